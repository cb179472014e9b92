using System.Numerics;
using Engine.Backend;

namespace Engine.Ui;

/// <summary>
/// The triangles of one graphic in its own rectangle's space, grouped by texture. Graphics build it
/// when they change and the draw pass places it on the screen every frame.
/// </summary>
public sealed class UiMesh
{
    public readonly record struct Part(Texture? Texture, int Start, int Count);

    public List<UiVertex> Vertices { get; } = [];
    public List<Part> Parts { get; } = [];

    private (Vector2 Min, Vector2 Max)? bounds;

    /// <summary>The smallest rectangle holding every vertex, in the mesh's own space; worked out once per build.</summary>
    public (Vector2 Min, Vector2 Max) Bounds => bounds ??= Measure();

    public void Clear()
    {
        Vertices.Clear();
        Parts.Clear();
        bounds = null;
    }

    private (Vector2, Vector2) Measure()
    {
        if (Vertices.Count == 0) return (Vector2.Zero, Vector2.Zero);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var v in Vertices)
        {
            min = Vector2.Min(min, v.Position);
            max = Vector2.Max(max, v.Position);
        }
        return (min, max);
    }

    /// <summary>Adds a triangle; consecutive triangles of one texture share a part.</summary>
    public void AddTriangle(Texture? texture, UiVertex a, UiVertex b, UiVertex c)
    {
        if (Parts.Count > 0 && Parts[^1].Texture == texture)
            Parts[^1] = Parts[^1] with { Count = Parts[^1].Count + 3 };
        else
            Parts.Add(new Part(texture, Vertices.Count, 3));
        bounds = null;
        Vertices.Add(a);
        Vertices.Add(b);
        Vertices.Add(c);
    }

    /// <summary>Adds an axis-aligned quad; <paramref name="uvMin"/> and <paramref name="uvMax"/> are the texture corners at min and max.</summary>
    public void AddQuad(Texture? texture, Vector2 min, Vector2 max, Vector2 uvMin, Vector2 uvMax, Color color)
    {
        var bl = new UiVertex(min, uvMin, color);
        var tl = new UiVertex(new(min.X, max.Y), new(uvMin.X, uvMax.Y), color);
        var tr = new UiVertex(max, uvMax, color);
        var br = new UiVertex(new(max.X, min.Y), new(uvMax.X, uvMin.Y), color);
        AddTriangle(texture, bl, tl, tr);
        AddTriangle(texture, bl, tr, br);
    }

    public void AddRect(Vector2 min, Vector2 max, Color color) => AddQuad(null, min, max, Vector2.Zero, Vector2.Zero, color);
}

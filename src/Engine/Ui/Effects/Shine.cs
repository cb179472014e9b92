using System.Numerics;
using Engine.Scenes;

namespace Engine.Ui.Effects;

/// <summary>A slanted band of light that sweeps across the graphic on the same object, then rests, over and over.</summary>
public sealed class Shine : Component
{
    private UiMesh mesh = new();

    public Color Tint { get; set; } = new(1, 1, 1, 0.45f);

    /// <summary>The band's width as a share of the graphic's width.</summary>
    public float BandWidth { get; set; } = 0.25f;

    /// <summary>Seconds the band takes to cross.</summary>
    public float SweepSeconds { get; set; } = 1.2f;

    /// <summary>Seconds between sweeps.</summary>
    public float PauseSeconds { get; set; } = 1.5f;

    /// <summary>Where the band is in its sweep at the given time: 0 entering on the left, 1 gone on the right.</summary>
    public float Progress(double time)
    {
        double cycle = SweepSeconds + PauseSeconds;
        if (cycle <= 0 || SweepSeconds <= 0) return 1;
        return (float)Math.Min(1, time % cycle / SweepSeconds);
    }

    internal UiMesh MeshAt(Rect rect, double time)
    {
        mesh.Clear();
        float band = rect.Width * BandWidth, slant = rect.Height * 0.5f;
        float x = rect.XMin - band - slant + (rect.Width + 2 * band + 2 * slant) * Progress(time);
        var clear = Tint with { A = 0 };
        // A soft band: transparent edges, full tint in the middle.
        AddSlantedStrip(rect, x, x + band / 2, slant, clear, Tint);
        AddSlantedStrip(rect, x + band / 2, x + band, slant, Tint, clear);
        return mesh;
    }

    private void AddSlantedStrip(Rect rect, float left, float right, float slant, Color leftColor, Color rightColor)
    {
        var bl = new Backend.UiVertex(new Vector2(left, rect.YMin), Vector2.Zero, leftColor);
        var tl = new Backend.UiVertex(new Vector2(left + slant, rect.YMax), Vector2.Zero, leftColor);
        var tr = new Backend.UiVertex(new Vector2(right + slant, rect.YMax), Vector2.Zero, rightColor);
        var br = new Backend.UiVertex(new Vector2(right, rect.YMin), Vector2.Zero, rightColor);
        mesh.AddTriangle(null, bl, tl, tr);
        mesh.AddTriangle(null, bl, tr, br);
    }

    protected internal override void OnCloned() => mesh = new UiMesh();
}

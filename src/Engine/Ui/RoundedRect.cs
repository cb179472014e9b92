/*
 * Fills the shape as a fan of triangles around the rectangle's centre. The outline is walked
 * counter-clockwise through the four corner arcs, joining each point to the one before. A last
 * triangle links the end back to the start.
 */
using System.Numerics;
using Engine.Backend;
using Engine.Scenes;

namespace Engine.Ui;

/// <summary>Triangles of a filled rectangle with round corners.</summary>
internal static class RoundedRect
{
    private const int SegmentsPerCorner = 8;

    public static void Add(UiMesh mesh, Rect rect, float radius, Color color)
    {
        // A 100 by 40 rectangle caps the radius at 20, so opposite arcs never overlap.
        radius = Math.Min(radius, Math.Min(rect.Width, rect.Height) / 2);
        var center = new UiVertex(rect.Center, Vector2.Zero, color);
        // Corner centres counter-clockwise from the bottom-right, each with the angle its arc starts at.
        Span<Vector2> centres =
        [
            new(rect.XMax - radius, rect.YMin + radius), new(rect.XMax - radius, rect.YMax - radius),
            new(rect.XMin + radius, rect.YMax - radius), new(rect.XMin + radius, rect.YMin + radius),
        ];
        Vector2? first = null, previous = null;
        for (int c = 0; c < 4; c++)
            for (int i = 0; i <= SegmentsPerCorner; i++)
            {
                // Corner 1 at step 4 gives 90 - 90 + 45 = 45 degrees.
                float angle = (c * 90 - 90 + 90f * i / SegmentsPerCorner) * MathF.PI / 180;
                var p = centres[c] + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
                // The step from one arc's end to the next arc's start forms the straight side.
                if (previous is { } q) mesh.AddTriangle(null, center, new(q, Vector2.Zero, color), new(p, Vector2.Zero, color));
                first ??= p;
                previous = p;
            }
        mesh.AddTriangle(null, center, new(previous!.Value, Vector2.Zero, color), new(first!.Value, Vector2.Zero, color));
    }
}

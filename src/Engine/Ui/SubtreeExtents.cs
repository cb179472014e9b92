using System.Numerics;
using Engine.Scenes;
using Engine.Ui.Effects;

namespace Engine.Ui;

/// <summary>
/// The box, in an object's own space, around everything its subtree draws: rectangles, meshes and
/// outlines. Kept on each transform and worked out again only when something in the subtree changed,
/// so the draw pass can tell cheaply that a mask hides a whole subtree.
/// </summary>
internal static class SubtreeExtents
{
    // Room for rounding: the box is mapped to the screen in one step, the subtree's parts in several.
    private static readonly Vector2 Slack = new(1, 1);

    /// <summary>The subtree's box, or null when a mesh in it changes by itself from draw to draw.</summary>
    public static (Vector2 Min, Vector2 Max)? Of(SceneObject o, Rect rect)
    {
        var t = o.Transform;
        int version = t.SubtreeVersion;
        if (t.DrawRecord.TryGetExtent(version, rect, out var known)) return known;
        var extent = Measure(o, rect);
        t.DrawRecord.RecordExtent(version, rect, extent);
        return extent;
    }

    private static (Vector2 Min, Vector2 Max)? Measure(SceneObject o, Rect rect)
    {
        var (min, max) = (rect.Min, rect.Max);
        var components = o.ComponentList;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Graphic { IsActiveAndEnabled: true } graphic) continue;
            if (graphic.MeshAnimates) return null;
            var (lo, hi) = UiDrawPass.Union(rect, graphic.MeshFor(rect));
            var margin = Vector2.Abs(UiDrawPass.OutlineMargin(o.GetComponent<Outline>() is { IsActiveAndEnabled: true } outline ? outline : null));
            (min, max) = (Vector2.Min(min, lo - margin), Vector2.Max(max, hi + margin));
        }

        var children = o.ChildList;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!child.ActiveInHierarchy) continue;
            var childRect = UiDrawPass.RectIn(child.Transform, rect);
            if (Of(child, childRect) is not { } box) return null;
            var local = UiDrawPass.LocalMatrix(child.Transform, rect);
            Span<Vector2> corners = [box.Min, box.Max, new(box.Min.X, box.Max.Y), new(box.Max.X, box.Min.Y)];
            foreach (var corner in corners)
            {
                var p = Vector2.Transform(corner, local);
                (min, max) = (Vector2.Min(min, p), Vector2.Max(max, p));
            }
        }
        return (min - Slack, max + Slack);
    }
}

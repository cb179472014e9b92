using System.Numerics;
using Engine.Backend;
using Engine.Scenes;
using Engine.Timing;
using Engine.Ui.Effects;

namespace Engine.Ui;

/// <summary>
/// Draws one canvas: depth-first in hierarchy order so the last sibling lands on top, with the
/// canvas-group alpha multiplied down and masks clipping their subtrees. Meshes are cached by the
/// graphics; this pass only places them, through one reused vertex buffer, so it allocates nothing
/// once warm.
/// </summary>
internal sealed class UiDrawPass(IRenderer renderer)
{
    private const float DegreesToRadians = MathF.PI / 180;
    private static readonly Vector2[] OutlineDirections = [new(1, 1), new(-1, 1), new(1, -1), new(-1, -1)];

    private UiVertex[] scratch = new UiVertex[4096];
    private readonly List<int> walkedStack = [];
    private ScreenRect? scissor;
    private Canvas canvas = null!;
    private FrameTime time = null!;

    public void Draw(Canvas target, FrameTime frameTime)
    {
        canvas = target;
        time = frameTime;
        canvas.Drawn.Clear();
        canvas.ObjectsWalked = 0;
        scissor = null;
        renderer.SetScissor(null);
        // World space is y-up pixels; the screen is y-down.
        var toScreen = new Matrix3x2(1, 0, 0, -1, 0, canvas.ScreenSize.Y);
        DrawObject(canvas.Object, toScreen, default, 1, null);
    }

    /// <summary>Draws the object and its subtree; false when nothing of it was walked (inactive, or hidden by a mask).</summary>
    private bool DrawObject(SceneObject o, in Matrix3x2 parentWorld, Rect parentRect, float parentAlpha, ScreenRect? clip)
    {
        if (!o.ActiveInHierarchy) return false;
        var t = o.Transform;
        int version = t.SubtreeVersion;
        var rect = RectIn(t, parentRect);
        var world = LocalMatrix(t, parentRect) * parentWorld;
        // A subtree a mask hides entirely is passed over: nothing in it would be drawn or hit.
        if (clip is { } c && !Overlaps(c, ScreenBounds(rect, world)) && SubtreeExtents.Of(o, rect) is { } extent
            && !Overlaps(c, ScreenBounds(extent, world, Vector2.Zero))) return false;
        canvas.ObjectsWalked++;

        float alpha = parentAlpha;
        Mask? mask = null;
        var components = o.ComponentList;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is CanvasGroup { Enabled: true } group) alpha = group.IgnoreParentGroups ? group.Alpha : alpha * group.Alpha;
            else if (components[i] is Mask { IsActiveAndEnabled: true } m) mask = m;
        }

        for (int i = 0; i < components.Count; i++)
            if (components[i] is Graphic { IsActiveAndEnabled: true } graphic)
                DrawGraphic(graphic, world, rect, alpha, clip, mask is null || mask.ShowMaskGraphic);

        if (mask is not null)
        {
            var bounds = ScreenBounds(rect, world);
            clip = clip?.Intersect(bounds) ?? bounds;
        }
        DrawChildren(o, version, world, rect, alpha, clip);
        return true;
    }

    /// <summary>
    /// Under a clip, only the children the last draw walked are visited while nothing in the subtree,
    /// its place or its clip has changed: a long masked list costs what its visible items cost.
    /// </summary>
    private void DrawChildren(SceneObject o, int version, in Matrix3x2 world, Rect rect, float alpha, ScreenRect? clip)
    {
        var children = o.ChildList;
        if (clip is null || children.Count == 0)
        {
            for (int i = 0; i < children.Count; i++) DrawObject(children[i], world, rect, alpha, clip);
            return;
        }
        ref var record = ref o.Transform.DrawRecord;
        if (record.WalkHolds(version, world, rect, clip))
        {
            var known = record.WalkedChildren!;
            for (int i = 0; i < known.Count; i++) DrawObject(children[known[i]], world, rect, alpha, clip);
            return;
        }
        // The walked children gather on a shared stack (nested subtrees take theirs off before returning);
        // only a subtree that passed over some keeps a list of its own, so visible items allocate nothing.
        int start = walkedStack.Count;
        for (int i = 0; i < children.Count; i++)
            if (DrawObject(children[i], world, rect, alpha, clip)) walkedStack.Add(i);
        int count = walkedStack.Count - start;
        if (count < children.Count)
        {
            var walked = record.BeginWalk();
            for (int i = 0; i < count; i++) walked.Add(walkedStack[start + i]);
            record.RecordWalk(version, world, rect, clip);
        }
        walkedStack.RemoveRange(start, count);
    }

    /// <summary>The object's rectangle in its own space, sized against its parent's.</summary>
    internal static Rect RectIn(RectTransform t, Rect parentRect)
    {
        var size = t.RectSizeIn(parentRect.Size);
        return new Rect(-t.Pivot.X * size.X, -t.Pivot.Y * size.Y, size.X, size.Y);
    }

    /// <summary>From the object's space to its parent's.</summary>
    internal static Matrix3x2 LocalMatrix(RectTransform t, Rect parentRect)
    {
        var scale = t.FlatScale;
        return Matrix3x2.CreateScale(scale.X, scale.Y)
               * Matrix3x2.CreateRotation(t.LocalEulerAngles.Z * DegreesToRadians)
               * Matrix3x2.CreateTranslation(t.AnchorReferencePointIn(parentRect) + t.AnchoredPosition);
    }

    private void DrawGraphic(Graphic graphic, in Matrix3x2 world, Rect rect, float alpha, ScreenRect? clip, bool visible)
    {
        var mesh = graphic.MeshFor(rect);
        var o = graphic.Object;
        var outline = o.GetComponent<Outline>() is { IsActiveAndEnabled: true } found ? found : null;
        // What a mask hides entirely, its rectangle and all it draws, is neither drawn nor hit.
        if (clip is { } c && !Overlaps(c, ScreenBounds(Union(rect, mesh), world, OutlineMargin(outline)))) return;
        canvas.Drawn.Add(new Canvas.DrawnGraphic(graphic, clip));
        if (!visible || alpha <= 0) return;

        SetScissor(clip);
        if (graphic is World.WorldView view)
        {
            view.Draw(renderer, ScreenBounds(rect, world), clip);
            return;
        }
        if (outline is not null)
            foreach (var direction in OutlineDirections)
                Emit(mesh, world, direction * outline.EffectDistance, alpha, outline.EffectColor);
        Emit(mesh, world, Vector2.Zero, alpha, null, graphic.Tint);

        if (o.GetComponent<Shine>() is { IsActiveAndEnabled: true } shine)
        {
            var bounds = ScreenBounds(rect, world);
            SetScissor(clip?.Intersect(bounds) ?? bounds);
            Emit(shine.MeshAt(rect, time.Time), world, Vector2.Zero, alpha, null);
        }
    }

    private void Emit(UiMesh mesh, in Matrix3x2 world, Vector2 offset, float alpha, Color? tint, Color? multiply = null)
    {
        var vertices = mesh.Vertices;
        foreach (var part in mesh.Parts)
        {
            if (scratch.Length < part.Count) scratch = new UiVertex[Math.Max(part.Count, scratch.Length * 2)];
            for (int i = 0; i < part.Count; i++)
            {
                var v = vertices[part.Start + i];
                var color = tint is { } c ? c with { A = c.A * v.Color.A } : v.Color;
                if (multiply is { } m) color *= m;
                scratch[i] = new UiVertex(Vector2.Transform(v.Position + offset, world), v.Uv, color with { A = color.A * alpha });
            }
            var texture = part.Texture?.HandleFor(renderer) ?? TextureHandle.None;
            renderer.DrawTriangles(texture, scratch.AsSpan(0, part.Count));
        }
    }

    private void SetScissor(ScreenRect? clip)
    {
        if (clip == scissor) return;
        scissor = clip;
        renderer.SetScissor(clip);
    }

    private static ScreenRect ScreenBounds(Rect rect, in Matrix3x2 world) => ScreenBounds((rect.Min, rect.Max), world, Vector2.Zero);

    /// <summary>The screen box of a rectangle in an object's space, grown on every side by <paramref name="margin"/>.</summary>
    private static ScreenRect ScreenBounds((Vector2 Min, Vector2 Max) box, in Matrix3x2 world, Vector2 margin)
    {
        var (lo, hi) = (box.Min - Vector2.Abs(margin), box.Max + Vector2.Abs(margin));
        var a = Vector2.Transform(lo, world);
        var b = Vector2.Transform(hi, world);
        var c = Vector2.Transform(new Vector2(lo.X, hi.Y), world);
        var d = Vector2.Transform(new Vector2(hi.X, lo.Y), world);
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        int x0 = (int)MathF.Round(min.X), y0 = (int)MathF.Round(min.Y);
        return new ScreenRect(x0, y0, (int)MathF.Round(max.X) - x0, (int)MathF.Round(max.Y) - y0);
    }

    internal static Vector2 OutlineMargin(Outline? outline) => outline?.EffectDistance ?? Vector2.Zero;

    /// <summary>The box around the rectangle and everything the mesh draws.</summary>
    internal static (Vector2, Vector2) Union(Rect rect, UiMesh mesh)
    {
        if (mesh.Vertices.Count == 0) return (rect.Min, rect.Max);
        var (min, max) = mesh.Bounds;
        return (Vector2.Min(min, rect.Min), Vector2.Max(max, rect.Max));
    }

    /// <summary>Whether the box, a pixel larger on every side for rounding, reaches into the clip.</summary>
    private static bool Overlaps(ScreenRect clip, ScreenRect box) =>
        box.X - 1 < clip.X + clip.Width && clip.X < box.X + box.Width + 1 && box.Y - 1 < clip.Y + clip.Height && clip.Y < box.Y + box.Height + 1;
}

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
    private ScreenRect? scissor;
    private Canvas canvas = null!;
    private FrameTime time = null!;

    public void Draw(Canvas target, FrameTime frameTime)
    {
        canvas = target;
        time = frameTime;
        canvas.Drawn.Clear();
        scissor = null;
        renderer.SetScissor(null);
        // World space is y-up pixels; the screen is y-down.
        var toScreen = new Matrix3x2(1, 0, 0, -1, 0, canvas.ScreenSize.Y);
        DrawObject(canvas.Object, toScreen, default, 1, null);
    }

    private void DrawObject(SceneObject o, in Matrix3x2 parentWorld, Rect parentRect, float parentAlpha, ScreenRect? clip)
    {
        if (!o.ActiveInHierarchy) return;
        var t = o.Transform;
        var size = t.RectSizeIn(parentRect.Size);
        var rect = new Rect(-t.Pivot.X * size.X, -t.Pivot.Y * size.Y, size.X, size.Y);
        var position = t.AnchorReferencePointIn(parentRect) + t.AnchoredPosition;
        var scale = t.FlatScale;
        var world = Matrix3x2.CreateScale(scale.X, scale.Y)
                    * Matrix3x2.CreateRotation(t.LocalEulerAngles.Z * DegreesToRadians)
                    * Matrix3x2.CreateTranslation(position)
                    * parentWorld;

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

        var children = o.ChildList;
        for (int i = 0; i < children.Count; i++) DrawObject(children[i], world, rect, alpha, clip);
    }

    private void DrawGraphic(Graphic graphic, in Matrix3x2 world, Rect rect, float alpha, ScreenRect? clip, bool visible)
    {
        var mesh = graphic.MeshFor(rect);
        canvas.Drawn.Add(new Canvas.DrawnGraphic(graphic, clip));
        if (!visible || alpha <= 0) return;

        SetScissor(clip);
        var o = graphic.Object;
        if (o.GetComponent<Outline>() is { IsActiveAndEnabled: true } outline)
            foreach (var direction in OutlineDirections)
                Emit(mesh, world, direction * outline.EffectDistance, alpha, outline.EffectColor);
        Emit(mesh, world, Vector2.Zero, alpha, null);

        if (o.GetComponent<Shine>() is { IsActiveAndEnabled: true } shine)
        {
            var bounds = ScreenBounds(rect, world);
            SetScissor(clip?.Intersect(bounds) ?? bounds);
            Emit(shine.MeshAt(rect, time.Time), world, Vector2.Zero, alpha, null);
        }
    }

    private void Emit(UiMesh mesh, in Matrix3x2 world, Vector2 offset, float alpha, Color? tint)
    {
        var vertices = mesh.Vertices;
        foreach (var part in mesh.Parts)
        {
            if (scratch.Length < part.Count) scratch = new UiVertex[Math.Max(part.Count, scratch.Length * 2)];
            for (int i = 0; i < part.Count; i++)
            {
                var v = vertices[part.Start + i];
                var color = tint is { } c ? c with { A = c.A * v.Color.A } : v.Color;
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

    private static ScreenRect ScreenBounds(Rect rect, in Matrix3x2 world)
    {
        var a = Vector2.Transform(rect.Min, world);
        var b = Vector2.Transform(rect.Max, world);
        var c = Vector2.Transform(new Vector2(rect.XMin, rect.YMax), world);
        var d = Vector2.Transform(new Vector2(rect.XMax, rect.YMin), world);
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        int x0 = (int)MathF.Round(min.X), y0 = (int)MathF.Round(min.Y);
        return new ScreenRect(x0, y0, (int)MathF.Round(max.X) - x0, (int)MathF.Round(max.Y) - y0);
    }
}

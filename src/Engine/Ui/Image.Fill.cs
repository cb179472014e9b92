using System.Numerics;
using Engine.Backend;
using Engine.Scenes;

namespace Engine.Ui;

public sealed partial class Image
{
    /// <summary>Nine quads: the corners keep their size, the edges stretch one way, the middle both.</summary>
    private void AddSliced(UiMesh mesh, Rect rect, Sprite s)
    {
        var border = s.Border; // left, bottom, right, top in pixels (= units)
        // Borders wider than the rectangle shrink in proportion so they still meet.
        float sx = Math.Min(1, rect.Width / Math.Max(1e-3f, border.X + border.Z));
        float sy = Math.Min(1, rect.Height / Math.Max(1e-3f, border.Y + border.W));
        Span<float> xs = [rect.XMin, rect.XMin + border.X * sx, rect.XMax - border.Z * sx, rect.XMax];
        Span<float> ys = [rect.YMin, rect.YMin + border.Y * sy, rect.YMax - border.W * sy, rect.YMax];
        var uv0 = s.UvMin;
        var uv1 = s.UvMax;
        var texel = new Vector2(1f / s.Texture.Width, 1f / s.Texture.Height);
        Span<float> us = [uv0.X, uv0.X + border.X * texel.X, uv1.X - border.Z * texel.X, uv1.X];
        Span<float> vs = [uv0.Y, uv0.Y - border.Y * texel.Y, uv1.Y + border.W * texel.Y, uv1.Y];
        for (int y = 0; y < 3; y++)
            for (int x = 0; x < 3; x++)
            {
                if (xs[x + 1] <= xs[x] || ys[y + 1] <= ys[y]) continue;
                mesh.AddQuad(s.Texture, new(xs[x], ys[y]), new(xs[x + 1], ys[y + 1]), new(us[x], vs[y]), new(us[x + 1], vs[y + 1]), Color);
            }
    }

    private void AddLinearFill(UiMesh mesh, Texture? texture, Rect rect, Vector2 uvMin, Vector2 uvMax)
    {
        if (fillAmount <= 0) return;
        var min = rect.Min;
        var max = rect.Max;
        var u0 = uvMin;
        var u1 = uvMax;
        bool horizontal = fillMethod == FillMethod.Horizontal;
        int axis = horizontal ? 0 : 1;
        bool fromMax = fillOrigin == 1; // right, or top
        float length = horizontal ? rect.Width : rect.Height;
        float cut = length * fillAmount;
        if (fromMax) Set(ref min, ref u0, axis, Get(max, axis) - cut, Get(u1, axis) - (Get(u1, axis) - Get(u0, axis)) * fillAmount);
        else Set(ref max, ref u1, axis, Get(min, axis) + cut, Get(u0, axis) + (Get(u1, axis) - Get(u0, axis)) * fillAmount);
        // A plain rounded bar keeps its rounded ends however far it is filled.
        if (sprite is null && cornerRadius > 0) RoundedRect.Add(mesh, new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y), cornerRadius, Color);
        else mesh.AddQuad(texture, min, max, u0, u1, Color);
    }

    private static float Get(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;

    private static void Set(ref Vector2 point, ref Vector2 uv, int axis, float value, float uvValue)
    {
        if (axis == 0) { point.X = value; uv.X = uvValue; }
        else { point.Y = value; uv.Y = uvValue; }
    }

    /// <summary>
    /// A pie from the centre: the sweep starts at the fill origin and turns clockwise (or not) by
    /// fill amount × 360°, cut at the rectangle's edges.
    /// </summary>
    private void AddRadial(UiMesh mesh, Texture? texture, Rect rect, Vector2 uvMin, Vector2 uvMax)
    {
        if (fillAmount <= 0 || rect.Width <= 0 || rect.Height <= 0) return;
        float start = (fillOrigin % 4) switch { 0 => -90, 1 => 0, 2 => 90, _ => 180 };
        float sweep = fillAmount * 360 * (fillClockwise ? -1 : 1);
        var center = rect.Center;

        UiVertex At(Vector2 p) => new(p, uvMin + (p - rect.Min) / rect.Size * (uvMax - uvMin), Color);

        // Corners lie at these angles from the centre; the sweep breaks at each it passes.
        float half = MathF.Atan2(rect.Height, rect.Width) * 180 / MathF.PI;
        Span<float> corners = [half, 180 - half, 180 + half, 360 - half];
        var previous = EdgePoint(rect, start);
        float done = 0, total = Math.Abs(sweep), direction = Math.Sign(sweep);
        while (done < total - 1e-4f)
        {
            float angle = start + direction * done;
            float step = total - done;
            foreach (var corner in corners)
            {
                float toCorner = Wrap360((corner - angle) * direction);
                if (toCorner > 1e-4f && toCorner < step) step = toCorner;
            }
            done += step;
            var next = EdgePoint(rect, start + direction * done);
            mesh.AddTriangle(texture, At(center), At(previous), At(next));
            previous = next;
        }
    }

    private static float Wrap360(float degrees) => (degrees % 360 + 360) % 360;

    /// <summary>Where a ray from the centre at the given angle leaves the rectangle.</summary>
    private static Vector2 EdgePoint(Rect rect, float degrees)
    {
        float r = degrees * MathF.PI / 180;
        var d = new Vector2(MathF.Cos(r), MathF.Sin(r));
        float hw = rect.Width / 2, hh = rect.Height / 2;
        float tx = Math.Abs(d.X) < 1e-6f ? float.MaxValue : hw / Math.Abs(d.X);
        float ty = Math.Abs(d.Y) < 1e-6f ? float.MaxValue : hh / Math.Abs(d.Y);
        return rect.Center + d * Math.Min(tx, ty);
    }
}

using System.Numerics;
using static App.Ui.Motion.EMMotionProperties;

namespace App.Ui.Motion;

/// <summary>Where the hidden poses of a motion lie, in anchored positions on a canvas of size R.</summary>
public static class MotionPose
{
    /// <summary>The anchored position of the canvas's lower-left corner for an element anchored at <paramref name="anchor"/>.</summary>
    public static Vector3 OriginOffset(Vector2 anchor, Vector2 canvasSize) =>
        new(-anchor.X * canvasSize.X, -anchor.Y * canvasSize.Y, 0);

    /// <summary>Moves a position from one anchor to another, keeping its place on the canvas; z is unchanged.</summary>
    public static Vector3 Reanchor(Vector3 position, Vector2 from, Vector2 to, Vector2 canvasSize)
    {
        var result = OriginOffset(to, canvasSize) + (position - OriginOffset(from, canvasSize));
        return result with { Z = position.Z };
    }

    /// <summary>The element's geometry the direction poses are measured with.</summary>
    public readonly record struct Element(Vector2 SizeDelta, Vector2 Pivot, float Width, float Height);

    /// <summary>
    /// The hidden position in <paramref name="direction"/> from base position <paramref name="b"/> at scale
    /// <paramref name="s"/>; the coordinate that does not move and z keep b's values.
    /// </summary>
    public static Vector3 DirectionPosition(MotionDirection direction, bool isInside, Vector3 b, Vector3 s,
        Element e, Vector3 originOffset, Vector2 canvasSize)
    {
        var o = originOffset;
        var r = canvasSize;
        var pv = e.Pivot;
        float kx = s.X * e.SizeDelta.X * pv.X;
        float ky = s.Y * e.SizeDelta.Y * pv.Y;
        return direction switch
        {
            MotionDirection.Top => b with { Y = isInside ? o.Y + r.Y - ky : o.Y + e.Height - s.Y * ky * pv.Y },
            MotionDirection.Bottom => b with { Y = isInside ? o.Y - r.Y + ky : o.Y - e.Height + s.Y * ky * pv.Y },
            MotionDirection.Right => b with { X = isInside ? o.X + r.X - kx : o.X + e.Width + s.X * kx * pv.X },
            MotionDirection.Left => b with { X = isInside ? o.X - r.X + kx : o.X - e.Width - s.X * kx * pv.X },
            _ => b,
        };
    }
}

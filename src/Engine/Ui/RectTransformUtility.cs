using System.Numerics;
using Engine.Scenes;

namespace Engine.Ui;

/// <summary>Conversions between screen points (pixels from the top-left) and rectangle spaces.</summary>
public static class RectTransformUtility
{
    /// <summary>The screen point in the rectangle's own space; false when the element is squashed flat.</summary>
    public static bool ScreenPointToLocalPointInRectangle(RectTransform rect, Vector2 screenPoint, out Vector2 localPoint)
    {
        var canvas = Canvas.Of(rect.Object);
        var world = canvas?.ScreenToWorldPoint(screenPoint) ?? new Vector3(screenPoint, 0);
        localPoint = default;
        for (var t = rect; t is not null; t = t.Parent)
        {
            var s = t.FlatScale;
            if (s.X == 0 || s.Y == 0) return false;
        }
        var local = rect.InverseTransformPoint(world);
        localPoint = new Vector2(local.X, local.Y);
        return true;
    }

    public static bool RectangleContainsScreenPoint(RectTransform rect, Vector2 screenPoint) =>
        ScreenPointToLocalPointInRectangle(rect, screenPoint, out var local) && rect.Rect.Contains(local);

    /// <summary>A world point as a screen point, through the element's canvas.</summary>
    public static Vector2 WorldToScreenPoint(RectTransform context, Vector3 world) =>
        Canvas.Of(context.Object)?.WorldToScreenPoint(world) ?? new Vector2(world.X, world.Y);

    /// <summary>How many of the element's world corners lie on the screen (0 to 4).</summary>
    public static int CountCornersOnScreen(RectTransform rect)
    {
        var canvas = Canvas.Of(rect.Object);
        if (canvas is null) return 0;
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        int count = 0;
        var screen = canvas.ScreenSize;
        foreach (var c in corners)
        {
            var p = canvas.WorldToScreenPoint(c);
            if (p.X >= 0 && p.X <= screen.X && p.Y >= 0 && p.Y <= screen.Y) count++;
        }
        return count;
    }
}

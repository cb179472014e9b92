using System.Numerics;
using Engine.Scenes;
using Engine.Ui;

namespace App.Ui.Widgets;

/// <summary>Whether an element is on the screen, by its four world corners as a camera sees them.</summary>
public static class RenderExtensions
{
    /// <summary>
    /// How many of the element's world corners lie on the screen. Interface world space is screen
    /// pixels from the bottom-left, so a corner counts when it lies within the window's size.
    /// </summary>
    public static int CountCornersVisibleFrom(this RectTransform rectTransform, Camera camera)
    {
        ArgumentNullException.ThrowIfNull(camera);
        var window = camera.Host.Window;
        Span<Vector3> corners = stackalloc Vector3[4];
        rectTransform.GetWorldCorners(corners);
        int visible = 0;
        foreach (var c in corners)
            if (c.X >= 0 && c.X <= window.Width && c.Y >= 0 && c.Y <= window.Height) visible++;
        return visible;
    }

    public static bool IsVisibleFrom(this RectTransform rectTransform, Camera camera) => rectTransform.CountCornersVisibleFrom(camera) > 0;

    public static bool IsFullyVisibleFrom(this RectTransform rectTransform, Camera camera) => rectTransform.CountCornersVisibleFrom(camera) == 4;
}

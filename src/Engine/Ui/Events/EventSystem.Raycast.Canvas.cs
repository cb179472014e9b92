using System.Numerics;
using Engine.Scenes;

namespace Engine.Ui.Events;

public sealed partial class EventSystem
{
    /// <summary>
    /// The object of the top-most graphic under a screen point, as last drawn: canvases from the
    /// highest sort order down, each in reverse draw order. Graphics that are no raycast target,
    /// lie outside their clip, or sit in a group that lets input pass are skipped.
    /// </summary>
    public SceneObject? Raycast(Vector2 screenPoint)
    {
        if (UiSystem.Find(Host) is not { } ui) return null;
        var canvases = ui.Canvases;
        for (int c = canvases.Count - 1; c >= 0; c--)
        {
            var drawn = canvases[c].DrawnGraphics;
            for (int i = drawn.Count - 1; i >= 0; i--)
            {
                var (graphic, clip) = drawn[i];
                if (!graphic.IsActiveAndEnabled || !graphic.RaycastTarget) continue;
                if (clip is { } r && (screenPoint.X < r.X || screenPoint.X > r.X + r.Width || screenPoint.Y < r.Y || screenPoint.Y > r.Y + r.Height)) continue;
                if (!CanvasGroup.BlocksInputAt(graphic.Object) || !graphic.Raycast(screenPoint)) continue;
                return graphic.Object;
            }
        }
        return null;
    }
}

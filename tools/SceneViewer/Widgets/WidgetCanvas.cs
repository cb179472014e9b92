/*
 * Builds the canvas, background and title that the scenes here start from, and returns the canvas
 * for them to add their own content to.
 */
using System.Numerics;
using App.Ui;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Text;
using static Engine.Ui.UiElements;

namespace SceneViewer.Widgets;

/// <summary>The app's reference canvas on its background, with a title at the top.</summary>
internal static class WidgetCanvas
{
    private static readonly Vector2 Reference = new(1080, 1920);

    public static SceneObject Build(Scene scene, string title)
    {
        var canvas = new SceneObject("Canvas", scene);
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<CanvasScaler>(s => (s.ReferenceResolution, s.MatchWidthOrHeight) = (Reference, 1));
        // Created first, so that the title and the callers' content come after it and are drawn
        // over it.
        Box(Stretch(canvas, "Background"), Theme.Colors.Background);
        var top = new Vector2(0.5f, 1);
        var heading = Element(canvas, "Title", new Vector2(Theme.DialogWidth, 120), anchor: top, pivot: top);
        // The title takes up 120 to 240 below the top edge, so callers place their content beneath
        // that.
        heading.Transform.AnchoredPosition = new Vector2(0, -120);
        PlainLabel(heading, title, Theme.FontSize.Title, Theme.Colors.Ink, TextAnchor.MiddleLeft, FontStyle.Bold);
        return canvas;
    }
}

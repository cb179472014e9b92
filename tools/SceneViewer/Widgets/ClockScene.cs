/*
 * Builds a clock face out of rounded boxes and hands its three hands to a Clock component. Marks
 * and hands come from the same Hand helper, which returns a pivot at the centre of the face;
 * turning that pivot swings the bar around the dial.
 */
using System.Numerics;
using App.Ui;
using App.Ui.Widgets;
using Engine.Scenes;
using Engine.Ui;
using static Engine.Ui.UiElements;

namespace SceneViewer.Widgets;

/// <summary>The analogue clock on a card: a round face with twelve marks and its three hands.</summary>
public static class ClockScene
{
    public const string Name = "Clock";
    private const float FaceSize = 600;

    public static void Register(SceneCatalog catalog) => catalog.Register(Name, scene =>
    {
        var canvas = WidgetCanvas.Build(scene, "Local time");
        var face = Element(canvas, "Clock", new Vector2(FaceSize, FaceSize));
        // A corner radius of half the side, 300 of 600, makes the square a circle. The dial is
        // inset by 16 with its radius cut by the same 16, which leaves an even rim.
        Box(face, Theme.Colors.Header, FaceSize / 2);
        Box(Stretch(face, "Dial", 16), Theme.Colors.Surface, FaceSize / 2 - 16);
        for (int hour = 0; hour < 12; hour++)
        {
            // Marks 0, 3, 6 and 9 are twice as wide. Each bar runs from 260 to 296 units out,
            // within the face's radius of 300.
            var mark = Hand(face, "Mark" + hour, hour % 3 == 0 ? 12 : 6, FaceSize / 2 - 40, Theme.Colors.Ink, length: 36);
            mark.LocalEulerAngles = new Vector3(0, 0, -30 * hour);
        }
        var hours = Hand(face, "Hours", 22, 0, Theme.Colors.Ink, length: 160);
        var minutes = Hand(face, "Minutes", 14, 0, Theme.Colors.Ink, length: 230);
        var seconds = Hand(face, "Seconds", 6, 0, Theme.Colors.Wrong, length: 250);
        Box(Element(face, "Hub", new Vector2(36, 36)), Theme.Colors.Wrong, 18);
        // Clock receives the pivots, not the bars, so a rotation is about the centre of the face.
        face.AddComponent<Clock>(c => (c.hoursTransform, c.minutesTransform, c.secondsTransform) = (hours, minutes, seconds));
    });

    /// <summary>A bar standing up from the centre, turned about the centre: its picture starts <paramref name="from"/> units out.</summary>
    private static RectTransform Hand(SceneObject face, string name, float width, float from, Color color, float length)
    {
        // The pivot has no size; the bar hangs from its own bottom middle, so the offset moves its
        // inner end outwards.
        var pivot = Element(face, name, Vector2.Zero);
        var bar = Element(pivot, "Bar", new Vector2(width, length), pivot: new Vector2(0.5f, 0));
        bar.Transform.AnchoredPosition = new Vector2(0, from);
        Box(bar, color, width / 2);
        return pivot.Transform;
    }
}

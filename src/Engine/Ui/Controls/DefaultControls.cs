/*
 * Builds the single controls and holds the colours that the composite builders share. A builder
 * makes a root object with a default size, hangs boxes and labels below it, then adds the control
 * component to the root and hands it the parts in the set-up callback. The control finds its parts
 * through those references, so a part that is replaced must be assigned again. Object names serve
 * to find things in the tree and are not what links a control to its parts.
 */
using System.Numerics;
using Engine.Scenes;
using Engine.Ui.Text;

using static Engine.Ui.UiElements;

namespace Engine.Ui.Controls;

/// <summary>
/// Ready-made object trees for each control, in one plain look. Each returns the control on a new
/// child of the given parent; size and place that object, its parts stretch with it.
/// </summary>
public static partial class DefaultControls
{
    /// <summary>
    /// Text colour of toggle labels, typed input and drop-down texts; buttons use white because
    /// their box is filled with Accent.
    /// </summary>
    public static readonly Color Ink = new(0.13f, 0.15f, 0.2f);
    public static readonly Color Muted = new(0.5f, 0.53f, 0.6f);
    public static readonly Color Surface = Color.White;
    public static readonly Color Line = new(0.8f, 0.83f, 0.88f);
    public static readonly Color Accent = new(0.16f, 0.38f, 0.8f);

    /// <summary>
    /// The box becomes the target graphic, so the tints of the button's states apply to it and not
    /// to the label.
    /// </summary>
    public static Button Button(SceneObject parent, string name, string label)
    {
        var o = Element(parent, name, new Vector2(320, 80));
        var image = Box(o, Accent, 14);
        PlainLabel(Stretch(o, "Text"), label, 30, Color.White, TextAnchor.MiddleCenter, FontStyle.Bold);
        return o.AddComponent<Button>(b => b.TargetGraphic = image);
    }

    /// <summary>
    /// Without a group the toggle stands alone; with one, it is joined to that group as it is
    /// created.
    /// </summary>
    public static Toggle Toggle(SceneObject parent, string name, string label, ToggleGroup? group = null)
    {
        var o = Element(parent, name, new Vector2(320, 60));
        var background = Element(o, "Background", new Vector2(48, 48), anchor: new Vector2(0, 0.5f), pivot: new Vector2(0, 0.5f));
        var backgroundImage = Box(background, Surface, 10);
        var check = Stretch(background, "Checkmark", 10);
        var checkImage = Box(check, Accent, 6);
        // The checkmark takes no pointer events, so a press on it lands on the graphics behind it.
        checkImage.RaycastTarget = false;
        var text = Stretch(o, "Label");
        // The box is 48 wide at the left edge, so a label starting at 64 leaves a gap of 16.
        text.Transform.OffsetMin = new Vector2(64, 0);
        PlainLabel(text, label, 28, Ink, TextAnchor.MiddleLeft);
        Box(o, Color.Clear); // the whole row catches the pointer
        return o.AddComponent<Toggle>(t =>
        {
            t.TargetGraphic = backgroundImage;
            t.Graphic = checkImage;
            t.Group = group;
        });
    }

    /// <summary>
    /// Placeholder and text fill the same area and may overlap, because the field enables the
    /// placeholder only while its text is empty. That area also becomes the parent of the caret,
    /// which the field creates beside the text.
    /// </summary>
    public static InputField InputField(SceneObject parent, string name, string placeholder, ContentType contentType = ContentType.Standard)
    {
        var o = Element(parent, name, new Vector2(480, 80));
        var image = Box(o, Surface, 12);
        var area = Stretch(o, "Text Area", 18);
        var hint = PlainLabel(Stretch(area, "Placeholder"), placeholder, 28, Muted, TextAnchor.MiddleLeft, FontStyle.Italic);
        var text = PlainLabel(Stretch(area, "Text"), "", 28, Ink, TextAnchor.MiddleLeft);
        return o.AddComponent<InputField>(f =>
        {
            f.TargetGraphic = image;
            f.TextComponent = text;
            f.Placeholder = hint;
            f.ContentType = contentType;
        });
    }

    public static Slider Slider(SceneObject parent, string name, float min = 0, float max = 1)
    {
        var o = Element(parent, name, new Vector2(480, 48));
        // An invisible box over the whole root catches the pointer above and below the thin track
        // too.
        Box(o, Color.Clear);
        var track = Stretch(o, "Background");
        // Anchors at 0.4 and 0.6 keep the track to the middle fifth of the height, 9.6 units at
        // the default 48. The fill area repeats them so that the fill lies exactly over the track.
        track.Transform.AnchorMin = new Vector2(0, 0.4f);
        track.Transform.AnchorMax = new Vector2(1, 0.6f);
        Box(track, Line, 5);
        var fillArea = Stretch(o, "Fill Area");
        fillArea.Transform.AnchorMin = new Vector2(0, 0.4f);
        fillArea.Transform.AnchorMax = new Vector2(1, 0.6f);
        var fill = Stretch(fillArea, "Fill");
        Box(fill, Accent, 5);
        var slideArea = Stretch(o, "Handle Slide Area");
        // Both horizontal anchors are 0, so the handle is 40 wide at any slider width; vertically
        // it spans the slide area.
        var handle = Element(slideArea, "Handle", new Vector2(40, 0), anchor: Vector2.Zero);
        handle.Transform.AnchorMax = new Vector2(0, 1);
        var knob = Box(handle, Surface, 20);
        return o.AddComponent<Slider>(s =>
        {
            s.FillRect = fill.Transform;
            s.HandleRect = handle.Transform;
            s.TargetGraphic = knob;
            s.MinValue = min;
            s.MaxValue = max;
        });
    }

    /// <summary>
    /// The direction does not change the default size, which is tall and narrow; a horizontal bar
    /// must be resized by the caller, much as ScrollView re-anchors the one it makes.
    /// </summary>
    public static Scrollbar Scrollbar(SceneObject parent, string name, TrackDirection direction = TrackDirection.BottomToTop)
    {
        var o = Element(parent, name, new Vector2(20, 400));
        Box(o, new Color(0.9f, 0.91f, 0.94f), 8);
        var area = Stretch(o, "Sliding Area");
        var handle = Stretch(area, "Handle");
        var image = Box(handle, Muted, 8);
        return o.AddComponent<Scrollbar>(s =>
        {
            s.HandleRect = handle.Transform;
            s.TargetGraphic = image;
            s.Direction = direction;
        });
    }
}

/*
 * Builds form entries from plain scene objects: Label adds only the caption and TextField only the
 * field, so a caller wanting both makes two calls, and each hands its result back for further
 * wiring.
 */
using System.Numerics;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Controls;
using Engine.Ui.Text;
using static Engine.Ui.UiElements;

namespace App.Ui;

/// <summary>Text entry in the app's look: a label above a white field at touch-target height, which starts editing when the keyboard reaches it.</summary>
public static class ThemedFields
{
    /// <summary>
    /// Separate from Theme.TouchTarget (112 against 120), so changing one leaves the other as it
    /// is.
    /// </summary>
    public const float FieldHeight = 112;

    /// <summary>A caption line for a field; its text is the caller's.</summary>
    public static PlainText Label(SceneObject parent, string name, string text, Color color)
    {
        var o = new SceneObject(name, parent);
        // One and a half times the type size: 28 gives a preferred height of 42.
        Prefer(o, height: Theme.FontSize.Caption * 1.5f);
        return PlainLabel(o, text, Theme.FontSize.Caption, color, TextAnchor.LowerLeft, FontStyle.Bold);
    }

    public static InputField TextField(SceneObject parent, string name, string placeholder, ContentType contentType = ContentType.Standard)
    {
        var o = Element(parent, name, new Vector2(0, FieldHeight));
        // The element is created with width 0; the flexible width lets a parent layout group
        // stretch it.
        Prefer(o, height: FieldHeight, flexibleWidth: 1);
        var background = Box(o, Theme.Colors.Surface, Theme.Radius.Button);
        var area = Stretch(o, "Text Area");
        area.Transform.OffsetMin = new Vector2(Theme.Space.Medium, 0);
        // Negative because the offset runs from the far edge: 28 is trimmed on the right, matching
        // the left.
        area.Transform.OffsetMax = new Vector2(-Theme.Space.Medium, 0);
        var hint = PlainLabel(Stretch(area, "Placeholder"), placeholder, Theme.FontSize.Body, Theme.Colors.Muted, TextAnchor.MiddleLeft);
        // Shares area, size and alignment with the placeholder, so typed text begins where the
        // hint did.
        var text = PlainLabel(Stretch(area, "Text"), "", Theme.FontSize.Body, Theme.Colors.Ink, TextAnchor.MiddleLeft);
        return o.AddComponent<InputField>(f =>
        {
            f.TargetGraphic = background;
            f.TextComponent = text;
            f.Placeholder = hint;
            f.ContentType = contentType;
            f.CaretColor = Theme.Colors.Primary;
            f.CaretWidth = 3;
            f.EditWhenSelected = true;
        });
    }
}

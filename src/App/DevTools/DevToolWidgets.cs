using App.Ui;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Controls;
using Engine.Ui.Layout;
using Engine.Ui.Text;
using static Engine.Ui.UiElements;

namespace App.DevTools;

/// <summary>The small pieces the developer tools' screens are made of, in the app's look but denser than a student's screens.</summary>
public static class DevToolWidgets
{
    public const float RowHeight = Theme.CompactTarget;
    public const float CaptionWidth = 250;

    /// <summary>A row of controls side by side, each as wide as the others.</summary>
    public static SceneObject Row(SceneObject parent, string name, float height = RowHeight)
    {
        var row = new SceneObject(name, parent);
        Prefer(row, height: height, flexibleWidth: 1);
        Group<HorizontalLayoutGroup>(row, Theme.Space.Small, new Padding(0, 0, 0, 0));
        return row;
    }

    public static Button Button(SceneObject row, string name, string label, bool primary = false) =>
        ThemedControls.Button(row, name, label, primary, RowHeight);

    /// <summary>A line of text across its parent.</summary>
    public static PlainText Line(SceneObject parent, string name, int size, Color colour, FontStyle style = FontStyle.Regular, float height = 48)
    {
        var o = new SceneObject(name, parent);
        Prefer(o, height: height, flexibleWidth: 1);
        return PlainLabel(o, "", size, colour, TextAnchor.MiddleLeft, style, wrap: true);
    }

    /// <summary>A caption and a text box on one row; the box reports each finished edit.</summary>
    public static InputField Field(SceneObject parent, string name, string caption, Action<InputField> edited, float height = RowHeight, Color? captionColour = null)
    {
        var row = Row(parent, name, height);
        row.GetComponent<HorizontalLayoutGroup>()!.ChildForceExpandWidth = false;
        var label = new SceneObject("Caption", row);
        Prefer(label, width: CaptionWidth, flexibleWidth: 0);
        PlainLabel(label, caption, Theme.FontSize.Caption, captionColour ?? Theme.Colors.Muted, TextAnchor.MiddleLeft, FontStyle.Bold);
        var field = ThemedFields.TextField(row, "Input", caption);
        var layout = field.Object.GetComponent<LayoutElement>()!;
        (layout.PreferredHeight, layout.FlexibleWidth) = (height, 1);
        // Long texts wrap in a tall box and are cut at the box's edge in a one-line one.
        field.Object.FindChild("Text Area")!.AddComponent<Mask>(m => m.ShowMaskGraphic = false);
        field.TextComponent!.WordWrap = height > RowHeight;
        field.OnEndEdit.AddListener(_ => edited(field));
        return field;
    }
}

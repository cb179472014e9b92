using System.Numerics;
using App.Ui.Header;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Controls;
using Engine.Ui.Events;
using Engine.Ui.Layout;
using Engine.Ui.Text;
using static Engine.Ui.UiElements;

namespace App.Ui;

/// <summary>Controls and panels in the app's look. Labels written as "[key]" are translated in the one pass at start.</summary>
public static class ThemedControls
{
    /// <summary>A full-width bar on a quiet track; the answer is its fill, filled from the left and empty at first.</summary>
    public static Image FillBar(SceneObject parent, string name, float height, Color color)
    {
        var track = Element(parent, name, new Vector2(0, height));
        Prefer(track, height: height, flexibleWidth: 1);
        Box(track, Theme.Colors.Secondary);
        var fill = Box(Stretch(track, "Fill"), color);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0;
        return fill;
    }

    /// <summary>A full-width button, the touch-target height unless told otherwise, filled (primary) or quiet (secondary).</summary>
    public static Button Button(SceneObject parent, string name, string label, bool primary, float height = Theme.TouchTarget)
    {
        var o = Element(parent, name, new Vector2(0, height));
        Prefer(o, height: height, flexibleWidth: 1);
        var background = Box(o, primary ? Theme.Colors.Primary : Theme.Colors.Secondary, Theme.Radius.Button);
        int fontSize = height < Theme.TouchTarget ? Theme.FontSize.Caption : Theme.FontSize.Button;
        PlainLabel(Stretch(o, "Text", 12), label, fontSize, primary ? Theme.Colors.OnPrimary : Theme.Colors.Ink, TextAnchor.MiddleCenter, FontStyle.Bold);
        return o.AddComponent<Button>(b => b.TargetGraphic = background);
    }

    /// <summary>Wires a button's click to a method of a component, kept as a binding that can be inspected.</summary>
    public static Button OnClick<T>(this Button button, T target, string method, Action<T> call) where T : class
    {
        button.OnClick.Bind(EventBinding.To(target, method, call));
        return button;
    }

    /// <summary>
    /// A dialog: a card holding a title (none when null), a message and a row of buttons; the card's
    /// height follows its content. A modal one dims the screen, takes the pointer and centres the
    /// card; the other is a compact notice just below the header that leaves the screen usable.
    /// It starts hidden.
    /// </summary>
    public static Dialog Dialog(SceneObject parent, string name, string? title, bool modal = true)
    {
        var root = Stretch(parent, name, active: false);
        if (modal)
        {
            Box(root, Theme.Colors.Scrim);
            root.AddComponent<InputBlocker>();
        }

        var top = new Vector2(0.5f, 1);
        var card = modal
            ? Element(root, "Card", new Vector2(Theme.DialogWidth, 0))
            : Element(root, "Card", new Vector2(Theme.DialogWidth, 0), anchor: top, pivot: top);
        if (!modal) card.Transform.AnchoredPosition = new Vector2(0, -(HeaderBar.Height + Theme.Space.Small));
        Box(card, Theme.Colors.Surface, Theme.Radius.Card);
        float padding = modal ? 56 : 32;
        Group<VerticalLayoutGroup>(card, modal ? Theme.Space.Medium : Theme.Space.Small, new Padding(padding, padding, padding, padding));
        card.AddComponent<ContentSizeFitter>(f => f.VerticalFit = FitMode.PreferredSize);

        SceneObject? heading = null;
        if (title is not null)
        {
            heading = new SceneObject("Title", card);
            PlainLabel(heading, title, modal ? Theme.FontSize.Title : Theme.FontSize.Body, Theme.Colors.Ink, TextAnchor.MiddleLeft, FontStyle.Bold);
        }
        var message = new SceneObject("Message", card);
        var messageText = PlainLabel(message, "", modal ? Theme.FontSize.Body : Theme.FontSize.Caption, Theme.Colors.Muted, TextAnchor.UpperLeft, wrap: true);

        var buttons = new SceneObject("Buttons", card);
        Prefer(buttons, height: modal ? Theme.TouchTarget : Theme.CompactTarget);
        Group<HorizontalLayoutGroup>(buttons, Theme.Space.Medium, new Padding(0, 0, Theme.Space.Small, 0));
        return new Dialog(root, card, heading, messageText, buttons, modal);
    }
}

/// <summary>The parts of a dialog that its owner wires: the object to show, its card, the title, the message and the button row.</summary>
public sealed record Dialog(SceneObject Root, SceneObject Card, SceneObject? Title, PlainText Message, SceneObject ButtonRow, bool Modal = true)
{
    public Button AddButton(string name, string label, bool primary) => ThemedControls.Button(ButtonRow, name, label, primary, Modal ? Theme.TouchTarget : Theme.CompactTarget);

    /// <summary>Makes a button the one Escape presses while the dialog is on top: its safe choice.</summary>
    public Button PressedByEscape(Button button)
    {
        Root.AddComponent<EscapePresses>(e => e.button = button);
        return button;
    }
}

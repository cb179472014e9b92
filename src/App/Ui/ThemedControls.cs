using System.Numerics;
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
    /// <summary>A full-width button of the touch-target height, filled (primary) or quiet (secondary).</summary>
    public static Button Button(SceneObject parent, string name, string label, bool primary)
    {
        var o = Element(parent, name, new Vector2(0, Theme.TouchTarget));
        Prefer(o, height: Theme.TouchTarget, flexibleWidth: 1);
        var background = Box(o, primary ? Theme.Colors.Primary : Theme.Colors.Secondary, Theme.Radius.Button);
        PlainLabel(Stretch(o, "Text", 12), label, Theme.FontSize.Button, primary ? Theme.Colors.OnPrimary : Theme.Colors.Ink, TextAnchor.MiddleCenter, FontStyle.Bold);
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
    /// card; the other is a card at the foot of the screen that leaves the rest usable. It starts hidden.
    /// </summary>
    public static Dialog Dialog(SceneObject parent, string name, string? title, bool modal = true)
    {
        var root = Stretch(parent, name, active: false);
        if (modal)
        {
            Box(root, Theme.Colors.Scrim);
            root.AddComponent<InputBlocker>();
        }

        var bottom = new Vector2(0.5f, 0);
        var card = modal
            ? Element(root, "Card", new Vector2(Theme.DialogWidth, 0))
            : Element(root, "Card", new Vector2(Theme.DialogWidth, 0), anchor: bottom, pivot: bottom);
        if (!modal) card.Transform.AnchoredPosition = new Vector2(0, Theme.Space.Large);
        Box(card, Theme.Colors.Surface, Theme.Radius.Card);
        Group<VerticalLayoutGroup>(card, Theme.Space.Medium, new Padding(56, 56, 56, 56));
        card.AddComponent<ContentSizeFitter>(f => f.VerticalFit = FitMode.PreferredSize);

        SceneObject? heading = null;
        if (title is not null)
        {
            heading = new SceneObject("Title", card);
            PlainLabel(heading, title, Theme.FontSize.Title, Theme.Colors.Ink, TextAnchor.MiddleLeft, FontStyle.Bold);
        }
        var message = new SceneObject("Message", card);
        var messageText = PlainLabel(message, "", Theme.FontSize.Body, Theme.Colors.Muted, TextAnchor.UpperLeft, wrap: true);

        var buttons = new SceneObject("Buttons", card);
        Prefer(buttons, height: Theme.TouchTarget);
        Group<HorizontalLayoutGroup>(buttons, Theme.Space.Medium, new Padding(0, 0, Theme.Space.Small, 0));
        return new Dialog(root, card, heading, messageText, buttons);
    }
}

/// <summary>The parts of a dialog that its owner wires: the object to show, its card, the title, the message and the button row.</summary>
public sealed record Dialog(SceneObject Root, SceneObject Card, SceneObject? Title, PlainText Message, SceneObject ButtonRow)
{
    public Button AddButton(string name, string label, bool primary) => ThemedControls.Button(ButtonRow, name, label, primary);
}

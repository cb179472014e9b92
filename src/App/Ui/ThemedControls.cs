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

    /// <summary>
    /// A modal dialog: a dimmed screen that takes the pointer, with a centred card holding a title,
    /// a message and a row of buttons. It starts hidden. The card's height follows its content.
    /// </summary>
    public static Dialog Dialog(SceneObject parent, string name, string title)
    {
        var root = Stretch(parent, name, active: false);
        Box(root, Theme.Colors.Scrim);
        root.AddComponent<InputBlocker>();

        var card = Element(root, "Card", new Vector2(Theme.DialogWidth, 0));
        Box(card, Theme.Colors.Surface, Theme.Radius.Card);
        Group<VerticalLayoutGroup>(card, Theme.Space.Medium, new Padding(56, 56, 56, 56));
        card.AddComponent<ContentSizeFitter>(f => f.VerticalFit = FitMode.PreferredSize);

        var heading = new SceneObject("Title", card);
        PlainLabel(heading, title, Theme.FontSize.Title, Theme.Colors.Ink, TextAnchor.MiddleLeft, FontStyle.Bold);
        var message = new SceneObject("Message", card);
        var messageText = PlainLabel(message, "", Theme.FontSize.Body, Theme.Colors.Muted, TextAnchor.UpperLeft, wrap: true);

        var buttons = new SceneObject("Buttons", card);
        Prefer(buttons, height: Theme.TouchTarget);
        Group<HorizontalLayoutGroup>(buttons, Theme.Space.Medium, new Padding(0, 0, Theme.Space.Small, 0));
        return new Dialog(root, messageText, buttons);
    }
}

/// <summary>The parts of a dialog that its owner wires: the object to show, the message and the button row.</summary>
public sealed record Dialog(SceneObject Root, PlainText Message, SceneObject ButtonRow)
{
    public Button AddButton(string name, string label, bool primary) => ThemedControls.Button(ButtonRow, name, label, primary);
}

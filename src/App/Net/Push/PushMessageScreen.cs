using System.Numerics;
using App.Ui;
using App.Ui.Transitions;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Events;
using Engine.Ui.Layout;
using Engine.Ui.Text;
using static Engine.Ui.UiElements;

namespace App.Net.Push;

/// <summary>
/// Builds the push message popup over a dimmed screen: a card near the top with the message's icon
/// beside its title and body, and an OK button that closes it. It fades in and out and starts hidden.
/// </summary>
public static class PushMessageScreen
{
    private const float IconSize = 144;

    /// <summary>The popup under <paramref name="parent"/> and the component that fills it, on <paramref name="owner"/>.</summary>
    public static PushWrapper Build(SceneObject parent, SceneObject owner)
    {
        var root = Stretch(parent, "PushMessage", active: false);
        Box(root, Theme.Colors.Scrim);
        root.AddComponent<InputBlocker>();
        root.AddComponent<CanvasGroup>();
        // The next message opens in the frame the last one closes, so OK must stay pressable for the focus to land on it;
        // a second press while closing only repeats the same close.
        root.AddComponent<OpenClose>(t => (t.fadeInTime, t.fadeOutTime, t.handleButtons) = (0.25f, 0.25f, false));

        var top = new Vector2(0.5f, 0.82f);
        var card = Element(root, "Card", new Vector2(Theme.DialogWidth, 0), anchor: top, pivot: new Vector2(0.5f, 1));
        Box(card, Theme.Colors.Surface, Theme.Radius.Card);
        Group<VerticalLayoutGroup>(card, Theme.Space.Medium, new Padding(48, 48, 48, 48));
        card.AddComponent<ContentSizeFitter>(f => f.VerticalFit = FitMode.PreferredSize);

        var row = Node(card, "Message");
        var rowGroup = Group<HorizontalLayoutGroup>(row, Theme.Space.Medium, new Padding(0, 0, 0, 0), expandAcross: false);
        (rowGroup.ChildAlignment, rowGroup.ChildForceExpandWidth) = (TextAnchor.UpperLeft, false);
        var icon = new SceneObject("Icon", row);
        Prefer(icon, width: IconSize, height: IconSize);
        var iconImage = icon.AddComponent<Image>(i => (i.PreserveAspect, i.Color) = (true, Color.White));
        var texts = Node(row, "Texts");
        Prefer(texts, flexibleWidth: 1);
        Group<VerticalLayoutGroup>(texts, Theme.Space.Small, new Padding(0, 0, 8, 0));
        var title = PlainLabel(new SceneObject("Title", texts), "", Theme.FontSize.Title, Theme.Colors.Ink, TextAnchor.UpperLeft, FontStyle.Bold, wrap: true);
        var body = PlainLabel(new SceneObject("Body", texts), "", Theme.FontSize.Body, Theme.Colors.Muted, TextAnchor.UpperLeft, wrap: true);

        var push = owner.AddComponent<PushWrapper>(p => (p.message, p.messageIcon, p.messageTitle, p.messageBody, p.paintSprites) = (root, iconImage, title, body, PushIcons.Paint));
        var ok = ThemedControls.Button(card, "OkButton", "[OK]", primary: true).OnClick(push, nameof(PushWrapper.OnClickFull), p => p.OnClickFull());
        root.AddComponent<EscapePresses>(e => e.button = ok);
        root.AddComponent<FocusOnShow>(f => f.control = ok.Object);
        return push;
    }
}

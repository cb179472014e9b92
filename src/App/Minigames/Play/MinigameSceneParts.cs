using System.Numerics;
using App.Ui;
using App.Ui.Header;
using App.Ui.Motion;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Controls;
using Engine.Ui.Events;
using Engine.Ui.Layout;
using Engine.Ui.Text;
using static Engine.Ui.UiElements;

namespace App.Minigames.Play;

/// <summary>The parts the minigame scenes share: the screen, a modal card over it, and the badges of a decision.</summary>
public static class MinigameSceneParts
{
    /// <summary>The width of a minigame's column: it fits the narrowest window with a margin.</summary>
    public const float ColumnWidth = 1000;

    /// <summary>A hidden full-screen panel on the background, and its centred column below the header.</summary>
    public static (SceneObject Panel, SceneObject Column) Screen(SceneObject root, string name)
    {
        var panel = Stretch(root, name, active: false);
        panel.Tag = Core.Apps.PanelTag.Panel;
        Box(panel, Theme.Colors.Background);
        return (panel, Column(panel, HeaderBar.Height + Theme.Space.Small));
    }

    /// <summary>The panel's centred column of <see cref="ColumnWidth"/>, from <paramref name="top"/> units down to near the bottom.</summary>
    public static SceneObject Column(SceneObject panel, float top)
    {
        var column = Element(panel, "Column", new Vector2(ColumnWidth, 0));
        column.Transform.AnchorMin = new Vector2(0.5f, 0);
        column.Transform.AnchorMax = new Vector2(0.5f, 1);
        column.Transform.OffsetMin = new Vector2(-ColumnWidth / 2, Theme.Space.Medium);
        column.Transform.OffsetMax = new Vector2(ColumnWidth / 2, -top);
        return column;
    }

    /// <summary>The minigame's intro: a card with its title and text, whose Start leads into the game.</summary>
    public static void Intro(SceneObject root, string mnemonic, string title, string text)
    {
        var (panel, card) = ScreenCard.Build(root, "MinigameIntro_" + mnemonic);
        var intro = panel.AddComponent<MinigameIntro>();
        PlainLabel(new SceneObject("Title", card), title, Theme.FontSize.Title, Theme.Colors.Ink, TextAnchor.MiddleCenter, FontStyle.Bold);
        PlainLabel(new SceneObject("Text", card), text, Theme.FontSize.Body, Theme.Colors.Muted, TextAnchor.MiddleCenter, wrap: true);
        var start = ThemedControls.Button(card, "StartButton", "[Start]", primary: true).OnClick(intro, nameof(MinigameIntro.PanelButtonPressed), i => i.PanelButtonPressed());
        panel.AddComponent<FocusOnShow>(f => f.control = start.Object);
    }

    /// <summary>
    /// A modal card over the screen: an optional title, a text and one button. It starts hidden, fades
    /// in when opened and switches itself off when it has closed.
    /// </summary>
    public static Overlay Card(SceneObject parent, string name, string buttonLabel, bool titled)
    {
        var (root, motion, card) = ModalCard(parent, name);
        var title = titled ? PlainLabel(new SceneObject("Title", card), "", Theme.FontSize.Title, Theme.Colors.Wrong, TextAnchor.MiddleLeft, FontStyle.Bold) : null;
        var text = PlainLabel(new SceneObject("Text", card), "", Theme.FontSize.Body, Theme.Colors.Ink, TextAnchor.UpperLeft, wrap: true);
        text.LineSpacing = 1.15f;
        var button = ThemedControls.Button(card, "Button", buttonLabel, primary: true);
        // Escape on the card presses its one button, which closes it.
        root.AddComponent<EscapePresses>(e => e.button = button);
        return new Overlay(root, motion, title, text, button);
    }

    /// <summary>
    /// The frame of a modal card over the screen: a dimmed root that takes the pointer, hidden, fading in
    /// when opened and switching itself off when it has closed, and the card whose column of parts sets its height.
    /// </summary>
    public static (SceneObject Root, EMOpenCloseMotion Motion, SceneObject Card) ModalCard(SceneObject parent, string name)
    {
        var root = Stretch(parent, name, active: false);
        Box(root, Theme.Colors.Scrim);
        root.AddComponent<InputBlocker>();
        var motion = root.AddComponent<EMOpenCloseMotion>(m =>
        {
            m.OpenAtStart = false;
            m.disableAfterClose = true;
            m.openProp.Alpha(0, 0.2f);
            m.closeProp.Alpha(0, 0.2f);
        });
        var card = Element(root, "Card", new Vector2(Theme.DialogWidth, 0));
        Box(card, Theme.Colors.Surface, Theme.Radius.Card);
        Group<VerticalLayoutGroup>(card, Theme.Space.Medium, new Padding(56, 56, 56, 56));
        card.AddComponent<ContentSizeFitter>(f => f.VerticalFit = FitMode.PreferredSize);
        return (root, motion, card);
    }

    /// <summary>
    /// A badge template: a pill in the outcome's colour holding the decision's text, switched off; a
    /// correct one goes by itself.
    /// </summary>
    public static SceneObject Badge(SceneObject parent, string name, bool correct)
    {
        var o = Element(parent, name, new Vector2(ColumnWidth - 120, 0), anchor: new Vector2(0.5f, 0.6f), active: false);
        Box(o, correct ? Theme.Colors.Correct : Theme.Colors.Wrong, 40);
        Group<VerticalLayoutGroup>(o, 0, new Padding(40, 40, 22, 22));
        o.AddComponent<ContentSizeFitter>(f => f.VerticalFit = FitMode.PreferredSize);
        var text = PlainLabel(new SceneObject("Text", o), "", Theme.FontSize.Body, Color.White, TextAnchor.MiddleCenter, FontStyle.Bold, wrap: true);
        var group = o.AddComponent<CanvasGroup>(g => g.BlocksInput = false);
        o.AddComponent<MinigameBadge>(b => (b.text, b.group, b.lifetime) = (text, group, correct ? 1.4f : 0));
        return o;
    }

    /// <summary>An invisible modal layer over the screen, switched off: while it shows, nothing under it takes the pointer or the keys.</summary>
    public static SceneObject Blocker(SceneObject parent, string name)
    {
        var o = Stretch(parent, name, active: false);
        Box(o, Color.Clear).RaycastTarget = true;
        o.AddComponent<InputBlocker>();
        return o;
    }

    /// <summary>Pins an element across the top of its parent, <paramref name="top"/> units down.</summary>
    public static void PinTop(SceneObject o, float height, float top)
    {
        o.Transform.AnchorMin = new Vector2(0, 1);
        o.Transform.AnchorMax = new Vector2(1, 1);
        o.Transform.Pivot = new Vector2(0.5f, 1);
        o.Transform.SizeDelta = new Vector2(0, height);
        o.Transform.AnchoredPosition = new Vector2(0, -top);
    }

    /// <summary>A row whose children keep their preferred widths, the flexible ones taking the rest.</summary>
    public static SceneObject Row(SceneObject parent, string name, float spacing, Padding padding)
    {
        var row = new SceneObject(name, parent);
        Group<HorizontalLayoutGroup>(row, spacing, padding, expandAcross: false).ChildForceExpandWidth = false;
        return row;
    }

    /// <summary>A wrapping text, empty until the game fills it.</summary>
    public static PlainText Text(SceneObject parent, string name, int size, Color color, FontStyle style = FontStyle.Regular, TextAnchor align = TextAnchor.UpperLeft) =>
        PlainLabel(new SceneObject(name, parent), "", size, color, align, style, wrap: true);

    /// <summary>A copy of a badge template in its place, switched on with its text.</summary>
    public static MinigameBadge Place(SceneObject template, SceneObject? parent, string? text)
    {
        var copy = template.Clone(parent ?? template.Parent);
        copy.SetActive(true);
        var badge = copy.GetComponent<MinigameBadge>()!;
        badge.SetText(text);
        return badge;
    }
}

/// <summary>A modal card's parts: its root (with the motion that shows and hides it), title, text and button.</summary>
public sealed record Overlay(SceneObject Root, EMOpenCloseMotion Motion, PlainText? Title, PlainText Text, Button Button)
{
    /// <summary>Switches the card on with its texts, opens it and gives its button the keyboard.</summary>
    public void Open(string? title, string? text)
    {
        Title?.Text = title ?? "";
        Text.Text = text ?? "";
        Root.SetActive(true);
        Motion.Open(false);
        EventSystem.Find(Root.Host)?.OfferFocus(Button.Object);
    }

    public void Close() => Motion.Close(false);
}

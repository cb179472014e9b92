/*
 * Builds the whole card chat in code and hands back its Minigame_Cards component. Build makes an
 * inactive panel carrying that component, then a column to which Top, Countdown, Chat and Replies
 * add their parts in that order, from top to bottom. Templates adds the message cards outside the
 * column, by way of Card and PictureCard. The game component is the state they share: each step
 * stores the objects it makes in its fields, and the buttons call back into it. The rules of the
 * chat are not here, only its objects and their wiring.
 */
using System.Numerics;
using App.Core.Pictures;
using App.Quiz.Timers;
using App.Ui;
using App.Ui.Guide;
using App.Ui.Header;
using App.Ui.Soak;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Controls;
using Engine.Ui.Layout;
using Engine.Ui.Text;
using static Engine.Ui.UiElements;

namespace App.Minigames.CardTopic;

/// <summary>
/// Builds the card topic's chat: the contact (or the speaking character) and the counts at the top,
/// the bonus countdown, the chat of text-sized cards, and under it the replies or the next button.
/// </summary>
public static class CardTopicScreen
{
    /// <summary>
    /// The reply buttons are made once, numbered 0 to 3, and that number is what a press hands to
    /// AnswerButton.
    /// </summary>
    public const int ReplySlots = 4;
    /// <summary>
    /// Inset is 104 + 24 = 128: the strip kept free beside a bubble, which holds an avatar and a
    /// gap of 24. It is derived from AvatarSize, so a larger avatar moves the bubbles' edges along.
    /// </summary>
    private const float Column = 1080 - 2 * Theme.Space.Large, TopHeight = 196, AvatarSize = 104, Inset = AvatarSize + 24;

    /// <summary>
    /// The results object becomes the game's nextObject, so the results screen has to be built
    /// before this one. The panel starts inactive and stays so on return; showing it is left to
    /// others.
    /// </summary>
    public static Minigame_Cards Build(SceneObject parent, string name, SceneObject results)
    {
        var panel = Stretch(parent, name, active: false);
        panel.Tag = Core.Apps.PanelTag.Panel;
        Box(Stretch(panel, "Background"), Theme.Colors.Background);
        // The component is added before the parts are built, because every step below writes into
        // its fields.
        var game = panel.AddComponent<Minigame_Cards>(g =>
        {
            g.nextObject = results;
            g.openOnEnable = false;
            (g.buttonNeutral, g.buttonCorrect, g.buttonWrong, g.answertButtonTextColor) = (Theme.Colors.Secondary, Theme.Colors.CorrectLight, Theme.Colors.WrongLight, Theme.Colors.Ink);
        });
        // The column hangs on the panel's vertical middle line and spans its height, so its width
        // stays the same however wide the panel is: its sides lie half a Column to the left and
        // right of the middle. The offsets are set after the anchors, since they are measured from
        // them; the upper one leaves room for the header bar.
        var column = Element(panel, "Column", new Vector2(Column, 0));
        (column.Transform.AnchorMin, column.Transform.AnchorMax) = (new Vector2(0.5f, 0), new Vector2(0.5f, 1));
        (column.Transform.OffsetMin, column.Transform.OffsetMax) = (new Vector2(-Column / 2, Theme.Space.Large), new Vector2(Column / 2, -HeaderBar.Height - Theme.Space.Medium));
        var layout = Group<VerticalLayoutGroup>(column, Theme.Space.Medium, new Padding(0, 0, 0, 0));
        // Spare height is not spread over the parts. Each keeps its preferred height, and the rest
        // goes to the part with a flexible height, the chat. The layout stacks children in the
        // order they are added, so swapping the calls below would swap the parts on the screen.
        layout.ChildForceExpandHeight = false;
        Top(column, game);
        Countdown(column, game);
        Chat(column, game);
        Replies(column, game);
        // The templates go on the panel, not the column, so that the column's layout gives them no
        // room.
        Templates(panel, game);
        game.spriteNameMapping = panel.AddComponent<SpriteNameMapping>();
        panel.AddComponent<ChatPictures>(p => p.game = game);
        return game;
    }

    /// <summary>The contact's picture and name (in a branching script, the speaking character), the topic, and the counts of right and wrong replies.</summary>
    private static void Top(SceneObject column, Minigame_Cards game)
    {
        var top = Element(column, "Contact", new Vector2(0, TopHeight));
        Prefer(top, height: TopHeight);
        Box(top, Theme.Colors.Surface, Theme.Radius.Card);
        var picture = Element(top, "ContactPicture", new Vector2(140, 140), anchor: new Vector2(0, 0.5f), pivot: new Vector2(0, 0.5f));
        picture.Transform.AnchoredPosition = new Vector2(28, 0);
        game.contactsImage = picture.AddComponent<Image>(i => i.PreserveAspect = true);
        // Each character's face has the place and size of the contact's picture and comes after
        // it, so an active face covers that picture. They all start inactive, which leaves the
        // contact's picture in view.
        foreach (var character in ChatPictures.Characters)
        {
            var face = Element(top, character, new Vector2(140, 140), anchor: new Vector2(0, 0.5f), pivot: new Vector2(0, 0.5f), active: false);
            face.Transform.AnchoredPosition = new Vector2(28, 0);
            Box(face, Theme.Colors.Surface);
            // The caption hangs outside the face's right edge, starting at 28 + 140 + 24 = 192,
            // close to where the texts begin at 196. As a child of the face it shows and hides
            // with it.
            var caption = Element(face, "Name", new Vector2(200, 40), anchor: new Vector2(1, 0.5f), pivot: new Vector2(0, 0.5f));
            caption.Transform.AnchoredPosition = new Vector2(24, 0);
            PlainLabel(caption, character, Theme.FontSize.Title, Theme.Colors.Ink, TextAnchor.MiddleLeft, FontStyle.Bold);
            // Expression is given the Image that Box put on the face, so Box has to run first.
            game.characters.Add(face.AddComponent<Expression>(e => e.face = face.GetComponent<Image>()));
        }
        game.avatarCameras.Add(new Minigame_Cards.AvatarCamera { outcomes = [.. ChatPictures.Framed] });
        // The left offset of 196 clears the picture, which ends at 28 + 140 = 168; the right one
        // of 240 clears the counts, which take 28 + 200 = 228. The three lines share the height
        // left, 196 - 48 = 148.
        var texts = Stretch(top, "Texts");
        (texts.Transform.OffsetMin, texts.Transform.OffsetMax) = (new Vector2(196, 24), new Vector2(-240, -24));
        Group<VerticalLayoutGroup>(texts, 4, new Padding(0, 0, 0, 0)).ChildForceExpandHeight = true;
        game.topicText = PlainLabel(new SceneObject("Topic", texts), "", Theme.FontSize.Caption, Theme.Colors.Muted, TextAnchor.MiddleLeft, FontStyle.Bold);
        game.nameText = PlainLabel(new SceneObject("Name", texts), "", Theme.FontSize.Title, Theme.Colors.Ink, TextAnchor.MiddleLeft, FontStyle.Bold);
        game.contactsText = PlainLabel(new SceneObject("InContacts", texts), "", Theme.FontSize.Caption, Theme.Colors.Muted, TextAnchor.MiddleLeft);
        // Two rows of 60 with 8 between them take 128 of the 140. The counts start inactive, and
        // the game shows or hides both at once through tickObject.
        var counts = Element(top, "Counts", new Vector2(200, 140), anchor: new Vector2(1, 0.5f), pivot: new Vector2(1, 0.5f), active: false);
        counts.Transform.AnchoredPosition = new Vector2(-28, 0);
        Group<VerticalLayoutGroup>(counts, 8, new Padding(0, 0, 0, 0));
        game.correctText = Count(counts, "Right", "✓", Theme.Colors.Correct);
        game.incorrectText = Count(counts, "Wrong", "✗", Theme.Colors.Wrong);
        game.tickObject = counts;
    }

    /// <summary>
    /// Returns the number's label, not the mark's: it is the part the game rewrites. Both span the
    /// row and are parted by alignment alone.
    /// </summary>
    private static PlainText Count(SceneObject counts, string name, string mark, Color colour)
    {
        var row = new SceneObject(name, counts);
        Prefer(row, height: 60);
        PlainLabel(Stretch(row, "Mark"), mark, Theme.FontSize.Title, colour, TextAnchor.MiddleLeft, FontStyle.Bold);
        return PlainLabel(Stretch(row, "Count"), "0", Theme.FontSize.Title, colour, TextAnchor.MiddleRight, FontStyle.Bold);
    }

    /// <summary>The time bonus on offer: a bar that empties while the replies wait, and its points.</summary>
    private static void Countdown(SceneObject column, Minigame_Cards game)
    {
        var row = Element(column, "Countdown", new Vector2(0, 56));
        Prefer(row, height: 56);
        var track = Stretch(row, "Track");
        // The offsets of 14 above and below leave a track 56 - 28 = 28 high, so its corner radius
        // of 14 gives fully round ends. The 260 kept free on the right holds the caption and the
        // points, 120 each, and leaves 20 for the gaps.
        track.Transform.OffsetMax = new Vector2(-260, -14);
        track.Transform.OffsetMin = new Vector2(0, 14);
        Box(track, Theme.Colors.Secondary, 14);
        var fill = Stretch(track, "Fill").AddComponent<Image>(i =>
        {
            (i.Color, i.CornerRadius) = (Theme.Colors.Primary, 14);
            (i.Type, i.FillMethod, i.FillAmount) = (ImageType.Filled, FillMethod.Horizontal, 1);
        });
        game.countdownBar = track.AddComponent<CountdownBar>(b => (b.image, b.inverted) = (fill, true));
        // The caption goes with the bar, which shows only while a bonus is on offer.
        var caption = Element(track, "Caption", new Vector2(120, 56), anchor: new Vector2(1, 0.5f), pivot: new Vector2(0, 0.5f));
        caption.Transform.AnchoredPosition = new Vector2(Theme.Space.Small, 0);
        PlainLabel(caption, "[Bonus]", Theme.FontSize.Caption, Theme.Colors.Muted, TextAnchor.MiddleLeft, FontStyle.Bold);
        // The points sit on the row rather than the track, so hiding the bar does not hide them;
        // the label has its own switch and starts disabled.
        var points = Element(row, "Points", new Vector2(120, 56), anchor: new Vector2(1, 0.5f), pivot: new Vector2(1, 0.5f));
        game.countdown = PlainLabel(points, "", Theme.FontSize.Title, Theme.Colors.Primary, TextAnchor.MiddleRight, FontStyle.Bold);
        game.countdown.Enabled = false;
    }

    /// <summary>The chat: a scroll view whose content stacks the cards, each as tall as its text.</summary>
    private static void Chat(SceneObject column, Minigame_Cards game)
    {
        var scroll = DefaultControls.ScrollView(column, "Chat");
        // The only flexible height in the column: the chat grows and shrinks as the replies below
        // it come and go.
        Prefer(scroll.Object, flexibleHeight: 1);
        scroll.GetComponent<Image>()!.Color = Color.Clear;
        scroll.Viewport!.Object.GetComponent<Image>()!.Color = Theme.Colors.Background;
        // Zero puts the viewport's upper right corner on its anchor, with no strip kept free for
        // the scroll bar.
        scroll.Viewport.OffsetMax = Vector2.Zero;
        scroll.MovementType = MovementType.Clamped;
        scroll.ScrollSensitivity = 120;
        scroll.VerticalScrollbar!.Transform.SizeDelta = new Vector2(12, -32);
        // The keys answer and move on; the bar is for the pointer and the wheel.
        scroll.VerticalScrollbar.Navigation = new Navigation(NavigationMode.None);
        var content = scroll.Content!.Object;
        var stack = Group<VerticalLayoutGroup>(content, Theme.Space.Medium, new Padding(0, 20, Theme.Space.Small, Theme.Space.Large));
        stack.ChildForceExpandHeight = false;
        // The content takes the height its cards ask for. Without this it would keep a fixed
        // height, and a growing chat would not extend the range that can be scrolled.
        content.AddComponent<ContentSizeFitter>(f => f.VerticalFit = FitMode.PreferredSize);
        game.scrollView = scroll;
        game.scrollPanel = scroll.Object;
    }

    /// <summary>Under the chat: the reply buttons, or the next button with "tell me more" while an explanation has more to say.</summary>
    private static void Replies(SceneObject column, Minigame_Cards game)
    {
        // The area has no height of its own. It follows whichever of its two children is active,
        // and both start inactive, so at first the chat has this room as well.
        var area = new SceneObject("Answers", column);
        Prefer(area, flexibleHeight: 0);
        Group<VerticalLayoutGroup>(area, 0, new Padding(0, 0, 0, 0)).ChildForceExpandHeight = false;
        game.answerPanel = area;
        var replies = new SceneObject("Replies", area, active: false);
        Group<VerticalLayoutGroup>(replies, Theme.Space.Small, new Padding(0, 0, 0, 0)).ChildForceExpandHeight = false;
        game.answerParent = replies;
        // The slot reaches Reply as a parameter, so each button's handler keeps its own number;
        // the position in the array and the number passed to AnswerButton are the same.
        game.answers = [.. Enumerable.Range(0, ReplySlots).Select(slot => Reply(replies, slot, game))];

        var next = new SceneObject("Next", area, active: false);
        Group<HorizontalLayoutGroup>(next, Theme.Space.Small, new Padding(0, 0, 0, 0));
        // Only the chat takes the room that is left.
        Prefer(next, height: Theme.TouchTarget, flexibleHeight: 0);
        // The game gets the object here, not the button, so that this choice can be shown or
        // hidden by itself while "Got it" stays.
        game.tellMeMore = ThemedControls.Button(next, "TellMeMore", "[Tell me more]", primary: false)
            .OnClick(game, nameof(Minigame_Cards.OnClickMore), g => g.OnClickMore()).Object;
        game.nextButton = ThemedControls.Button(next, "GotIt", "[Got it]", primary: true).OnClick(game, nameof(Minigame_Cards.OnClickGotIt), g => g.OnClickGotIt()).PressedBySoakTest();
        game.nextParent = next;
    }

    /// <summary>
    /// The button is made with an empty text; the game writes the reply into it for each question.
    /// </summary>
    private static Button Reply(SceneObject replies, int slot, Minigame_Cards game)
    {
        var button = ThemedControls.Button(replies, "Reply" + slot, "", primary: false, height: 132)
            .OnClick(game, nameof(Minigame_Cards.AnswerButton), g => g.AnswerButton(slot));
        // The search includes inactive objects because the replies and the panel are inactive
        // while they are built, and it would miss the label otherwise. A long reply wraps and
        // shrinks, down to size 24, to stay within the button's fixed height of 132.
        if (button.Object.GetComponentInChildren<PlainText>(includeInactive: true) is { } label)
            (label.WordWrap, label.BestFit, label.MinSize, label.MaxSize, label.FontStyle) = (true, true, 24, Theme.FontSize.Button, FontStyle.Regular);
        return button;
    }

    /// <summary>The card templates, hidden; the same look serves a conversation and a branching script, but a step's line needs no avatar beside it.</summary>
    private static void Templates(SceneObject panel, Minigame_Cards game)
    {
        var holder = new SceneObject("Templates", panel);
        var contact = Card(holder, "Message", left: true, Theme.Colors.Surface, Theme.Colors.Ink, avatar: true);
        var line = Card(holder, "Line", left: true, Theme.Colors.Surface, Theme.Colors.Ink, avatar: false);
        var picture = PictureCard(holder);
        var right = Card(holder, "RightReply", left: false, Theme.Colors.CorrectLight, Theme.Colors.Ink, avatar: true);
        var wrong = Card(holder, "WrongReply", left: false, Theme.Colors.WrongLight, Theme.Colors.Ink, avatar: true);
        var partial = Card(holder, "PartialReply", left: false, Theme.Colors.OutOfTimeLight, Theme.Colors.Ink, avatar: true);
        var explain = Card(holder, "Explanation", left: true, Theme.Colors.Header, Theme.Colors.OnPrimary, avatar: true, more: true);
        var partialExplain = Card(holder, "PartialExplanation", left: true, Theme.Colors.Header, Theme.Colors.OnPrimary, avatar: true, more: true);
        var more = Card(holder, "ExplanationMore", left: true, Theme.Colors.Header, Theme.Colors.OnPrimary, avatar: false, more: true);
        // Every array has two entries, and only the text questions differ between them: index 0
        // has no avatar, index 1 has one. The others name the same template twice, so a change to
        // that template shows at both indexes.
        game.questionTextCards = [line, contact];
        game.questionImageCards = [picture, picture];
        game.rightCards = [right, right];
        game.wrongCards = [wrong, wrong];
        game.partialCards = [partial, partial];
        game.explainCards = [explain, explain];
        game.partialExplainCards = [partialExplain, partialExplain];
        game.moreCards = [more, more];
    }

    /// <summary>A message card: a bubble on the speaker's side, the speaker's avatar beside it where the card has one.</summary>
    private static MinigameCard Card(SceneObject holder, string name, bool left, Color fill, Color ink, bool avatar, bool more = false)
    {
        var o = new SceneObject(name, holder);
        var bubble = Stretch(o, "Bubble");
        (bubble.Transform.OffsetMin, bubble.Transform.OffsetMax) = (new Vector2(left ? Inset : Inset, 0), new Vector2(left ? -Inset : -Inset, 0));
        var background = Box(bubble, fill, Theme.Radius.Card);
        var text = Stretch(bubble, "Text");
        (text.Transform.OffsetMin, text.Transform.OffsetMax) = (new Vector2(36, 32), new Vector2(-36, -32));
        // The label sits 36 from the bubble's sides and 32 from its top and bottom. It is a rich
        // label, unlike the plain ones elsewhere on this screen, and wraps so that a long message
        // grows downwards.
        var label = RichLabel(text, "", Theme.FontSize.Body, ink, TextAnchor.UpperLeft);
        label.WordWrap = true;
        label.LineSpacing = 1.15f;
        var card = o.AddComponent<MinigameCard>(c => c.text = label);
        if (avatar)
        {
            // Anchor and pivot share the upper corner on the speaker's side, (0, 1) on the left
            // and (1, 1) on the right, so the avatar stays level with the first line however tall
            // the card gets. Cards made without one leave the avatar field unset.
            var picture = Element(o, "Avatar", new Vector2(AvatarSize, AvatarSize), anchor: new Vector2(left ? 0 : 1, 1), pivot: new Vector2(left ? 0 : 1, 1));
            card.avatar = picture.AddComponent<Image>(i => i.PreserveAspect = true);
        }
        // The card's "more" link: for the pointer only, as the "tell me more" button serves the keys.
        if (more)
            bubble.AddComponent<Button>(b => (b.TargetGraphic, b.Navigation) = (background, new Navigation(NavigationMode.None)))
                .OnClick(card, nameof(MinigameCard.OnClickExplainMore), c => c.OnClickExplainMore());
        return card;
    }

    /// <summary>
    /// A question shown as a picture, on the left like the contact's messages. Only the card's
    /// image is set; it has neither text nor avatar.
    /// </summary>
    private static MinigameCard PictureCard(SceneObject holder)
    {
        var o = new SceneObject("Picture", holder);
        var bubble = Stretch(o, "Bubble");
        (bubble.Transform.OffsetMin, bubble.Transform.OffsetMax) = (new Vector2(Inset, 0), new Vector2(-Inset, 0));
        Box(bubble, Theme.Colors.Surface, Theme.Radius.Card);
        // The inset of 20 keeps a rim of the bubble visible around the picture, which keeps its
        // proportions and so may not fill the space.
        var picture = Stretch(bubble, "Image", inset: 20);
        return o.AddComponent<MinigameCard>(c => c.image = picture.AddComponent<Image>(i => i.PreserveAspect = true));
    }
}

/*
 * Assembles the object tree of the card game and hands the finished references to a QuizCardGame,
 * which holds them from then on; the builder itself keeps no state beyond two constants. Build
 * makes an inactive panel and its game component first, because the button handlers made
 * afterwards are bound to that component. BuildBars then fills the strip at the top, and
 * FlashPanel and QuestionPanel each run twice to fill the game's two lists. Both compose their
 * cards from the same small helpers: Face and Feedback for a card, Band, CardText and Caption for
 * placing text on it, and CardButton and NextCardButton for its controls.
 */
using System.Numerics;
using App.Quiz.Timers;
using App.Ui;
using App.Ui.Header;
using App.Ui.Motion;
using App.Ui.Panels;
using App.Ui.Soak;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Controls;
using Engine.Ui.Layout;
using Engine.Ui.Text;
using static Engine.Ui.UiElements;

namespace App.Quiz.Cards;

/// <summary>
/// Builds the card-game panel: the deck bar and the question timer over a table with two flash-card
/// places and two question-card places, used in turn.
/// </summary>
public static class CardGameScreen
{
    /// <summary>
    /// The number of selection buttons made for a question card; their handlers pass indices 0 to 5
    /// to the game.
    /// </summary>
    public const int AnswerSlots = 6;
    /// <summary>
    /// Applies to the faces of flash cards only; those of question cards are stretched over their
    /// shared area instead.
    /// </summary>
    private const float CardHeight = 1150;

    /// <summary>
    /// Returns the game component rather than the panel. The panel is still switched off then, and
    /// so are the four card places, so a caller has to activate what it wants seen.
    /// </summary>
    public static QuizCardGame Build(SceneObject parent, string name)
    {
        var panel = Stretch(parent, name, active: false);
        panel.Tag = Core.Apps.PanelTag.Panel;
        var leave = panel.AddComponent<PlaceholderPanel>();
        var game = panel.AddComponent<QuizCardGame>(g =>
        {
            g.placeholderPanel = leave;
            (g.buttonNeutral, g.buttonCorrect, g.buttonWrong) = (Theme.Colors.Secondary, Theme.Colors.Correct, Theme.Colors.Wrong);
        });
        Box(Stretch(panel, "Background"), Theme.Colors.Background);
        var content = Stretch(panel, "Content");
        // Offsets are measured from the parent's edges: negative values pull the top right corner
        // inwards, here below the header bar, and positive ones push the bottom left corner
        // inwards.
        content.Transform.OffsetMax = new Vector2(-Theme.Space.Large, -HeaderBar.Height - Theme.Space.Medium);
        content.Transform.OffsetMin = new Vector2(Theme.Space.Large, Theme.Space.Large);
        BuildBars(content, game);
        var table = Stretch(content, "Table");
        // The bars take the first 140 units: the timer starts at 52 and is 88 high. Starting the
        // table at 150 leaves a gap of 10, so a change to either bar's height or position has to
        // be carried over here.
        table.Transform.OffsetMax = new Vector2(0, -150);
        for (int i = 0; i < 2; i++) game.cardPanels.Add(FlashPanel(table, "FlashCard" + i, game));
        for (int i = 0; i < 2; i++) game.questionPanels.Add(QuestionPanel(table, "QuestionCard" + i, game));
        return game;
    }

    /// <summary>The deck bar across the top and, under it, the question timer with the seconds left.</summary>
    private static void BuildBars(SceneObject content, QuizCardGame game)
    {
        // The zero width is a difference from the anchors: once the next statement spreads them
        // from the left edge to the right, the bar is as wide as the content while its height
        // stays 28. The timer, the faces and the captions use the same pattern.
        var deck = Element(content, "DeckBar", new Vector2(0, 28), anchor: new Vector2(0.5f, 1), pivot: new Vector2(0.5f, 1));
        (deck.Transform.AnchorMin, deck.Transform.AnchorMax) = (new Vector2(0, 1), new Vector2(1, 1));
        Box(deck, Theme.Colors.Secondary, 14);
        game.deckProgressObject = deck;
        game.deckProgress = Filled(Stretch(deck, "Fill"), Theme.Colors.Primary, 14);

        var timer = Element(content, "Countdown", new Vector2(0, 88), anchor: new Vector2(0.5f, 1), pivot: new Vector2(0.5f, 1));
        (timer.Transform.AnchorMin, timer.Transform.AnchorMax) = (new Vector2(0, 1), new Vector2(1, 1));
        timer.Transform.AnchoredPosition = new Vector2(0, -52);
        var track = Stretch(timer, "Track");
        // The 120 kept free on the right holds the 110 wide seconds and a gap of 10. Taking 28 off
        // the top and the bottom of 88 leaves a track 32 high, for which a radius of 16 gives
        // fully round ends.
        track.Transform.OffsetMax = new Vector2(-120, -28);
        track.Transform.OffsetMin = new Vector2(0, 28);
        var bar = Filled(track, Theme.Colors.OutOfTime, 16);
        // The countdown component sits on the same object as the image it is given, so the track
        // is itself the bar and has no separate fill child as the deck bar does.
        game.countdownBar = track.AddComponent<CountdownBar>(b => (b.image, b.inverted) = (bar, true));
        var seconds = Element(timer, "Seconds", new Vector2(110, 88), anchor: new Vector2(1, 0.5f), pivot: new Vector2(1, 0.5f));
        game.countdown = PlainLabel(seconds, "", Theme.FontSize.Title, Theme.Colors.Ink, TextAnchor.MiddleRight, FontStyle.Bold);
    }

    /// <summary>
    /// Starts empty, with a fill amount of 0, so nothing of the bar is visible until the amount is
    /// raised. It fills horizontally as a share of its width.
    /// </summary>
    private static Image Filled(SceneObject o, Color color, float radius) => o.AddComponent<Image>(i =>
    {
        (i.Color, i.CornerRadius) = (color, radius);
        (i.Type, i.FillMethod, i.FillAmount) = (ImageType.Filled, FillMethod.Horizontal, 0);
    });

    /// <summary>
    /// Two faces lie on the same spot, both built inactive, and the Next card button is their
    /// sibling rather than their child, so switching a face off on a flip does not take the button
    /// with it.
    /// </summary>
    private static QuizCardPanel FlashPanel(SceneObject table, string name, QuizCardGame game)
    {
        var place = Stretch(table, name, active: false);
        var panel = place.AddComponent<QuizCardPanel>();
        panel.openClose = Fade(place);
        var front = Face(place, "Front", Theme.Colors.Header, Theme.Colors.OnPrimary, "[Flash card]");
        front.intsruction = Caption(front.Object, "Instruction", "[Turn the card over to see the answer]", Theme.Colors.OnPrimary.WithAlpha(0.75f), 200);
        front.explanation = CardText(front.Object, "Answer", Theme.FontSize.Body, Theme.Colors.CorrectLight, FontStyle.Bold, 0.2f, 0.34f);
        // The card's video plays in a picture of its own above the question, shown only for a card that names one.
        var video = Band(Stretch(front.Object, "Video", active: false), 0.62f, 0.92f);
        video.AddComponent<Image>();
        front.displayUGUI = video.AddComponent<Engine.Media.VideoPlayer>();
        // What is stored is the button's own object, not the holder CardButton puts round it, so
        // hiding it through this field leaves the empty holder in place.
        var flip = CardButton(front.Object, "Flip", "[Flip]").OnClick(game, nameof(QuizCardGame.OnClickCardQuestion), g => g.OnClickCardQuestion()).PressedBySoakTest();
        front.flip = flip.Object;
        panel.cardQuestion = front;

        var back = Face(place, "Back", Theme.Colors.Surface, Theme.Colors.Ink, "[Answer]");
        back.question!.Color = Theme.Colors.Correct;
        // Face has already placed this text from 0.38 to 0.86. Banding it again raises its lower
        // edge to 0.6, which frees the part below for the explanation ending at 0.58. This moves
        // the right object because the text sits directly on its band, without a holder.
        Band(back.question.Object, 0.6f, 0.86f);
        back.explanation = CardText(back.Object, "Explanation", Theme.FontSize.Body, Theme.Colors.Ink, FontStyle.Regular, 0.22f, 0.58f);
        CardButton(back.Object, "FlipBack", "[Flip back]").OnClick(game, nameof(QuizCardGame.OnClickCardFlipBack), g => g.OnClickCardFlipBack());
        panel.cardAnswer = back;

        panel.nextCard = NextCardButton(place, game, nameof(QuizCardGame.OnClickNextCard), g => g.OnClickNextCard());
        return panel;
    }

    /// <summary>
    /// Six alternative faces share one area at the top, all built inactive, and the list of answers
    /// fills the rest below. The game gets at them through the panel's fields, so a new face needs
    /// a field there as well.
    /// </summary>
    private static QuizCardPanel QuestionPanel(SceneObject table, string name, QuizCardGame game)
    {
        var place = Stretch(table, name, active: false);
        var panel = place.AddComponent<QuizCardPanel>();
        panel.openClose = Fade(place);
        // The name matters: Face compares its parent's name with "Faces" to decide whether to
        // stretch. Renamed, this area would get faces 1150 high in a space of 620, running down
        // over the answers.
        var faces = Element(place, "Faces", new Vector2(0, 620), anchor: new Vector2(0.5f, 1), pivot: new Vector2(0.5f, 1));
        (faces.Transform.AnchorMin, faces.Transform.AnchorMax) = (new Vector2(0, 1), new Vector2(1, 1));

        var question = Face(faces, "Question", Theme.Colors.Header, Theme.Colors.OnPrimary, "[Question]");
        // With a holder the text becomes a child of the band, so the explanation's object is the
        // inner "Text" and its parent is the "Hint" band.
        question.explanation = CardText(question.Object, "Hint", Theme.FontSize.Caption, Theme.Colors.OnPrimary, FontStyle.Regular, 0.24f, 0.36f, holder: true);
        // This button and the next one occupy the same spot on the bottom edge and call the same
        // handler without an argument. The call does not tell which was pressed; that has to come
        // from the game's own state.
        question.simplify = CardButton(question.Object, "Simplify", "[Remove a wrong answer]").OnClick(game, nameof(QuizCardGame.OnClickQuestion), g => g.OnClickQuestion()).Object;
        question.dontKnow = CardButton(question.Object, "DontKnow", "[I don't know]").OnClick(game, nameof(QuizCardGame.OnClickQuestion), g => g.OnClickQuestion()).Object;
        panel.question = question;
        panel.questionSimplify = Face(faces, "QuestionSimplified", Theme.Colors.Header, Theme.Colors.OnPrimary, "[Question]");
        panel.questionSimplify.explanation = CardText(panel.questionSimplify.Object, "Hint", Theme.FontSize.Caption, Theme.Colors.OnPrimary, FontStyle.Regular, 0.24f, 0.36f, holder: true);

        panel.questionCorrect = Feedback(faces, "Correct", Theme.Colors.CorrectLight, Theme.Colors.Correct, "[Correct]");
        panel.questionCorrect.scoreText = Caption(panel.questionCorrect.Object, "Score", "", Theme.Colors.Correct, 40);
        panel.explain = Feedback(faces, "Explain", Theme.Colors.WrongLight, Theme.Colors.Wrong, "[Not quite]");
        panel.explain.correct = RichLabel(Band(Stretch(panel.explain.Object, "CorrectAnswer"), 0.55f, 0.85f), "", Theme.FontSize.Body, Theme.Colors.Ink);
        // The rich label for the right answer covers almost the same band as the face's main text
        // (0.55 to 0.85 against 0.55 to 0.86), so the main text is switched off to keep the two
        // from overlapping.
        panel.explain.question!.Object.SetActive(false);
        panel.timeout = Feedback(faces, "Timeout", Theme.Colors.OutOfTimeLight, Theme.Colors.OutOfTime, "[Out of time]");
        panel.dontKnow = Feedback(faces, "DontKnowAnswer", Theme.Colors.DontKnowLight, Theme.Colors.DontKnow, "[The answer]");

        var list = Element(place, "Selections", new Vector2(0, 0), anchor: new Vector2(0.5f, 0), pivot: new Vector2(0.5f, 0));
        (list.Transform.AnchorMin, list.Transform.AnchorMax) = (new Vector2(0, 0), new Vector2(1, 1));
        // The faces end 620 below the top, so 660 leaves a gap of 40 above the list.
        list.Transform.OffsetMax = new Vector2(0, -660);
        // The group stacks its children in the order they are created: instructions, dummy, answer
        // slots, then the Next card button. It must also exist before NextCardButton is called,
        // which looks for it on the parent.
        Group<VerticalLayoutGroup>(list, Theme.Space.Small, new Padding(0, 0, 0, 0));
        panel.selections = list;
        panel.intructions = Caption(list, "Instructions", "[Choose one answer]", Theme.Colors.Muted, 48);
        Prefer(panel.intructions.Object, height: 48);
        // The first button is no answer: it keeps the list's first place and never takes the focus.
        new SceneObject("Dummy", list, active: false).AddComponent<Button>();
        for (int slot = 0; slot < AnswerSlots; slot++)
        {
            // A for loop has one variable for all its rounds, and the click handler runs long
            // after the loop. Without this copy every button would report 6, the value the loop
            // ends on, instead of its own slot.
            var index = slot;
            var select = ThemedControls.Button(list, "Slot" + slot, "", primary: false, height: 104)
                .OnClick(game, nameof(QuizCardGame.OnClickSelect), g => g.OnClickSelect(index));
            select.Object.AddComponent<CardSlotAnswer>(a => (a.game, a.slot) = (game, index));
            select.PressedBySoakTest();
        }
        panel.nextCard = NextCardButton(list, game, nameof(QuizCardGame.OnClickNextCard), g => g.OnClickNextCard());
        return panel;
    }

    /// <summary>
    /// Fades in and out over 0.2 seconds from and to full transparency, and does not open by itself
    /// at the start.
    /// </summary>
    private static EMOpenCloseMotion Fade(SceneObject o) => o.AddComponent<EMOpenCloseMotion>(m =>
    {
        m.OpenAtStart = false;
        m.openProp.Alpha(0, 0.2f);
        m.closeProp.Alpha(0, 0.2f);
    });

    /// <summary>A face: a rounded card with a small heading and the main text large in its middle.</summary>
    private static QuizCard Face(SceneObject parent, string name, Color fill, Color ink, string heading)
    {
        var o = Element(parent, name, new Vector2(0, CardHeight), anchor: new Vector2(0.5f, 1), pivot: new Vector2(0.5f, 1), active: false);
        (o.Transform.AnchorMin, o.Transform.AnchorMax) = (new Vector2(0, 1), new Vector2(1, 1));
        // Replaces the fixed height and top anchoring set just before, so the face takes the size
        // of the shared area. Flash cards have another parent and keep the 1150.
        if (parent.Name == "Faces") o.Transform.Stretch();
        Box(o, fill, Theme.Radius.Card);
        var face = o.AddComponent<QuizCard>(c => c.disableOnClose = true);
        face.questionHeader = Caption(o, "Heading", heading, ink.WithAlpha(0.7f), -40);
        face.question = CardText(o, "Text", 56, ink, FontStyle.Bold, 0.38f, 0.86f);
        return face;
    }

    /// <summary>
    /// Adjusts a finished Face: the ink colours only the heading, now at full strength instead of
    /// 70 %, while the main text and the explanation take the neutral ink. The main text's lower
    /// edge rises to 0.55 so that the explanation fits beneath it, up to 0.52.
    /// </summary>
    private static QuizCard Feedback(SceneObject faces, string name, Color fill, Color ink, string heading)
    {
        var face = Face(faces, name, fill, ink, heading);
        face.question!.Color = Theme.Colors.Ink;
        Band(face.question.Object, 0.55f, 0.86f);
        face.explanation = CardText(face.Object, "Explanation", Theme.FontSize.Body, Theme.Colors.Ink, FontStyle.Regular, 0.14f, 0.52f);
        face.questionHeader!.Color = ink;
        return face;
    }

    /// <summary>A text in a band of the face, between two heights given as shares of the face from its bottom.</summary>
    private static PlainText CardText(SceneObject face, string name, int size, Color color, FontStyle style, float bottom, float top, bool holder = false)
    {
        var band = Band(Stretch(face, name), bottom, top);
        var textObject = holder ? Stretch(band, "Text") : band;
        // The text starts at the given size and shrinks to no less than 24 when it does not fit
        // its band. It is no raycast target, so it does not intercept presses.
        return textObject.AddComponent<PlainText>(t =>
        {
            (t.BestFit, t.MaxSize, t.MinSize, t.FontSize) = (true, size, 24, size);
            (t.Color, t.Alignment, t.FontStyle, t.WordWrap, t.LineSpacing, t.RaycastTarget) = (color, TextAnchor.MiddleCenter, style, true, 1.15f, false);
        });
    }

    /// <summary>
    /// Sets anchors and offsets in full, so it can be applied again to move an object already
    /// placed. From 0.55 to 0.86 on a face 620 high, for example, it spans about 341 to 533 from
    /// the bottom. Returns the object for chaining.
    /// </summary>
    private static SceneObject Band(SceneObject o, float bottom, float top)
    {
        (o.Transform.AnchorMin, o.Transform.AnchorMax) = (new Vector2(0, bottom), new Vector2(1, top));
        (o.Transform.OffsetMin, o.Transform.OffsetMax) = (new Vector2(Theme.Space.Large, 0), new Vector2(-Theme.Space.Large, 0));
        return o;
    }

    private static PlainText Caption(SceneObject parent, string name, string text, Color color, float offset)
    {
        // The sign of the offset picks the edge: -40 hangs the caption 40 below the top, 200
        // stands it 200 above the bottom, and 0 counts as the bottom. The pivot follows the same
        // edge, so the distance is to the caption's nearer side.
        var o = Element(parent, name, new Vector2(0, 56), anchor: new Vector2(0.5f, offset < 0 ? 1 : 0), pivot: new Vector2(0.5f, offset < 0 ? 1 : 0));
        (o.Transform.AnchorMin, o.Transform.AnchorMax) = (new Vector2(0, o.Transform.AnchorMin.Y), new Vector2(1, o.Transform.AnchorMax.Y));
        o.Transform.AnchoredPosition = new Vector2(0, offset);
        return PlainLabel(o, text, Theme.FontSize.Caption, color, TextAnchor.MiddleCenter, FontStyle.Bold, wrap: true);
    }

    /// <summary>A button on the bottom edge of a face, a full touch target with a label as large as the Next card button's.</summary>
    private static Button CardButton(SceneObject face, string name, string label)
    {
        // The position is fixed, so two of these buttons on one face lie on top of each other and
        // only one should be shown at a time.
        var holder = Element(face, name + "Holder", new Vector2(600, Theme.TouchTarget), anchor: new Vector2(0.5f, 0), pivot: new Vector2(0.5f, 0));
        holder.Transform.AnchoredPosition = new Vector2(0, Theme.Space.Large);
        var button = ThemedControls.Button(holder, name, label, primary: false);
        button.Transform.Stretch();
        return button;
    }

    /// <summary>
    /// The Next card button in its place: the place is laid out with its neighbours (under the
    /// answers in a list), and the button moves in within it, so the motion's rest pose never
    /// fights the layout's.
    /// </summary>
    private static EMOpenCloseMotion NextCardButton(SceneObject parent, QuizCardGame game, string method, Action<QuizCardGame> call)
    {
        // The parent's layout group decides the form: in a list the place only states a preferred
        // height and the group positions it; elsewhere it is anchored to the bottom centre with a
        // size of its own.
        var inList = parent.GetComponent<VerticalLayoutGroup>() is not null;
        var place = inList ? new SceneObject("NextCardPlace", parent) : Element(parent, "NextCardPlace", new Vector2(560, Theme.TouchTarget), anchor: new Vector2(0.5f, 0), pivot: new Vector2(0.5f, 0));
        if (inList) Prefer(place, height: Theme.TouchTarget);
        else place.Transform.AnchoredPosition = new Vector2(0, Theme.Space.Medium);
        var holder = Stretch(place, "NextCard");
        var button = ThemedControls.Button(holder, "NextCardButton", "[Next card]", primary: true).OnClick(game, method, call).PressedBySoakTest();
        button.Transform.Stretch();
        // The motion returned belongs to the inner holder, so opening and closing act on that and
        // leave the place in the layout. It grows from 90 % while fading in, but closes with a
        // shorter fade alone.
        return holder.AddComponent<EMOpenCloseMotion>(m =>
        {
            m.OpenAtStart = false;
            m.openProp.Scale(new Vector3(0.9f, 0.9f, 1), 0.2f, EMEasing.EaseType.CubicOut).Alpha(0, 0.2f);
            m.closeProp.Alpha(0, 0.15f);
        });
    }
}

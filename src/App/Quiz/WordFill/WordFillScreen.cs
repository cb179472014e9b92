using System.Numerics;
using App.Ui;
using App.Ui.Header;
using App.Ui.Motion;
using App.Ui.Panels;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Layout;
using Engine.Ui.Text;
using static App.Ui.Motion.EMMotionProperties;
using static Engine.Ui.UiElements;

namespace App.Quiz.WordFill;

/// <summary>
/// Builds the word-fill panel: the topic, the number and the timer, the strike labels, a board
/// per answer count (the sentence around its gaps, the tiles below it), the Done button, the drag
/// layer the tiles move over, and the time-out panel.
/// </summary>
public static class WordFillScreen
{
    /// <summary>The answer counts the panel has a board for: 2 to 6.</summary>
    public const int MostAnswers = 6;

    public static readonly Vector2 TileSize = new(440, 104);

    private static readonly Color TileBright = new(0.30f, 0.55f, 0.97f);

    public static AcronymGame Build(SceneObject parent, string name, SceneObject next)
    {
        var panel = Stretch(parent, name, active: false);
        panel.Tag = Core.Apps.PanelTag.Panel;
        panel.AddComponent<PlaceholderPanel>(p => (p.openOnEnable, p.nextObject) = (false, next));
        var pace = panel.AddComponent<EMOpenCloseMotion>(m =>
        {
            m.OpenAtStart = false;
            m.openProp.Alpha(0, 0.25f).moveEasing.time = 0.35f;
            m.closeProp.Alpha(0, 0.25f).moveEasing.time = 0.3f;
        });
        Box(Stretch(panel, "Background"), Theme.Colors.Background);
        var content = Stretch(panel, "Content");
        content.Transform.OffsetMax = new Vector2(-Theme.Space.Large, -HeaderBar.Height - Theme.Space.Medium);
        content.Transform.OffsetMin = new Vector2(Theme.Space.Large, Theme.Space.Large);
        Group<VerticalLayoutGroup>(content, Theme.Space.Medium, new Padding(0, 0, 0, 0));

        var game = panel.AddComponent<AcronymGame>(g =>
        {
            g.thisPanelOpenClose = pace;
            (g.answerColor, g.neutralColor, g.neutralBrightColor) = (Theme.Colors.OnPrimary, Theme.Colors.Primary, TileBright);
            (g.insideColor, g.correctColor, g.incorrectColor) = (Theme.Colors.PrimaryLight, Theme.Colors.Correct, Theme.Colors.Wrong);
            g.bonusLost = Theme.Colors.Muted.WithAlpha(0.5f);
            g.colorTextTimeoutStart = "<color=#179A4D><b>";
            g.colorTextTimeoutEnd = "</b></color>";
        });
        BuildTitleAndTimer(content, game);
        BuildStrikes(content, game);
        var board = new SceneObject("Board", content);
        Prefer(board, flexibleHeight: 1);
        var dragLayer = Stretch(panel, "DragLayer");
        for (int answers = 2; answers <= MostAnswers; answers++) BuildSentenceBoard(board, answers, dragLayer.Transform);

        var actions = new SceneObject("Actions", content);
        Prefer(actions, height: Theme.TouchTarget, flexibleHeight: 0);
        Group<HorizontalLayoutGroup>(actions, Theme.Space.Medium, new Padding(0, 0, 0, 0));
        game.doneButton = ThemedControls.Button(actions, "DoneButton", "[Done]", primary: true)
            .OnClick(game, nameof(AcronymGame.OnClickDone), g => g.OnClickDone());

        // The tiles fly over everything but the time-out panel.
        dragLayer.SetAsLastSibling();
        BuildTimeout(panel, game);
        return game;
    }

    private static void BuildTitleAndTimer(SceneObject content, AcronymGame game)
    {
        var block = new SceneObject("TitleNumberAndTimer", content);
        Prefer(block, height: 150);
        var title = Element(block, "Title", new Vector2(-460, 56), anchor: new Vector2(0, 1), pivot: new Vector2(0, 1));
        title.Transform.AnchorMax = new Vector2(1, 1);
        game.QuestionTitle = PlainLabel(title, "", Theme.FontSize.Body, Theme.Colors.Ink, TextAnchor.MiddleLeft, FontStyle.Bold);
        game.QuestionTitleAnimation = Fading(title);
        var number = Element(block, "Number", new Vector2(420, 80), anchor: new Vector2(0, 0), pivot: new Vector2(0, 0));
        game.QuestionNumber = PlainLabel(Stretch(number, "Text"), "", Theme.FontSize.Caption, Theme.Colors.Muted, TextAnchor.MiddleLeft, FontStyle.Bold);
        game.QuestionNumberAnimation = Fading(number);

        var timer = Element(block, "Timer", new Vector2(440, 96), anchor: new Vector2(1, 0.5f), pivot: new Vector2(1, 0.5f));
        Box(timer, Theme.Colors.Surface, 48);
        game.timerImage = Stretch(timer, "Bar", 8).AddComponent<Image>(i =>
        {
            i.Color = Theme.Colors.Primary.WithAlpha(0.22f);
            i.CornerRadius = 40;
            i.Type = ImageType.Filled;
            i.FillMethod = FillMethod.Horizontal;
        });
        var over = Stretch(timer, "TimerOver", active: false);
        Box(over, Theme.Colors.WrongLight, 48);
        PlainLabel(Stretch(over, "Text"), "[Time is up]", Theme.FontSize.Caption, Theme.Colors.Wrong, TextAnchor.MiddleCenter, FontStyle.Bold);
        game.timerOver = over;
    }

    /// <summary>Three tries: each wrong Done strikes one out, while one is left.</summary>
    private static void BuildStrikes(SceneObject content, AcronymGame game)
    {
        var row = new SceneObject("Strikes", content);
        Prefer(row, height: 64, flexibleHeight: 0);
        Group<HorizontalLayoutGroup>(row, Theme.Space.Small, new Padding(0, 0, 0, 0), expandAcross: false).ChildAlignment = TextAnchor.MiddleLeft;
        var caption = new SceneObject("Caption", row);
        Prefer(caption, width: 130, height: 64);
        PlainLabel(caption, "[Tries]", Theme.FontSize.Caption, Theme.Colors.Muted, TextAnchor.MiddleLeft, FontStyle.Bold);
        for (int s = 0; s < 3; s++)
        {
            var pill = new SceneObject("Strike" + (s + 1), row);
            Prefer(pill, width: 96, height: 64);
            Box(pill, Theme.Colors.Secondary, 32);
            var label = PlainLabel(Stretch(pill, "Text"), (s + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), Theme.FontSize.Caption, Theme.Colors.Header, TextAnchor.MiddleCenter, FontStyle.Bold);
            var strike = Element(pill, "StrikeThrough", new Vector2(72, 5), active: false);
            Box(strike, Theme.Colors.Wrong, 2);
            game.bonuses.Add(new AcronymGame.Bonus { text = label, color = Theme.Colors.Header, strikeThrough = strike });
        }
    }

    /// <summary>The board of a sentence with <paramref name="answers"/> answers: the sentence card with its two forms, then the tiles.</summary>
    private static void BuildSentenceBoard(SceneObject board, int answers, RectTransform dragLayer)
    {
        var root = Stretch(board, "Set" + (answers - 2));
        var set = root.AddComponent<AcronymButtonSet>();
        root.AddComponent<EMOpenCloseMotion>(m =>
        {
            m.OpenAtStart = false;
            m.openProp.Move(MotionDirection.Right, 0.35f, EMEasing.EaseType.CubicOut).Alpha(0, 0.3f);
            m.closeProp.Move(MotionDirection.Left, 0.3f, EMEasing.EaseType.CubicIn).Alpha(0, 0.3f);
        });
        Group<VerticalLayoutGroup>(root, Theme.Space.Large, new Padding(0, 0, 0, 0));

        var card = new SceneObject("SentenceCard", root);
        Prefer(card, flexibleHeight: 1);
        Box(card, Theme.Colors.Header, Theme.Radius.Card);
        var gaps = Math.Max(1, answers - 1);
        var middle = Stretch(card, "Middle", Theme.Space.Large);
        Group<VerticalLayoutGroup>(middle, Theme.Space.Medium, new Padding(0, 0, 0, 0));
        set.questionMiddleStartText = SentenceLine(middle, "StartText");
        GapRow(middle, gaps);
        set.questionMiddleEndText = SentenceLine(middle, "EndText");
        var end = Stretch(card, "End", Theme.Space.Large, active: false);
        Group<VerticalLayoutGroup>(end, Theme.Space.Medium, new Padding(0, 0, 0, 0));
        set.questionEndText = SentenceLine(end, "Text");
        GapRow(end, gaps);
        (set.questionMiddle, set.questionEnd) = (middle, end);

        var row = new SceneObject("Row", root);
        Prefer(row, height: (answers + 1) / 2 * (TileSize.Y + Theme.Space.Medium));
        var rowQuestion = Stretch(row, "Question", active: false);
        PlainLabel(rowQuestion, "", Theme.FontSize.Body, Theme.Colors.Ink, TextAnchor.MiddleLeft);
        var choices = Stretch(row, "Choices");
        choices.AddComponent<GridLayoutGroup>(g =>
        {
            (g.CellSize, g.Spacing) = (TileSize, new Vector2(Theme.Space.Medium, Theme.Space.Medium));
            (g.Constraint, g.ConstraintCount, g.ChildAlignment) = (GridConstraint.FixedColumnCount, 2, TextAnchor.UpperCenter);
        });
        row.AddComponent<AcronymButtons>(r => r.choices = choices);
        for (int t = 0; t < answers; t++) Tile(choices, t, dragLayer);
    }

    private static PlainText SentenceLine(SceneObject form, string name)
    {
        var line = new SceneObject(name, form);
        Prefer(line, flexibleHeight: 1);
        var text = PlainLabel(line, "", Theme.FontSize.Title, Theme.Colors.OnPrimary, TextAnchor.MiddleCenter, FontStyle.Bold, wrap: true);
        text.LineSpacing = 1.15f;
        return text;
    }

    /// <summary>The gaps of a sentence form: framed places a tile drops into, lit while a tile hovers over them.</summary>
    private static void GapRow(SceneObject form, int gaps)
    {
        var row = new SceneObject("Gaps", form);
        Prefer(row, height: TileSize.Y + 16);
        Group<HorizontalLayoutGroup>(row, Theme.Space.Medium, new Padding(0, 0, 8, 8), expandAcross: false).ChildAlignment = TextAnchor.MiddleCenter;
        for (int g = 0; g < gaps; g++)
        {
            var slot = new SceneObject("GapSlot" + (g + 1), row);
            Prefer(slot, width: TileSize.X, height: TileSize.Y);
            Box(Element(slot, "Frame", TileSize), Color.White.WithAlpha(0.16f), Theme.Radius.Button);
            var gap = Element(slot, "Gap", TileSize);
            gap.AddComponent<Image>(i => (i.Enabled, i.CornerRadius) = (false, Theme.Radius.Button));
            PlainLabel(Stretch(gap, "Letter"), "", Theme.FontSize.Title, Theme.Colors.OnPrimary, TextAnchor.MiddleCenter, FontStyle.Bold);
            // A gap only receives tiles: it is never selected or dragged.
            gap.AddComponent<AcronymButton>(b => b.Interactable = false);
        }
    }

    /// <summary>One tile in its home slot: a face the pointer takes, a shadow and the answer.</summary>
    private static void Tile(SceneObject choices, int index, RectTransform dragLayer)
    {
        var slot = new SceneObject("TileSlot" + (index + 1), choices);
        var tile = Element(slot, "Tile" + (index + 1), TileSize);
        tile.AddComponent<Image>(i => i.CornerRadius = Theme.Radius.Button);
        var shadow = Stretch(tile, "Shadow");
        shadow.Transform.OffsetMin = new Vector2(3, -3);
        shadow.Transform.OffsetMax = new Vector2(3, -3);
        Label(shadow, Color.Black.WithAlpha(0.25f));
        Label(Stretch(tile, "Label"), Theme.Colors.OnPrimary);
        tile.AddComponent<LayoutElement>();
        tile.AddComponent<AcronymButton>(b => b.canvasRectTransform = dragLayer);
    }

    private static void Label(SceneObject o, Color colour) => o.AddComponent<PlainText>(t =>
    {
        (t.BestFit, t.MaxSize, t.MinSize, t.FontSize) = (true, Theme.FontSize.Body, 24, Theme.FontSize.Body);
        (t.Color, t.Alignment, t.FontStyle, t.WordWrap, t.RaycastTarget) = (colour, TextAnchor.MiddleCenter, FontStyle.Bold, true, false);
    });

    /// <summary>The sentence with its right answers, shown when its time ran out, and a button on to the next.</summary>
    private static void BuildTimeout(SceneObject panel, AcronymGame game)
    {
        var dialog = ThemedControls.Dialog(panel, "QuestionTimeout", "[Out of time]");
        dialog.Message.Object.SetActive(false);
        var sentence = new SceneObject("Sentence", dialog.Card);
        sentence.SetSiblingIndex(dialog.Message.Object.SiblingIndex + 1);
        var text = RichLabel(sentence, "", Theme.FontSize.Body, Theme.Colors.Ink, TextAnchor.UpperLeft);
        text.WordWrap = true;
        game.questionTimeout = dialog.Root;
        game.questionTimeoutText = text;
        game.questionTimeoutButton = dialog.AddButton("NextButton", "[Next]", primary: true)
            .OnClick(game, nameof(AcronymGame.QuestionTimeoutDone), g => g.QuestionTimeoutDone());
        dialog.Root.AddComponent<FocusOnShow>(f => f.control = game.questionTimeoutButton.Object);
    }

    private static EMOpenCloseMotion Fading(SceneObject o) => o.AddComponent<EMOpenCloseMotion>(m =>
    {
        m.OpenAtStart = false;
        m.openProp.Move(MotionDirection.Left, 0.35f, EMEasing.EaseType.CubicOut).Alpha(0, 0.3f);
        m.closeProp.Alpha(0, 0.2f);
    });
}

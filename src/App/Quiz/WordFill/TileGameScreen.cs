using System.Numerics;
using App.Ui;
using App.Ui.Header;
using App.Ui.Motion;
using App.Ui.Panels;
using App.Ui.Soak;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Layout;
using Engine.Ui.Text;
using static App.Ui.Motion.EMMotionProperties;
using static Engine.Ui.UiElements;

namespace App.Quiz.WordFill;

/// <summary>
/// What the acronym and word-fill panels share: the topic, the number and the timer, the strike
/// labels, the board area, the Done button and the drag layer the tiles move over; and the tile and
/// gap places their boards are made of.
/// </summary>
public static class TileGameScreen
{
    private static readonly Color TileBright = new(0.30f, 0.55f, 0.97f);

    /// <summary>The panel, with its boards built by <paramref name="buildBoards"/> into the board area, given the drag layer.</summary>
    public static AcronymGame Build(SceneObject parent, string name, SceneObject next, Action<SceneObject, RectTransform> buildBoards)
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
        buildBoards(board, dragLayer.Transform);

        var actions = new SceneObject("Actions", content);
        Prefer(actions, height: Theme.TouchTarget, flexibleHeight: 0);
        Group<HorizontalLayoutGroup>(actions, Theme.Space.Medium, new Padding(0, 0, 0, 0));
        game.doneButton = ThemedControls.Button(actions, "DoneButton", "[Done]", primary: true)
            .OnClick(game, nameof(AcronymGame.OnClickDone), g => g.OnClickDone()).PressedBySoakTest();

        // The tiles fly over everything but what the panel adds on top later (the time-out panel).
        dragLayer.SetAsLastSibling();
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

    /// <summary>A layout set: the board for one size of question, sliding in from the right and out to the left.</summary>
    public static AcronymButtonSet Set(SceneObject board, int index, float spacing)
    {
        var root = Stretch(board, "Set" + index);
        var set = root.AddComponent<AcronymButtonSet>();
        root.AddComponent<EMOpenCloseMotion>(m =>
        {
            m.OpenAtStart = false;
            m.openProp.Move(MotionDirection.Right, 0.35f, EMEasing.EaseType.CubicOut).Alpha(0, 0.3f);
            m.closeProp.Move(MotionDirection.Left, 0.3f, EMEasing.EaseType.CubicIn).Alpha(0, 0.3f);
        });
        Group<VerticalLayoutGroup>(root, spacing, new Padding(0, 0, 0, 0));
        return set;
    }

    /// <summary>Where a row's tiles rest: a grid of two columns.</summary>
    public static SceneObject Choices(SceneObject parent, Vector2 tileSize, float spacing, TextAnchor alignment)
    {
        var choices = Stretch(parent, "Choices");
        choices.AddComponent<GridLayoutGroup>(g =>
        {
            (g.CellSize, g.Spacing) = (tileSize, new Vector2(spacing, spacing));
            (g.Constraint, g.ConstraintCount, g.ChildAlignment) = (GridConstraint.FixedColumnCount, 2, alignment);
        });
        return choices;
    }

    /// <summary>
    /// A gap: a framed place a tile drops into, lit while a tile hovers over it, with its letter
    /// (an acronym's first letter; nothing in a sentence).
    /// </summary>
    public static void Gap(SceneObject parent, string name, Vector2 size, Color frame, Color letter)
    {
        var slot = new SceneObject(name, parent);
        Prefer(slot, width: size.X, height: size.Y);
        Box(Element(slot, "Frame", size), frame, Theme.Radius.Button);
        var gap = Element(slot, "Gap", size);
        gap.AddComponent<Image>(i => (i.Enabled, i.CornerRadius) = (false, Theme.Radius.Button));
        PlainLabel(Stretch(gap, "Letter"), "", Theme.FontSize.Title, letter, TextAnchor.MiddleCenter, FontStyle.Bold);
        // A gap only receives tiles: it is never selected or dragged.
        gap.AddComponent<AcronymButton>(b => b.Interactable = false);
    }

    /// <summary>One tile in its home slot: a face the pointer takes, a shadow and the answer.</summary>
    public static void Tile(SceneObject choices, int index, Vector2 size, RectTransform dragLayer)
    {
        var slot = new SceneObject("TileSlot" + (index + 1), choices);
        var tile = Element(slot, "Tile" + (index + 1), size);
        tile.AddComponent<Image>(i => i.CornerRadius = Theme.Radius.Button);
        var shadow = Stretch(tile, "Shadow");
        shadow.Transform.OffsetMin = new Vector2(3, -3);
        shadow.Transform.OffsetMax = new Vector2(3, -3);
        Label(shadow, Color.Black.WithAlpha(0.25f));
        Label(Stretch(tile, "Label"), Theme.Colors.OnPrimary);
        tile.AddComponent<LayoutElement>();
        // The soak tester submits a tile as Return would: it goes into a gap.
        tile.AddComponent<AcronymButton>(b => b.canvasRectTransform = dragLayer).PressedBySoakTest();
    }

    private static void Label(SceneObject o, Color colour) => o.AddComponent<PlainText>(t =>
    {
        (t.BestFit, t.MaxSize, t.MinSize, t.FontSize) = (true, Theme.FontSize.Body, 24, Theme.FontSize.Body);
        (t.Color, t.Alignment, t.FontStyle, t.WordWrap, t.RaycastTarget) = (colour, TextAnchor.MiddleCenter, FontStyle.Bold, true, false);
    });

    private static EMOpenCloseMotion Fading(SceneObject o) => o.AddComponent<EMOpenCloseMotion>(m =>
    {
        m.OpenAtStart = false;
        m.openProp.Move(MotionDirection.Left, 0.35f, EMEasing.EaseType.CubicOut).Alpha(0, 0.3f);
        m.closeProp.Alpha(0, 0.2f);
    });
}

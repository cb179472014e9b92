/*
 * Assembles the scene objects of a question round in code and hands their references to one
 * QuizQuestionsGame component, which Build returns to its caller. Build makes the panel and its
 * game component first, because the helpers for the number and timer row, the question card and
 * the answer layouts all write into that component's fields. Row, card and answers are added to
 * one vertical group in the order they are to stand from top to bottom. Panel, title, number and
 * question text each carry a motion that starts closed, so they stay out of sight until something
 * opens them.
 */
using System.Numerics;
using App.Quiz.Answers;
using App.Quiz.Round;
using App.Ui;
using App.Ui.Header;
using App.Ui.Motion;
using App.Ui.Panels;
using App.Ui.Transitions;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Layout;
using Engine.Ui.Text;
using static App.Ui.Motion.EMMotionProperties;
using static Engine.Ui.UiElements;

namespace App.Quiz.Screens;

/// <summary>
/// Builds the round panel: the header with the topic and the score, the question number and the
/// timer, the question card, the nine answer layouts and the answer dialog.
/// </summary>
public static class QuizScreen
{
    /// <summary>The question card gives way to many answers down to this height.</summary>
    private const float QuestionCardMinHeight = 260;

    /// <summary>
    /// The panel is created inactive and is still inactive on return, so the component's fields are
    /// filled before the screen is first shown. The caller still has to set roundStats and activate
    /// the panel.
    /// </summary>
    public static QuizQuestionsGame Build(SceneObject parent, string name)
    {
        var panel = Stretch(parent, name, active: false);
        panel.Tag = Core.Apps.PanelTag.Panel;
        panel.AddComponent<PlaceholderPanel>(p => p.openOnEnable = false);
        var pace = panel.AddComponent<EMOpenCloseMotion>(m =>
        {
            m.OpenAtStart = false;
            m.openProp.Alpha(0, 0.25f).moveEasing.time = 0.35f;
            m.closeProp.Alpha(0, 0.25f).moveEasing.time = 0.3f;
        });
        var player = panel.AddComponent<QuizQuestionsGame>(g => g.thisPanelOpenClose = pace);
        player.backgroundImage = Box(Stretch(panel, "Background"), Theme.Colors.Background);

        // The shared header bar lies over the top of every screen.
        var content = Stretch(panel, "Content");
        // Offsets count from the parent's corners: negative values pull the right and top edges
        // inwards, the top by the header's height plus a gap. The bottom offset of 0 lets the
        // answers reach the panel's lower edge.
        content.Transform.OffsetMax = new Vector2(-Theme.Space.Large, -HeaderBar.Height - Theme.Space.Medium);
        content.Transform.OffsetMin = new Vector2(Theme.Space.Large, 0);
        player.overLayout = Group<VerticalLayoutGroup>(content, Theme.Space.Medium, new Padding(0, 0, 0, 0));
        BuildNumberAndTimer(content, player);
        BuildQuestionCard(content, player);

        var answers = new SceneObject("Answers", content);
        player.answersArea = Prefer(answers, flexibleHeight: 1);
        // The table's order becomes the array's order, and the same index names the object: the
        // first entry is Layout0 at position 0. Reordering the table therefore changes which
        // layout an index selects.
        player.answerButtonDatas = AnswerLayoutTable.Layouts.Select((l, i) => AnswerLayouts.Build(answers, "Layout" + i, l.Slots, l.Shape, player)).ToArray();

        // Built on the panel and not on the content, so the vertical group does not give the
        // dialog a slot among the rows.
        player.wrongOrDontKnowDialog = AnswerDialogScreen.Build(panel);
        return player;
    }

    /// <summary>The topic and "Question n of m" on the left; on the right the timer: a bar that empties, the points a right answer earns now and what they are.</summary>
    private static void BuildNumberAndTimer(SceneObject content, QuizQuestionsGame player)
    {
        var block = new SceneObject("TitleNumberAndTimer", content);
        block.Transform.Pivot = new Vector2(0.5f, 0);
        Prefer(block, height: 150);
        player.titleNumberAndTimer = block.Transform;

        // Once the anchors span the full width, the width of -460 means the block's width less
        // 460: a block 1000 wide gives a title of 540. That leaves a gap of 20 beside the timer,
        // which is 440 wide.
        var title = Element(block, "Title", new Vector2(-460, 56), anchor: new Vector2(0, 1), pivot: new Vector2(0, 1));
        title.Transform.AnchorMax = new Vector2(1, 1);
        player.QuestionTitle = PlainLabel(title, "", Theme.FontSize.Body, Theme.Colors.Ink, TextAnchor.MiddleLeft, FontStyle.Bold);
        player.QuestionTitleAnimation = Fading(title);

        // The number's 88 and the title's 56 make 144, which fits the block's preferred height of
        // 150 without overlap.
        var number = Element(block, "Number", new Vector2(420, 88), anchor: new Vector2(0, 0), pivot: new Vector2(0, 0));
        var numberText = PlainLabel(Stretch(number, "Text"), "", Theme.FontSize.Caption, Theme.Colors.Muted, TextAnchor.MiddleLeft, FontStyle.Bold);
        numberText.LineSpacing = 1.05f;
        player.QuestionNumber = numberText;
        player.QuestionNumberAnimation = Fading(number);

        var timer = Element(block, "Timer", new Vector2(440, 96), anchor: new Vector2(1, 0.5f), pivot: new Vector2(1, 0.5f));
        // A radius of 48 is half the timer's height of 96, giving round ends. The bar, inset by 8,
        // is 80 high and so takes 40; change these numbers together.
        Box(timer, Theme.Colors.Surface, 48);
        var bar = Stretch(timer, "Bar", 8);
        player.timerImage = bar.AddComponent<Image>(i =>
        {
            i.Color = Theme.Colors.Primary.WithAlpha(0.22f);
            i.CornerRadius = 40;
            i.Type = ImageType.Filled;
            i.FillMethod = FillMethod.Horizontal;
        });
        var icon = Element(timer, "Icon", new Vector2(56, 56), anchor: new Vector2(0, 0.5f), pivot: new Vector2(0, 0.5f));
        icon.Transform.AnchoredPosition = new Vector2(24, 0);
        // Shown only with the course's own icon.
        player.timerIcon = icon.AddComponent<Image>(i => (i.PreserveAspect, i.Color) = (true, Color.Clear));
        // The points first, as the score pop-up writes the timer's first text; a caption says what they are.
        var points = Stretch(timer, "Points");
        points.Transform.OffsetMax = new Vector2(-32, 0);
        player.timerText = PlainLabel(points, "", Theme.FontSize.Body, Theme.Colors.Header, TextAnchor.MiddleRight, FontStyle.Bold);
        var caption = Stretch(timer, "Caption");
        caption.Transform.OffsetMin = new Vector2(32, 0);
        player.timerCaption = PlainLabel(caption, "", Theme.FontSize.Caption, Theme.Colors.Header, TextAnchor.MiddleLeft);
        // Closing only fades the timer out over a quarter of a second; its object stays active.
        timer.AddComponent<OpenClose>(t => (t.disableOnClose, t.fadeInTime, t.fadeOutTime, t.handleButtons) = (false, 0.25f, 0.25f, false));
        player.timerGraphic = timer;
        player.timerGraphicOpenClose = timer;
    }

    private static void BuildQuestionCard(SceneObject content, QuizQuestionsGame player)
    {
        var card = new SceneObject("QuestionCard", content);
        // Card and answers both have a flexible height of 1, so they share spare height equally.
        Prefer(card, flexibleHeight: 1).MinHeight = QuestionCardMinHeight;
        player.questionBox = Box(card, Theme.Colors.Header, Theme.Radius.Card);
        player.questionAndAnswer = card.Transform;
        var holder = Stretch(card, "QuestionTextHolder", Theme.Space.Large);
        // The motion sits on the holder inside the card, so a new question's text slides and fades
        // while the coloured card stays still.
        player.QuestionTextAnimation = holder.AddComponent<EMOpenCloseMotion>(m =>
        {
            m.OpenAtStart = false;
            m.openProp.Move(MotionDirection.Right, 0.35f, EMEasing.EaseType.CubicOut).Alpha(0, 0.3f);
            m.closeProp.Alpha(0, 0.2f);
        });
        var text = new SceneObject("QuestionText", holder);
        text.Transform.Stretch();
        player.QuestionText = text.AddComponent<PlainText>(t =>
        {
            // The text shrinks from 56 towards 28 until a long question fits the holder.
            t.BestFit = true;
            t.MaxSize = 56;
            t.MinSize = 28;
            t.FontSize = 56;
            t.Color = Theme.Colors.OnPrimary;
            t.Alignment = TextAnchor.MiddleCenter;
            t.FontStyle = FontStyle.Bold;
            t.WordWrap = true;
            t.LineSpacing = 1.1f;
            t.RaycastTarget = false;
        });
    }

    /// <summary>A code-driven fade with a short slide, for the number and title.</summary>
    private static EMOpenCloseMotion Fading(SceneObject o) => o.AddComponent<EMOpenCloseMotion>(m =>
    {
        // Opening slides for 0.35 seconds and fades for 0.3; closing has no slide, only a shorter
        // fade of 0.2.
        m.OpenAtStart = false;
        m.openProp.Move(MotionDirection.Left, 0.35f, EMEasing.EaseType.CubicOut).Alpha(0, 0.3f);
        m.closeProp.Alpha(0, 0.2f);
    });
}

using System.Numerics;
using App.Quiz.Answers;
using App.Quiz.Round;
using App.Ui;
using App.Ui.Motion;
using App.Ui.Pulses;
using App.Ui.Soak;
using App.Ui.Sounds;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Controls;
using Engine.Ui.Effects;
using Engine.Ui.Layout;
using Engine.Ui.Text;
using static App.Quiz.Answers.AnswerLayoutTable;
using static App.Ui.Motion.EMMotionProperties;
using static Engine.Ui.UiElements;

namespace App.Quiz.Screens;

/// <summary>Builds the answer layouts of the round panel: answer slots, then "I don't know" and Submit, in the app's look.</summary>
public static class AnswerLayouts
{
    public const float SlotSpacing = 22;
    private const float IconSize = AnswerButtons.CheckBoxSize;

    /// <summary>Answers never shrink below the body text, so that six of them stay readable; they wrap instead.</summary>
    public const int AnswerMaxSize = 46, AnswerMinSize = Theme.FontSize.Body;

    private const float RowPadding = 20;

    /// <summary>A slot is never lower than two lines of the smallest answer text.</summary>
    public const float SlotMinHeight = 2 * 1.2f * AnswerMinSize + 2 * RowPadding;

    private const float HeadlineHeight = 52;
    private static readonly Padding ColumnPadding = new(0, 0, 8, 36);

    /// <summary>The height a layout needs to show every slot at its least height, with its headline and buttons.</summary>
    public static float NeededHeight(int slots, Shape shape)
    {
        var rows = shape == Shape.SideBySide ? 1 : slots;
        return ColumnPadding.Top + ColumnPadding.Bottom + HeadlineHeight + Theme.TouchTarget + 2 * SlotSpacing + rows * SlotMinHeight + (rows - 1) * SlotSpacing;
    }

    /// <summary>One layout of <paramref name="slots"/> answer slots; each button's click goes to the round player with its click code.</summary>
    public static QuizQuestionsGame.AnswerButtonData Build(SceneObject parent, string name, int slots, Shape shape, QuizQuestionsGame player)
    {
        var root = Stretch(parent, name);
        var layout = root.AddComponent<AnswerButtons>();
        var column = Stretch(root, "Column");
        Group<VerticalLayoutGroup>(column, SlotSpacing, ColumnPadding);

        var headline = new SceneObject("SelectText", column);
        Prefer(headline, height: HeadlineHeight);
        layout.selectText = PlainLabel(headline, "", Theme.FontSize.Caption, Theme.Colors.Muted, TextAnchor.MiddleLeft, FontStyle.Bold);

        var list = new SceneObject("Slots", column);
        Prefer(list, flexibleHeight: 1);
        if (shape == Shape.SideBySide) Group<HorizontalLayoutGroup>(list, SlotSpacing, new Padding(0, 0, 0, 0));
        else Group<VerticalLayoutGroup>(list, SlotSpacing, new Padding(0, 0, 0, 0));
        for (int slot = 0; slot < slots; slot++) Slot(list, slot, shape, player);

        var actions = new SceneObject("Actions", column);
        Prefer(actions, height: Theme.TouchTarget);
        Group<HorizontalLayoutGroup>(actions, SlotSpacing, new Padding(0, 0, 0, 0), expandAcross: false);
        Wire(ThemedControls.Button(actions, "DontKnowButton", "[I don't know]", primary: false), player, QuizQuestionsGame.DontKnowCode);
        Wire(ThemedControls.Button(actions, "SubmitButton", "[Submit]", primary: false), player, QuizQuestionsGame.SubmitCode);

        // The answer dialog rises to twice this mark's height above the screen's bottom: the top of the answers.
        var mark = Element(root, "WrongDialogPosition", Vector2.Zero);
        mark.Transform.AnchoredPosition = new Vector2(0, -18);
        layout.wrongDialogPosition = mark.Transform;

        var motion = root.AddComponent<EMOpenCloseMotion>(m =>
        {
            m.OpenAtStart = false;
            m.openProp.Move(MotionDirection.Right, 0.35f, EMEasing.EaseType.CubicOut).Alpha(0, 0.3f);
            m.closeProp.Move(MotionDirection.Left, 0.3f, EMEasing.EaseType.CubicIn).Alpha(0, 0.3f);
        });
        motion.onOpenEnd.AddListener(_ => player.MoveIn_AnswerButtons_Done());
        return new QuizQuestionsGame.AnswerButtonData { answerButtons = layout, answerButtonsOpenClose = motion, minHeight = NeededHeight(slots, shape) };
    }

    private static void Slot(SceneObject list, int slot, Shape shape, QuizQuestionsGame player)
    {
        var o = new SceneObject("Answer" + (slot + 1), list);
        Prefer(o, flexibleWidth: 1, flexibleHeight: 1).MinHeight = SlotMinHeight;
        var fill = Box(o, Theme.Colors.Primary, Theme.Radius.Button);
        o.AddComponent<Outline>(outline =>
        {
            outline.EffectDistance = new Vector2(7, -7);
            outline.Enabled = false;
        });
        o.AddComponent<ColourPingPongImage>(p => p.ReduceBy = 0.08f);
        o.AddComponent<ButtonClick>();
        Wire(o.AddComponent<Button>(b => b.TargetGraphic = fill), player, slot);

        var row = Stretch(o, "Row");
        var centred = shape == Shape.SideBySide;
        var checklist = shape == Shape.Checklist;
        var group = Group<HorizontalLayoutGroup>(row, 24, new Padding(32, centred || checklist ? 32 : 32 + IconSize, RowPadding, RowPadding), expandAcross: false);
        (group.ChildForceExpandWidth, group.ChildForceExpandHeight) = (false, true);
        // A check box sits left of the text, yet the text must be the button's first text: the row is built right to left.
        group.ReverseArrangement = checklist;
        if (checklist) Prefer(new SceneObject("Selected Image Spacer End", row), width: 0);
        var label = new SceneObject("Text", row);
        Prefer(label, flexibleWidth: 1);
        label.AddComponent<PlainText>(t =>
        {
            t.BestFit = true;
            t.MaxSize = AnswerMaxSize;
            t.MinSize = AnswerMinSize;
            t.FontSize = AnswerMaxSize;
            t.Color = Theme.Colors.OnPrimary;
            t.Alignment = centred ? TextAnchor.MiddleCenter : TextAnchor.MiddleLeft;
            t.FontStyle = FontStyle.Bold;
            t.WordWrap = true;
            t.RaycastTarget = false;
        });
        if (checklist) SelectIcon(row);

        ResultIcon(o, "Correct Icon", "✓", Theme.Colors.Correct);
        ResultIcon(o, "Wrong Icon", "✗", Theme.Colors.Wrong);
        ResultIcon(o, "Incorrect Icon", "!", Theme.Colors.Partial);
    }

    /// <summary>The check box of a multi-answer slot: a square as tall as the row, ticked while selected.</summary>
    private static void SelectIcon(SceneObject row)
    {
        var icon = new SceneObject("Select Icon", row);
        Prefer(icon, width: 0);
        var box = Element(icon, "Select Icon Image", new Vector2(60, 60));
        Box(box, Color.White.WithAlpha(0.25f), 14);
        var tick = Stretch(box, "Selected Icon", 6);
        Box(tick, Theme.Colors.Primary, 10);
        PlainLabel(Stretch(tick, "Tick"), "✓", 44, Theme.Colors.OnPrimary, TextAnchor.MiddleCenter, FontStyle.Bold);
    }

    private static void ResultIcon(SceneObject button, string name, string mark, Color colour)
    {
        var icon = Element(button, name, new Vector2(IconSize, IconSize), anchor: new Vector2(1, 0.5f), pivot: new Vector2(1, 0.5f));
        icon.Transform.AnchoredPosition = new Vector2(-22, 0);
        Box(icon, Color.White, IconSize / 2);
        PlainLabel(Stretch(icon, "Mark"), mark, 48, colour, TextAnchor.MiddleCenter, FontStyle.Bold);
    }

    /// <summary>The soak tester's first pass at an answer comes once the layout has moved in.</summary>
    private const float SoakDelay = 0.5f;

    private static void Wire(Button button, QuizQuestionsGame player, int code)
    {
        button.OnClick.Bind(EventBinding.To(player, nameof(QuizQuestionsGame.OnClickAnswer), code, (p, c) => p.OnClickAnswer(c)));
        button.PressedBySoakTest(SoakDelay);
    }
}

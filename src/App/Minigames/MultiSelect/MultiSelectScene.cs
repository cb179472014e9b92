using System.Numerics;
using App.Core.Pictures;
using App.Minigames.Play;
using App.Minigames.Scenes;
using App.Quiz.Timers;
using App.Ui;
using App.Ui.Motion;
using App.Ui.Soak;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Layout;
using Engine.Ui.Text;
using static Engine.Ui.UiElements;

namespace App.Minigames.MultiSelect;

/// <summary>
/// The multi-select quiz's scene: its intro, and the game: the question number and countdown, the
/// question, the answer layouts for two, three and four answers, the pick slots, DONE and the explanation.
/// </summary>
public static partial class MultiSelectScene
{
    public const string Mnemonic = "general_data_protection_regulation";

    /// <summary>As many pick slots as a question can ask picks.</summary>
    public const int Slots = 4;

    public static readonly string Name = MinigameScenes.SceneName(Mnemonic);

    public static void Build(Scene scene)
    {
        var root = new SceneObject("MultiSelect", scene);
        MinigameSceneParts.Intro(root, Mnemonic, "[Multi select]", "[Multi select intro]");

        var (panel, column) = MinigameSceneParts.Screen(root, "Minigame_" + Mnemonic);
        // The question and answer pictures the content names arrive in the panel's own table.
        var pictures = panel.AddComponent<SpriteNameMapping>();
        var quiz = panel.AddComponent<MultiSelectQuiz>(q => (q.correctColor, q.wrongColor, q.pictures) = (Theme.Colors.CorrectLight, Theme.Colors.WrongLight, pictures));
        Group<VerticalLayoutGroup>(column, Theme.Space.Medium, new Padding(0, 0, 0, 0));
        quiz.quizOpenClose = Motion(column, startOpen: true);

        var top = MinigameSceneParts.Row(column, "Top", Theme.Space.Medium, new Padding(0, 0, 0, 0));
        quiz.questionNumberText = MinigameSceneParts.Text(top, "Number", Theme.FontSize.Caption, Theme.Colors.Muted, FontStyle.Bold, TextAnchor.LowerLeft);
        quiz.countDown = TimerElements.Bar(top, "CountdownBar", score: 1);
        Prefer(quiz.countDown.Object, flexibleWidth: 1);

        var block = new SceneObject("Question", column);
        Group<VerticalLayoutGroup>(block, Theme.Space.Medium, new Padding(0, 0, 0, 0));
        quiz.questionEMO = Motion(block, startOpen: false);
        Question(block, quiz);
        quiz.chooseText = MinigameSceneParts.Text(block, "Choose", Theme.FontSize.Body, Theme.Colors.Ink, FontStyle.Bold, TextAnchor.MiddleCenter);
        quiz.answerLayouts = [.. Enumerable.Range(2, 3).Select(n => AnswerLayout(block, n))];
        Picks(block);
        quiz.done = ThemedControls.Button(block, "Done", "[DONE]", primary: true).OnClick(quiz, nameof(MultiSelectQuiz.OnClickDone), q => q.OnClickDone()).PressedBySoakTest();
        Explanation(panel, quiz);
    }

    /// <summary>The question card: its text, or its picture with the text under it.</summary>
    private static void Question(SceneObject block, MultiSelectQuiz quiz)
    {
        var card = new SceneObject("Card", block);
        Box(card, Theme.Colors.Surface, Theme.Radius.Card);
        Group<VerticalLayoutGroup>(card, Theme.Space.Small, new Padding(48, 48, 40, 40));
        quiz.questionText = MinigameSceneParts.Text(card, "Text", Theme.FontSize.Body + 4, Theme.Colors.Ink, FontStyle.Bold);
        var pictured = new SceneObject("WithImage", card, active: false);
        Group<VerticalLayoutGroup>(pictured, Theme.Space.Small, new Padding(0, 0, 0, 0));
        var image = new SceneObject("Image", pictured);
        Prefer(image, height: 360);
        quiz.questionImage = image.AddComponent<Image>(i => i.PreserveAspect = true);
        quiz.questionWithImage = pictured;
        quiz.questionWithImageText = MinigameSceneParts.Text(pictured, "Text", Theme.FontSize.Body, Theme.Colors.Ink, FontStyle.Bold);
    }

    /// <summary>A column of <paramref name="count"/> answer buttons, hidden until a question of that many answers shows.</summary>
    private static SceneObject AnswerLayout(SceneObject block, int count)
    {
        var layout = new SceneObject("Answers" + count, block, active: false);
        Group<VerticalLayoutGroup>(layout, Theme.Space.Small, new Padding(0, 0, 0, 0));
        for (int i = 0; i < count; i++) AnswerButton(layout, "Answer" + (i + 1));
        return layout;
    }

    private static EMOpenCloseMotion Motion(SceneObject o, bool startOpen) => o.AddComponent<EMOpenCloseMotion>(m =>
    {
        m.OpenAtStart = startOpen;
        m.openProp.Scale(new Vector3(0.96f, 0.96f, 1), 0.25f, EMEasing.EaseType.CubicOut).Alpha(0, 0.25f);
        m.closeProp.Alpha(0, 0.2f);
    });
}

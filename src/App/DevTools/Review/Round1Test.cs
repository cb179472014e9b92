using App.Core.Content;
using App.Quiz.Answers;
using App.Ui;
using App.Ui.Transitions;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Controls;
using Engine.Ui.Text;

namespace App.DevTools.Review;

/// <summary>
/// The question review screen: one question of the reviewed round as the round player would show it,
/// its answers and the feedback dialogs filled in, each text correctable in place. Edits go into the
/// content in memory; the reviewer box saves or sends them.
/// </summary>
public partial class Round1Test : Component
{
    /// <summary>Each shows the topic heading, in an input box or as a plain text.</summary>
    public List<SceneObject> topicText = [];

    public List<SceneObject> questionText = [];

    /// <summary>Element 0 the correct answer, element k the wrong answer k - 1.</summary>
    public List<SceneObject> buttons = [];

    /// <summary>"Answer : " and a wrong answer, one wrong answer per object in order.</summary>
    public List<SceneObject> answerText = [];

    /// <summary>The feedback of the wrong answers, one per dialog in order.</summary>
    public List<WrongOrDontKnowDialog> wrongDontKnow = [];

    public QG_PopupDialog? outOfTime;
    public WrongOrDontKnowDialog? dontKnowDialog;
    public TextGraphic? questionID, groupID, topicID;
    public Toggle? problemQuestion;
    public Image? backgroundPanel;

    /// <summary>One cursor per review round; the one in use is the reviewer box's round.</summary>
    public int[] nTopicIndex = new int[2], nQuestionGroup = new int[2], nQuestion = new int[2];

    public static readonly Color ProblemColour = Theme.Colors.WrongLight;
    public static readonly Color PlainColour = new(0.85f, 0.86f, 0.88f);

    private static int Round => infobox.round;

    private ReviewPlace Place
    {
        get => new(nTopicIndex[Round], nQuestionGroup[Round], nQuestion[Round]);
        set => (nTopicIndex[Round], nQuestionGroup[Round], nQuestion[Round]) = (value.Topic, value.Group, value.Question);
    }

    /// <summary>The question under review; none without content or when the cursor lies outside it.</summary>
    public QD_Question? Question => Game.data.quiz is { } quiz ? Place.QuestionIn(quiz, Round) : null;

    protected override void OnEnable() => SetupQuestion();

    public void OnClickNextQuestion() => Step(ReviewCursor.Next);

    public void OnClickPrevQuestion() => Step(ReviewCursor.Previous);

    private void Step(Func<QD_Topics, int, ReviewPlace, ReviewPlace> step)
    {
        if (!Object.ActiveInHierarchy || Game.data.quiz is not { } quiz) return;
        Place = step(quiz, Round, Place);
        SetupQuestion();
    }

    public void UpdateHeaderFromInput(InputField input)
    {
        LogEntered(input);
        if (Game.data.quiz is { } quiz && quiz.topic?.ElementAtOrDefault(Place.Topic) is { } topic) topic.heading = input.Text;
        SetupQuestion();
    }

    public void UpdateQuestionFromInput(InputField input)
    {
        LogEntered(input);
        if (Question is { } question) question.question = input.Text;
        SetupQuestion();
    }

    public void UpdateButtonFromInput0(InputField input) => UpdateButtonFromInput(input, 0);

    public void UpdateButtonFromInput1(InputField input) => UpdateButtonFromInput(input, 1);

    public void UpdateButtonFromInput2(InputField input) => UpdateButtonFromInput(input, 2);

    public void UpdateButtonFromInput3(InputField input) => UpdateButtonFromInput(input, 3);

    /// <summary>Answer 0 is the correct one, answer n the wrong answer n - 1.</summary>
    public void UpdateButtonFromInput(InputField input, int n)
    {
        if (Question is { } question && QuestionAnswers.Answer(question, n) is { } answer) answer.answer = input.Text;
        SetupQuestion();
    }

    public void UpdateExplanationFromInput0(InputField input) => UpdateExplanationFromInput(input, 0);

    /// <summary>The explanation is read from the dialog's own box, whichever input called.</summary>
    public void UpdateExplanationFromInput(InputField input, int n)
    {
        if (wrongDontKnow.ElementAtOrDefault(n)?.explanationTextInput is { } box && Question is { } question && QuestionAnswers.Wrong(question, n) is { } wrong)
            wrong.explain = box.Text;
        SetupQuestion();
    }

    public void UpdateProblemQuestion()
    {
        if (!Object.ActiveInHierarchy || !Enabled || problemQuestion is null || Question is not { } question) return;
        question.problemQuestion = problemQuestion.IsOn;
        PaintBackground(question.problemQuestion);
    }

    private static void LogEntered(InputField input) =>
        App.Core.Utilities.Debug.Log(input.Text.Length > 0 ? "Text has been entered" : "Main Input Empty");

    private void PaintBackground(bool problem)
    {
        if (backgroundPanel is not null) backgroundPanel.Color = problem ? ProblemColour : PlainColour;
    }
}

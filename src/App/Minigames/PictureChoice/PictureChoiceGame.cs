using System.Globalization;
using App.Core.Content.MinigameData;
using App.Minigames.Play;
using App.Minigames.Widgets;
using App.Quiz.Timers;
using App.Ui.Motion;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Events;
using Engine.Ui.Text;

namespace App.Minigames.PictureChoice;

/// <summary>
/// The shell of a picture-choice game: up to four pictures under a countdown, a pick judged by the
/// game's rule, a right pick scoring the points left on the countdown, a wrong one (or a time-out)
/// explained, and after a fixed number of questions a summary of the right picks. It is no course's
/// minigame: the scene that holds it gives it its questions and its picture table.
/// </summary>
public abstract partial class PictureChoiceGame : Component
{
    public float countDownTime = 10;

    /// <summary>The picture slot of each of the question's pictures in turn: slot <c>answerIndex[0]</c> shows the first.</summary>
    public int[] answerIndex = [0, 1, 2, 3];

    public SceneObject? InputGobbler;
    public Overlay? explanationBox, summaryBox;
    public TextGraphic? explanationTitle, explanationText, summaryText;

    /// <summary>The running score of the game.</summary>
    public TextGraphic? scoreText;

    public EMOpenCloseMotion? pictureHolder;
    public CountdownNumberTimer? countDown;
    public List<Image> pictures = [];
    public MinigameIcons? pictureTable;

    public int questionCount = -1, questionsAsked, correctAnswers, totalScoreThisQuestion, gameScore;
    public bool started;

    /// <summary>Questions asked in one game.</summary>
    protected abstract int QuestionsPerGame { get; }

    /// <summary>The question on show, none between questions.</summary>
    public abstract PictureChoiceQuestion? Question { get; }

    protected abstract Minigame_data_base? Content { get; }

    /// <summary>Takes the question at the shared cursor as the one on show.</summary>
    protected abstract void LoadQuestion();

    /// <summary>Whether the pick in the slot is right; none when the game has no rule to judge it by.</summary>
    protected abstract bool? Judge(int slot);

    protected override void OnCreate()
    {
        explanationBox?.Root.SetActive(false);
        summaryBox?.Root.SetActive(false);
        countDown?.SetCountDownAmount(countDownTime);
    }

    protected override void OnEnable()
    {
        if (started) InitialSetup();
    }

    protected override void OnFirstFrame()
    {
        started = true;
        InitialSetup();
    }

    /// <summary>A new game from the first question of the shared order; the first question comes in.</summary>
    public void InitialSetup()
    {
        if (!started) return;
        (correctAnswers, questionsAsked, questionCount, gameScore) = (0, 0, QuestionsPerGame, 0);
        ShowScore();
        Minigame_data_base.QuestionIndex = 0;
        PreventUserInput();
        summaryBox?.Close();
        BeginQuestion();
    }

    public void PreventUserInput() => InputGobbler?.SetActive(true);

    public void AllowUserInput() => InputGobbler?.SetActive(false);

    /// <summary>
    /// The question at the cursor comes in: its pictures in a new order, the countdown started, the
    /// pictures open and the keyboard on the first of them.
    /// </summary>
    private void BeginQuestion()
    {
        LoadQuestion();
        if (Question is not { } question) return;
        Shuffle(answerIndex);
        for (int k = 0; k < answerIndex.Length && k < question.Pictures.Count; k++)
            if (answerIndex[k] < pictures.Count) pictures[answerIndex[k]].Sprite = pictureTable?.FindSpriteFromIconName(question.Pictures[k]);
        countDown?.SetCountDownAmount(countDownTime);
        countDown?.StartCountDown();
        pictureHolder?.Object.SetActive(true);
        pictureHolder?.Open(false);
        AllowUserInput();
        if (pictures.Count > 0 && pictures[0].Object.Parent is { } first) EventSystem.Find(Host)?.OfferFocus(first);
    }

    private void Shuffle(int[] order)
    {
        for (int i = order.Length - 1; i > 0; i--)
        {
            int j = Host.Random.Range(0, i + 1);
            (order[i], order[j]) = (order[j], order[i]);
        }
    }

    private void ShowScore() => scoreText?.Text = "Score " + gameScore.ToString(CultureInfo.InvariantCulture);
}

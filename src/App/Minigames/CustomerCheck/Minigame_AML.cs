using App.Core;
using App.Core.Content.MinigameData;
using App.Minigames.Widgets;
using App.Quiz.Answers;
using App.Quiz.Timers;
using App.Ui.Motion;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Text;

namespace App.Minigames.CustomerCheck;

/// <summary>
/// The customer-check minigame: one customer's file at a time, with up to five checks to mark good or
/// bad and a decision to take (Accept, Reject or Refer, by button, by dragging the file or by the
/// arrow keys). The checks, the decision and its speed earn points; a dialog explains the right
/// decision. A play asks seven customers, the first play's demonstration included.
/// </summary>
public partial class Minigame_AML : Minigame
{
    /// <summary>Seconds per customer.</summary>
    public float MG_Time = 120;

    /// <summary>Customers a play asks, the demonstration included.</summary>
    public int MG_questionsToAsk = 7;

    /// <summary>Seconds between the tabs' motions.</summary>
    public float openclosetabsdelay = 0.05f;

    public TextGraphic? personsName, occupation, AsksFor, scoreText;
    public SceneObject? NameOccupation, Character, SpeechBubble, TimerScore, outOfTimePanel, InputGobbler;
    public RejectReferAccept? Accept, Reject, Refer;
    public WrongOrDontKnowDialog? WrongOrDontKnow_Popup;
    public MinigameTutorial? minigameTutorial;
    public List<SceneObject> minigameTabs = [];
    public List<Color> tabColours = [];

    /// <summary>The display name of each tab position, as the explanation names it.</summary>
    public List<string> tabText = [];

    public MinigameIcons? iconMapping;
    public CountdownBar? countDown;

    /// <summary>Questions still to ask; -1 until a play is set up.</summary>
    public int questionCount = -1;

    public MinigameQuestion_AML? currentQuestion;
    public int correctAnswers, wrongAnswers, timeOutAnswers;
    public float roundTime;

    /// <summary>The points of the question being scored, which the score text counts up to.</summary>
    public int totalScore;

    /// <summary>The sum of the play's question points, and of its tab points alone.</summary>
    public int playScore, supplimental;

    public bool started, bMinigamePlaying;

    /// <summary>The last decision was wrong.</summary>
    public bool wrong;

    /// <summary>Tab positions judged rightly and wrongly in the last question.</summary>
    public readonly List<int> correct = [], inCorrect = [];

    public EMOpenCloseMotion[] animationObjects = [], nameOccupationMotions = [], characterMotions = [], speechBubbleMotions = [],
        acceptMotions = [], rejectMotions = [], referMotions = [];

    public EMOpenCloseMotion? WrongAnswer_OpenClose;
    public Minigame_AML_TabHandler[] mgTabHandler = [];

    private Minigame_AML_Data? Data => Core.Content.Game.data?.minigame?.minigame as Minigame_AML_Data;

    /// <summary>Input is blocked: from the decision until the next customer has moved in.</summary>
    public bool InputBlocked => InputGobbler?.ActiveSelf == true;

    protected override void OnCreate()
    {
        base.OnCreate();
        animationObjects = [.. Object.GetComponentsInChildren<EMOpenCloseMotion>(includeInactive: false).Where(m => m.Object.Tag != "exclude")];
        if (WrongOrDontKnow_Popup is { } dialog)
        {
            WrongAnswer_OpenClose = dialog.Object.GetComponent<EMOpenCloseMotion>();
            dialog.SetDialogueTypeAndCallbackAndText(WrongOrDontKnowDialog.DialogueType.Wrong, OnClicked_WongAnswer_Ok, null, null);
            dialog.Object.SetActive(false);
        }
        mgTabHandler = [.. minigameTabs.Select(t => t.GetComponent<Minigame_AML_TabHandler>()!)];
    }

    protected override void OnFirstFrame()
    {
        started = true;
        InitialSetup();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        scoreText?.Object.SetActive(false);
        StartRoutine(ScoreCounter());
        minigameTutorial?.Object.SetActive(true);
        if (started) InitialSetup();
        outOfTimePanel?.SetActive(false);
        totalScore = supplimental = 0;
        StartRoutine(After(0.1f, MoveInMinigame));
    }

    protected override void OnDisable() => RemoveGestures();

    protected override void OnUpdate()
    {
        if (TutorialShowing || !bMinigamePlaying || countDown is not { } timer || !timer.Counting) return;
        roundTime += (float)Time.DeltaTime;
        if (timer.timerValue <= 0 && !InputBlocked) OutOfTime();
    }

    private bool TutorialShowing => minigameTutorial?.Object.ActiveInHierarchy == true;

    /// <summary>A new play: seven customers, one fewer (and the cursor moved on) when the demonstration does not play.</summary>
    public void InitialSetup()
    {
        if (MinigameQuestionsData.Instance is { } questions)
        {
            questionCount = GeneralData.debugInfo.debugQuestionMode == GeneralData.DebugQuestionMode.OneQuestion ? 1 : MG_questionsToAsk;
            started = true;
            if (!MinigameTutorial.PlaysNow())
            {
                questions.AdvanceToNextQuestion();
                questionCount--;
            }
        }
        InputGobbler?.SetActive(true);
        outOfTimePanel?.SetActive(false);
        SetupQuestionData();
        bMinigamePlaying = false;
        roundTime = 0;
        correctAnswers = wrongAnswers = timeOutAnswers = playScore = 0;
    }

    /// <summary>Shows the customer at the shared cursor and starts its countdown.</summary>
    public void SetupQuestionData()
    {
        if (MinigameQuestionsData.Instance is not null) currentQuestion = Data?.GetQuestion();
        if (currentQuestion is not { } q) return;
        personsName?.Text = q.Name ?? "";
        occupation?.Text = q.Occupation ?? "";
        countDown?.SetCountDownAmount(MG_Time);
        countDown?.StartCountDown();
        AsksFor?.Text = q.AsksFor ?? "";
        if (Character?.GetComponentInChildren<Image>(includeInactive: true) is { } portrait && iconMapping is not null)
            portrait.Sprite = iconMapping.FindSpriteFromIconName(q.Character);
        for (int i = 0; i < mgTabHandler.Length; i++)
        {
            var tab = mgTabHandler[i];
            tab.Object.SetActive(i < q.Tabs.Length);
            if (i >= q.Tabs.Length) continue;
            var info = q.Tabs[i];
            tab.Title?.Text = info.Title ?? "";
            tab.Image?.Sprite = iconMapping?.FindSpriteFromIconName(info.Icon);
            tab.Text?.Text = info.Text ?? "";
            if (i < tabColours.Count) tab.SetTabColour(tabColours[i]);
            tab.Init();
        }
    }

    /// <summary>Counts the score text to the question's points, 5 at a time, 30 times a second, from 0 each time it shows; down too, so a negative result shows.</summary>
    private System.Collections.IEnumerator ScoreCounter()
    {
        int shown = 0;
        totalScore = 0;
        while (true)
        {
            scoreText?.Text = shown.ToString(System.Globalization.CultureInfo.InvariantCulture);
            if (scoreText?.Object.ActiveSelf == false) shown = 0;
            else shown = shown < totalScore ? Math.Min(totalScore, shown + 5) : Math.Max(totalScore, shown - 5);
            yield return Wait.Seconds(1.0 / 30);
        }
    }

    private static System.Collections.IEnumerator After(float seconds, Action then)
    {
        yield return Wait.Seconds(seconds);
        then();
    }
}

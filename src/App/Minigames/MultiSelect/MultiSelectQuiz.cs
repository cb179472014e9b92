using App.Core.Content;
using App.Core.Content.MinigameData;
using App.Core.Pictures;
using App.Minigames.Play;
using App.Quiz.Answering;
using App.Quiz.Sequencer;
using App.Quiz.Timers;
using App.Ui.Motion;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Controls;
using Engine.Ui.Text;

namespace App.Minigames.MultiSelect;

/// <summary>
/// The multi-select quiz: each question has several right answers; the student picks as many as it
/// asks for into the pick slots and presses DONE. Every pick right and in time scores in full with
/// the time bonus; a set partly right earns its share. After as many questions as a play asks, the
/// play goes to the minigame summary.
/// </summary>
public partial class MultiSelectQuiz : Minigame
{
    public static readonly IReadOnlyList<string> poorComments = ["TOO BAD"];
    public static readonly IReadOnlyList<string> notbadComments = ["NICE TRY", "NEARLY", "NOT BAD"];
    public static readonly IReadOnlyList<IReadOnlyList<string>> comments = [poorComments, notbadComments];

    /// <summary>No DONE button and no explanation: a question is judged as its last pick is made, or when its time runs out.</summary>
    public bool quickFire;

    public PlainText? questionText, chooseText, questionNumberText, wrongText;
    public SceneObject? questionWithImage;
    public PlainText? questionWithImageText;
    public Image? questionImage;

    /// <summary>Entry k lays out k + 2 answers.</summary>
    public List<SceneObject> answerLayouts = [];

    public EMOpenCloseMotion? questionEMO, quizOpenClose;
    public Button? done;
    public CountdownBar? countDown;
    public SceneObject? wrongDialog, wrongHolder, correctHolder;
    public EMOpenCloseMotion? wrongDialogMotion;
    public Button? wrongDialogButton;
    public RichText? correctHeading;
    public List<RichText> wrongList = [], correctList = [];
    public List<SceneObject> correctOutline = [];
    public Color wrongColor = Color.Red, correctColor = Color.Green;
    public SpriteNameMapping? pictures;

    public MultiQuestion? question;

    /// <summary>Questions finished in this play: the 0-based number of the one on show.</summary>
    public int questionCounter;

    /// <summary>The countdown of the question on show runs.</summary>
    public bool timeCountdown;

    /// <summary>Answer button i shows answer <c>answerIndex[i]</c>.</summary>
    public int[] answerIndex = [];

    public MultiSelectAnswer[] answers = [];
    public MultiSelectSelected[] selecteds = [];
    public SceneObject? currentLayout;
    public readonly List<RichText> autosize = [];
    public bool minimizeFont, startCalled;

    public readonly MinigameTally tally = new(GameKind.MultiSelect);

    private static MultiQuestions? Questions => Game.data.minigame?.minigame_GDPR?.multiQuestions;

    /// <summary>The number of picks the question on show asks for, within its answers.</summary>
    public int PicksAsked => question is { } q ? Math.Clamp((int)q.correct, 1, Math.Max(1, q.answers?.Count ?? 1)) : 0;

    protected override void OnCreate()
    {
        base.OnCreate();
        MarkSheet.Register(Host);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (startCalled) StartPlay();
    }

    protected override void OnFirstFrame()
    {
        startCalled = true;
        StartPlay();
    }

    /// <summary>A new play: the counts at 0, no explanation, DONE shown unless quick-fire, and the first question.</summary>
    private void StartPlay()
    {
        if (Game.data.minigame?.minigame is { } active) ComplianceGame.SetTopicByID(active.topicID);
        selecteds = [.. Object.GetComponentsInChildren<MultiSelectSelected>(includeInactive: true)];
        tally.Start(this);
        questionCounter = 0;
        timeCountdown = false;
        wrongDialog?.SetActive(false);
        done?.Object.SetActive(!quickFire);
        quizOpenClose?.Open(false);
        SetupQuestion();
    }

    protected override void OnUpdate()
    {
        // The texts have fitted themselves once the question they are on is laid out.
        if (minimizeFont && questionEMO is not { Object.ActiveInHierarchy: false })
        {
            minimizeFont = false;
            App.Ui.Fonts.FontMinimize.Minimimize(autosize, 0);
        }
        if (!timeCountdown || countDown is not { } timer) return;
        tally.roundTime += timer.IsStopped() ? 0 : (float)Time.DeltaTime;
        if (timer.GetCountDownRatio() >= 1) OnClickDone();
    }

    /// <summary>The question's countdown starts: from here a set can score in full.</summary>
    public void DoneOn()
    {
        timeCountdown = true;
        countDown?.StartCountDown();
    }
}

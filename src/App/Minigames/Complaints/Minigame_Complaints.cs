using App.Core;
using App.Core.Content.MinigameData;
using App.Core.Translation;
using App.Minigames.Conversation;
using App.Minigames.Play;
using App.Quiz.Answering;
using App.Quiz.Timers;
using App.Ui.Motion;
using Engine.Scenes;
using Engine.Ui;
using static App.Ui.Motion.EMBaseMotion;

namespace App.Minigames.Complaints;

/// <summary>
/// The complaints minigame: a customer at the counter makes a complaint and the student picks one of
/// two to four replies under a countdown. The right one calms the customer, the first wrong one
/// leaves them unsure (neutral) and the others make them angry; neutral and wrong replies show why.
/// </summary>
public partial class Minigame_Complaints : Minigame
{
    public enum State { waitAnswer = 0, showCorrect = 1, showNext = 2, showAnswer = 3, showSummary = 4 }

    /// <summary>Every complaint has this long for the time bonus.</summary>
    public const float CountdownSeconds = 10;

    public float showQuestionTime = 2;

    /// <summary>The slot orders for one, two and three wrong replies.</summary>
    public int[] answerIndex2 = [0, 1], answerIndex3 = [0, 1, 2], answerIndex4 = [0, 1, 2, 3];

    /// <summary>The order in use: entry 0 is the right reply's slot, entry k + 1 wrong reply k's.</summary>
    public int[] answerIndex = [];

    public ReplySlot[] answers = [];
    public SceneObject? answerHolder;
    public Minigame_DAPR.MinigameDAPRSpeechBubble? speechBubble;
    public Image? bubbleImage, customerResponse;
    public Sprite? customerResponseStart, customerResponseHappy, customerResponseNeutral, customerResponseAngry;
    public Color colorHappy = Color.White, colorNeutral = Color.White, colorAngry = Color.White;
    public Overlay? neutralPanel, wrongPanel, tutorialPanel;
    public List<string> introLines = [];
    public Minigame_DAPR_Scene[] scenes = [];
    public Minigame_DAPR_Scene? testScene;
    public EMOpenCloseMotion? sceneOverlay;
    public SceneObject? sceneObject;
    public CountdownBar? countDown;
    public SceneObject? countDownBar;
    public SceneObject? correctPrefab, correctParent;

    /// <summary>Slot texts laid out this frame, to be given one size in the next.</summary>
    public bool fontMinimizePending;

    public State state = State.waitAnswer;
    public float timer;
    public int sceneIndex, questionsAsked, introLine;
    public MinigameQuestionDAPR? currentQuestion;
    public MinigameQuestionDAPRConversation? part;
    public bool started;
    public MinigameBadge? correct;

    public readonly MinigameTally tally = new(GameKind.Complaints);

    protected override void OnEnable()
    {
        base.OnEnable();
        GeneralData.CloseAllEOM(Object);
        if (started) Reset();
    }

    protected override void OnFirstFrame()
    {
        started = true;
        Reset();
    }

    /// <summary>A new play from the intro; the staging cycle goes on from where the last play left it.</summary>
    private void Reset()
    {
        answerHolder?.SetActive(false);
        countDownBar?.SetActive(false);
        correct = null;
        (introLine, questionsAsked, state) = (0, 0, State.waitAnswer);
        speechBubble?.Close();
        sceneObject?.SetActive(true);
        tally.Start(this);
        neutralPanel?.Root.SetActive(false);
        tutorialPanel?.Root.SetActive(false);
        wrongPanel?.Root.SetActive(false);
        correctPrefab?.SetActive(false);
        StartIntro();
    }

    private Minigame_DAPR_Scene? Staging => testScene ?? (scenes.Length > 0 ? scenes[sceneIndex % scenes.Length] : null);

    /// <summary>The intro over the covered stage, its first line shown.</summary>
    private void StartIntro()
    {
        ShowOnly(Staging);
        sceneOverlay?.Object.SetActive(true);
        sceneOverlay?.Open(false);
        tutorialPanel?.Open(null, introLines.Count > 0 ? CourseText(introLines[0]) : "");
    }

    /// <summary>The intro's next line; after the last the intro closes and the complaint at the cursor follows.</summary>
    public void NextTutorialLine()
    {
        if (tutorialPanel is { Motion.motionState: MotionState.Closing or MotionState.Closed }) return;
        introLine++;
        if (introLine < introLines.Count)
        {
            tutorialPanel?.Open(null, CourseText(introLines[introLine]));
            return;
        }
        tutorialPanel?.Close();
        SetQuestionData();
    }

    private static string CourseText(string key) => translate.ConvertCourseString(key) ?? translate.ConvertString(key);

    /// <summary>Every staging off but the one given.</summary>
    private void ShowOnly(Minigame_DAPR_Scene? staging)
    {
        foreach (var other in scenes) other.Object.SetActive(false);
        staging?.Object.SetActive(true);
    }

    protected override void OnUpdate()
    {
        if (fontMinimizePending)
        {
            fontMinimizePending = false;
            ReplySlot.Equalise(answers);
        }
        float dt = (float)Time.DeltaTime;
        if (state == State.waitAnswer)
        {
            timer += dt;
            tally.roundTime += dt;
        }
        else if (state == State.showAnswer)
        {
            sceneOverlay?.Close(false);
            timer += dt;
            if (timer <= showQuestionTime) return;
            ShowAnswers();
            countDown?.StartCountDown();
            (state, timer) = (State.waitAnswer, 0);
        }
    }
}

using App.Core.Content.MinigameData;
using App.Core.Translation;
using App.Minigames.Play;
using App.Quiz.Answering;
using App.Quiz.Timers;
using App.Ui.Motion;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Text;

namespace App.Minigames.Conversation;

/// <summary>
/// The conversation minigame: a customer at the counter speaks, the student picks a reply. A question
/// is a conversation of one or more exchanges under one countdown; each must get its right reply
/// before the next starts, and the last right reply wins the question. A wrong reply ends the
/// conversation with its explanation: wrong at the first exchange, neutral at a later one.
/// </summary>
public partial class Minigame_DAPR : Minigame
{
    public enum State { waitAnswer = 0, showCorrect = 1, showNext = 2, showAnswer = 3 }

    /// <summary>A speech bubble: its text and the motion that opens and closes it.</summary>
    public sealed class MinigameDAPRSpeechBubble
    {
        public TextGraphic? speechText;
        public EMOpenCloseMotion? bubble;

        public void Say(string? text)
        {
            speechText?.Text = text ?? "";
            bubble?.OpenIfClosingOrClosed(false);
        }

        public void Close() => bubble?.Close(false);
    }

    public float countdownTime = 10, showQuestionTime = 2, showCorrectTime = 2, showNextTime = 0.2f;

    /// <summary>Which slot shows which reply: entry 0 the right one, entry k + 1 wrong reply k.</summary>
    public int[] answerIndex = [0, 1];

    public ReplySlot[] answers = [];

    /// <summary>The first is the customer's.</summary>
    public MinigameDAPRSpeechBubble[] speechBubble = [];

    public Minigame_DAPR_Scene[] scenes = [];

    /// <summary>When set, replaces every staging.</summary>
    public Minigame_DAPR_Scene? testScene;

    /// <summary>Covers the scene while the staging changes; its end of opening starts the next conversation.</summary>
    public EMOpenCloseMotion? sceneOverlay;

    public SceneObject? sceneObject;
    public Overlay? wrongPanel, tutorialPanel;
    public List<string> introLines = [];

    /// <summary>Covers the scene until the intro ends.</summary>
    public Image? mask;

    public CountdownBar? countDown;
    public SceneObject? countDownBar;
    public SceneObject? correctPrefab, correctParent;

    public State state = State.waitAnswer;
    public float timer;
    public int sceneIndex;
    public Minigame_DAPR_Scene? scene;
    public MinigameQuestionDAPR? currentQuestion;
    public MinigameQuestionDAPRConversation? part;
    public int partIndex, questionsAsked, introLine;
    public bool started;
    public MinigameBadge? correct;

    public readonly MinigameTally tally = new(GameKind.Conversation);

    protected override void OnEnable()
    {
        base.OnEnable();
        if (started) Reset();
    }

    protected override void OnFirstFrame()
    {
        started = true;
        Reset();
    }

    /// <summary>A new play; the staging cycle goes on from where the last play left it.</summary>
    private void Reset()
    {
        tally.Start(this);
        mask?.Enabled = true;
        sceneOverlay?.Object.SetActive(true);
        countDown?.SetCountDownAmount(countdownTime);
        (questionsAsked, introLine, state, correct) = (0, 0, State.waitAnswer, null);
        countDownBar?.SetActive(false);
        sceneObject?.SetActive(true);
        tutorialPanel?.Root.SetActive(false);
        wrongPanel?.Root.SetActive(false);
        correctPrefab?.SetActive(false);
    }

    private Minigame_DAPR_Scene? Staging => testScene ?? (scenes.Length > 0 ? scenes[sceneIndex % scenes.Length] : null);

    private MinigameDAPRSpeechBubble? Customer => speechBubble.Length > 0 ? speechBubble[0] : null;

    /// <summary>The intro: the staging shows and the first line is read.</summary>
    private void StartIntro()
    {
        if (Staging is { } staging) Show(staging);
        sceneOverlay?.Close(false);
        tutorialPanel?.Open(null, introLines.Count > 0 ? translate.ConvertString(introLines[0]) : "");
        introLine = 1;
    }

    /// <summary>The intro's next line; with none left the intro closes and the first conversation follows.</summary>
    public void NextTutorialLine()
    {
        if (tutorialPanel is { Motion.motionState: EMBaseMotion.MotionState.Closing or EMBaseMotion.MotionState.Closed }) return;
        if (introLine < introLines.Count)
        {
            tutorialPanel?.Open(null, translate.ConvertString(introLines[introLine]));
            introLine++;
            return;
        }
        tutorialPanel?.Close();
        NextQuestion();
        mask?.Enabled = false;
    }

    /// <summary>A staging comes on over those shown before it, which stay on behind it.</summary>
    private static void Show(Minigame_DAPR_Scene staging)
    {
        if (staging.Object.ActiveSelf) staging.Place();
        staging.Object.SetActive(true);
        staging.Object.SetAsLastSibling();
    }

    protected override void OnUpdate()
    {
        if (introLine == 0)
        {
            StartIntro();
            return;
        }
        float dt = (float)Time.DeltaTime;
        timer += dt;
        switch (state)
        {
            case State.waitAnswer:
                tally.roundTime += dt;
                break;
            case State.showCorrect when timer > showCorrectTime:
                ShowCorrect();
                DisableAnswers();
                state = State.showNext;
                break;
            case State.showNext when timer > showNextTime:
                timer = 0;
                Customer?.bubble?.Open(false);
                state = State.showAnswer;
                break;
            case State.showAnswer when timer > showQuestionTime:
                ShowAnswers();
                (state, timer) = (State.waitAnswer, 0);
                break;
        }
    }
}

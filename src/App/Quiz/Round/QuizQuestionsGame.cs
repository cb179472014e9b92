using System.Numerics;
using App.Core;
using App.Core.Content;
using App.Quiz.Answers;
using App.Quiz.Intros;
using App.Quiz.Scoring;
using App.Ui.Header;
using App.Ui.Motion;
using App.Ui.Pulses;
using Engine.Hosting;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Layout;
using Engine.Ui.Text;

namespace App.Quiz.Round;

/// <summary>
/// Plays one round of multiple-choice questions: asks the cursor for each question, lays it out in
/// the answer layout that fits it, runs the answer timer, judges and scores the click, shows the
/// answer dialog after a miss, and at the end writes the round into the topic's score entry and
/// leaves for the next panel.
/// </summary>
public partial class QuizQuestionsGame : Component
{
    public const string mutlichoiceText = "Select all that apply:";
    public const string selectOneText = "Select one:";

    /// <summary>The click code of "I don't know".</summary>
    public const int DontKnowCode = 10;

    /// <summary>The click code of a multi-answer submit.</summary>
    public const int SubmitCode = Answering.AnswerRules.SubmitPosition;

    /// <summary>The answer number of a time-out.</summary>
    public const int OutOfTimeCode = int.MaxValue;

    /// <summary>The round panel enabled last.</summary>
    public static QuizQuestionsGame? Of(EngineHost host) => HostInstances.Of(host).Find<QuizQuestionsGame>();

    /// <summary>One answer layout and its open/close motion, whose move-in and move-out they are.</summary>
    public sealed class AnswerButtonData
    {
        public AnswerButtons? answerButtons;
        public EMOpenCloseMotion? answerButtonsOpenClose;

        /// <summary>The height the layout needs for every answer to stay readable.</summary>
        public float minHeight;
    }

    /// <summary>What the developer tools compare with the cursor at each click.</summary>
    public static class DEBUG
    {
        private static QuestionReadOut ReadOut => AppHost.Session.questionReadOut;

        public static QD_Question? question
        {
            get => ReadOut.question;
            set => ReadOut.question = value;
        }

        public static int indexIntoQuizQuestionGroup
        {
            get => ReadOut.indexIntoQuizQuestionGroup;
            set => ReadOut.indexIntoQuizQuestionGroup = value;
        }

        public static uint questionUID
        {
            get => ReadOut.questionUID;
            set => ReadOut.questionUID = value;
        }

        /// <summary>An answer has been taken for the question on show; the next question set up clears it.</summary>
        public static bool clickAnswer
        {
            get => ReadOut.clickAnswer;
            set => ReadOut.clickAnswer = value;
        }

        public static int indexOfCorrectAnswer
        {
            get => ReadOut.indexOfCorrectAnswer;
            set => ReadOut.indexOfCorrectAnswer = value;
        }

        public static int questionGroupIndex
        {
            get => ReadOut.questionGroupIndex;
            set => ReadOut.questionGroupIndex = value;
        }

        public static int topicIndex
        {
            get => ReadOut.topicIndex;
            set => ReadOut.topicIndex = value;
        }
    }

    /// <summary>The answer layouts by the layout table's index.</summary>
    public AnswerButtonData[] answerButtonDatas = [];

    public AnswerButtonData? answerButtonData { get; set; }

    /// <summary>The area the answer layouts fill; it is given the chosen layout's least height, the question card the rest.</summary>
    public LayoutElement? answersArea;

    public TextGraphic? QuestionNumber, QuestionTitle, QuestionText;
    public EMOpenCloseMotion? QuestionTextAnimation, QuestionNumberAnimation, QuestionTitleAnimation;

    /// <summary>The points a correct answer earns now.</summary>
    public TextGraphic? timerText;

    /// <summary>Says what the timer's points are: on offer, won or lost.</summary>
    public TextGraphic? timerCaption;

    /// <summary>The filled timer image; its fill shows the share of the time left.</summary>
    public Image? timerImage;

    /// <summary>Where the score pop-up shows.</summary>
    public SceneObject? timerGraphic;

    public SceneObject? timerGraphicOpenClose;
    public SceneObject? endOfNudgeScore;
    public EMOpenCloseMotion? thisPanelOpenClose;

    public int questionCounter = -1;

    /// <summary>Seconds the timer ran in this round.</summary>
    public float gameElapsedTime;

    public List<ColourPingPongImage> buttonPingPong = [];
    public int scoreThisRound, correctAnswers, wrongAnswers, dontKnowAnswer, outOfTimeAnswer;
    public float scoreHoldTime = 0.25f;
    public Image? timerIcon, nudgeProgress, backgroundImage;
    public List<Sprite> nudgeProgressImages = [];
    public WrongOrDontKnowDialog? wrongOrDontKnowDialog;
    public Image? questionBox;

    /// <summary>Arranges question and answers; off while the dialog slides in.</summary>
    public VerticalLayoutGroup? overLayout;

    public RectTransform? questionAndAnswer, titleNumberAndTimer;
    public EMOpenCloseMotion? wrongAnswerOpenClose;

    /// <summary>The clock time answer times count from: when the question became answerable, moved on by every pause.</summary>
    public float dateTime;

    public bool startCalled;
    public List<SceneObject?> enableObjectList = [], disbaleObjectList = [];
    public GeneralData.AnswerResult? answerResult;
    public List<GeneralData.AnswerResult> answersArray = [];
    public PanelHeader? panelHeader;

    /// <summary>The panels that show the figures of the round just played.</summary>
    public List<round1stats> roundStats = [];
    public QD_Topic? topic;

    /// <summary>The score table's row of the round, looked up once per question: a missing row is reported once, not every frame.</summary>
    private ScoreData.RoundScoreData? scoreRow;
    public QD_Question? currentQuestion { get; set; }

    /// <summary>Where the last pointer click on an answer button landed.</summary>
    public Vector2 PointerClickPosition { get; set; }

    /// <summary>An answer was taken for the current question; the countdown does not start after that.</summary>
    public bool answerSelected;

    /// <summary>The last click code; <see cref="OutOfTimeCode"/> after a time-out.</summary>
    public int answerNumber;

    /// <summary>The content answer numbers of the chosen answers.</summary>
    public List<int> answerIndex = [];

    public int answerScore { get; set; }
    public int answerBonus { get; set; }
    public bool correct { get; set; }
    public float timeToAnswer { get; set; }
    public AnswerInformation? answerInformation;

    /// <summary>The round has been left; the per-frame work stops.</summary>
    public bool done;

    public bool TimeCountdown { get; set; }

    /// <summary>2 playing, 1 questions used up (round end at the next frame), 0 round end handled.</summary>
    public int quizPlaying;

    private Color initialColor = Color.White;

    private float Now => (float)Time.Time;
}

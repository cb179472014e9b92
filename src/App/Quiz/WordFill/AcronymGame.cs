using App.Core;
using App.Core.Content;
using App.Ui.Motion;
using App.Ui.Pulses;
using Engine.Hosting;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Controls;
using Engine.Ui.Text;

namespace App.Quiz.WordFill;

/// <summary>
/// Plays one round of an acronym or word-fill topic: the student drags answer tiles into gaps and
/// presses Done. Acronyms cost strikes for wrong tries under one round timer; each sentence has its
/// own timer and, when it runs out, a panel shows the sentence with the right answers.
/// </summary>
public partial class AcronymGame : Component
{
    /// <summary>The game created last; the tiles take their sprite and colours from it.</summary>
    public static AcronymGame? Of(EngineHost host) => HostInstances.Of(host).Find<AcronymGame>();

    /// <summary>One strike label.</summary>
    public sealed class Bonus
    {
        public TextGraphic? text;
        public Color color;
        public SceneObject? strikeThrough;
    }

    public Sprite? neutralSprite;
    public List<Bonus> bonuses = [];
    public Color bonusLost;

    /// <summary>Strikes taken on the current question.</summary>
    public int bonus;

    public AcronymButtonSet[] answerButtonDatas = [];
    public List<EMOpenCloseMotion?> answerButtonsOpenCloses = [];
    public AcronymButtonSet? answerButtonData { get; private set; }
    public EMOpenCloseMotion? answerButtonsOpenClose { get; private set; }

    public TextGraphic? QuestionNumber, QuestionTitle, QuestionText;
    public EMOpenCloseMotion? QuestionTextAnimation, QuestionNumberAnimation, QuestionTitleAnimation;
    public Image? timerImage;
    public EMOpenCloseMotion? thisPanelOpenClose;
    public int questionCounter = -1;
    public List<ColourPingPongImage> buttonPingPong = [];
    public int scoreThisRound, correctAnswers, wrongAnswers, dontKnowAnswer, outOfTimeAnswer;
    public float scoreHoldTime = 0.25f;
    public bool startCalled;
    public GeneralData.AnswerResult? answerResult;
    public List<GeneralData.AnswerResult> answersArray = [];

    public Color answerColor, neutralColor, neutralBrightColor, insideColor, correctColor, incorrectColor;
    public QD_Topic? topic;

    /// <summary>The timer's remaining share, 1 full.</summary>
    public float time = 1;

    public List<QD_Question>? currentQuestionList { get; private set; }
    public QD_Question? currentQuestion { get; private set; }

    public Button? doneButton;

    /// <summary>Shown when the acronym round's timer has run out.</summary>
    public SceneObject? timerOver;

    public int answerScore { get; private set; }

    /// <summary>The round has been left; the per-frame work stops.</summary>
    public bool done;

    /// <summary>The timer runs and the Done button follows the gaps.</summary>
    public bool TimeCountdown { get; set; }

    /// <summary>2 playing, 1 round end due at the next frame, 0 round end handled.</summary>
    public int quizPlaying;

    public SceneObject? questionTimeout;
    public TextGraphic? questionTimeoutText;
    public Button? questionTimeoutButton;
    public string colorTextTimeoutStart = "", colorTextTimeoutEnd = "";

    private static bool IsAcronym => WordFillTopic.IsAcronym;
}

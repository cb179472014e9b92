using App.Core;
using App.Core.Content;
using App.Core.Content.MinigameData;
using App.Core.Pictures;
using App.Quiz.CardTopic;
using App.Quiz.Timers;
using App.Ui.Guide;
using App.Ui.Header;
using Engine.Hosting;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Controls;
using Engine.Ui.Text;

namespace App.Minigames.CardTopic;

/// <summary>
/// Plays the current card topic's scenario as a chat: the contact's messages (in a branching script,
/// the speaking character's lines) come in as cards, the student answers with one of up to four
/// replies, a wrong or partial reply is explained in further cards, and at the end the result goes
/// into the topic's score entry. A conversation plays when the topic has one, else the branching script.
/// </summary>
public partial class Minigame_Cards : Minigame
{
    public enum State { waitAnswer = 0, showCorrect = 1, showNext = 2, showAnswer = 3, showSummary = 4 }

    public enum RTAlignment { none = 0, left = 1, right = 2 }

    /// <summary>A framing of the branching characters: the outcome labels that choose it, its fixed card and where the speaker's picture is anchored.</summary>
    public sealed class AvatarCamera
    {
        public List<string> outcomes = [];
        public MinigameCard? questionTextStatic;
        public RTAlignment alignment;
    }

    /// <summary>The points of a perfect scenario and the scale of the time bonus.</summary>
    public const int roundScore = ChatRules.RoundScore;

    public State state;
    public float timer;
    public float showQuestionTime = 2, showCorrectTime = 2, showNextTime = 2;
    public int correct, incorrect, questionsAsked, partIndex;

    /// <summary>The step chosen by the last reply.</summary>
    public string branchingStep = "";

    /// <summary>The entry of each template list in use: 1 in a conversation, 0 in a branching script.</summary>
    public int templateVariant;

    /// <summary>Reply orders by reply count; the order in use says which reply each button shows (reply 0 is the right one).</summary>
    public int[][] answerIndexes = [[0], [0, 1], [0, 1, 2], [0, 1, 2, 3]];

    public int[] answerIndex = [0];
    public List<GeneralData.AnswerResult> answersArray = [];
    public GeneralData.AnswerResult answerResult = new();

    /// <summary>Every card of this play, and the hidden continuations of the last explanation.</summary>
    public List<MinigameCard> cards = [], explainMoreList = [];

    public string? contactAvatar, explainerAvatar;
    public Minigame_Cards_Data.Conversation? currentQuestion;
    public Minigame_Cards_Data.Branching? currentBranching;
    public Minigame_Cards_Data.Part? part;
    public Minigame_Cards_Data.Branching.Part? branchingPart;
    public float gameElapsedTime;
    public MinigameCard? scrollObj;
    public float scrollTime = 0.25f;
    private double scrollStartTime;

    /// <summary>The chat's height when the scroll last looked, to tell when its layout has settled.</summary>
    private float scrolledHeight = -1;
    public bool started;

    // Set up with the screen.
    public Button[] answers = [];
    public Button? nextButton;
    public SceneObject? answerParent, nextParent, introPanel;
    public TextGraphic? nameText, contactsText, topicText, correctText, incorrectText, timerText, countdown;
    public Image? contactsImage, userImage, timerImage;
    public CountdownBar? countdownBar;
    public SceneObject? scrollPanel, answerPanel, scoreObject, tickObject, tellMeMore, cameraRenderTextureObject;
    public ScrollRect? scrollView;
    public MinigameCard? questionTextStatic;
    public SpriteNameMapping? spriteNameMapping;
    public List<Expression> characters = [];
    public List<AvatarCamera> avatarCameras = [];
    public PanelHeader? panelHeader;
    public Color buttonNeutral, buttonCorrect, buttonWrong, answertButtonTextColor = Color.Black;

    /// <summary>The card templates, each list indexed by <see cref="templateVariant"/>.</summary>
    public MinigameCard?[] questionTextCards = [], questionImageCards = [], rightCards = [], wrongCards = [], partialCards = [],
        explainCards = [], partialExplainCards = [], moreCards = [];

    public static Minigame_Cards? Of(EngineHost host) => HostInstances.Of(host).Find<Minigame_Cards>();

    private bool Branching => currentBranching is not null;

    /// <summary>The number of exchanges or steps of the scenario in play.</summary>
    private int PartCount => Branching ? Steps.Count : Exchanges.Count;

    private List<Minigame_Cards_Data.Part> Exchanges => currentQuestion?.part ?? [];

    private List<Minigame_Cards_Data.Branching.Part> Steps => currentBranching?.parts ?? [];

    /// <summary>The reply of that number of the current exchange, or of the current step.</summary>
    private Answer_Explain? AnswerAt(int reply) => part?.answers?.ElementAtOrDefault(reply);

    private Minigame_Cards_Data.Branching.Response? ResponseAt(int reply) => branchingPart?.responses?.ElementAtOrDefault(reply);

    private double Now => Time.Time;
}

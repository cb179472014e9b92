using App.Core;
using App.Core.Content;
using App.Core.Utilities;
using App.Quiz.Cursor;
using App.Quiz.Sequencer;
using App.Quiz.Timers;
using App.Ui.Header;
using App.Ui.Panels;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Controls;
using Engine.Ui.Text;

namespace App.Quiz.Cards;

/// <summary>
/// Plays a card topic: a flash pass of cards to study, a question pass of cards to answer under a
/// countdown, and the last-chance round of the questions missed; or one ordered pass of both kinds.
/// </summary>
public partial class QuizCardGame : Component
{
    /// <summary>Only its presence counts: present, the game plays the question pass rather than the flash pass.</summary>
    public static SceneObject? lastRound
    {
        get => HostState.Current.lastRound;
        set => HostState.Current.lastRound = value;
    }

    /// <summary>The cursor's current topic asks its cards in content order.</summary>
    public static bool Ordered => QuizQuestionsData.GetCurrentTopic()?.ordered == true;

    public PlaceholderPanel? placeholderPanel;
    public List<QuizCardPanel> infoPanels = [], cardPanels = [], questionPanels = [];
    public SceneObject? panelSummary, sameRound, secondRound, nextRound, ticks;
    public Image? deckProgress;
    public SceneObject? deckProgressObject;
    public PanelHeader? panelHeader;
    public PlainText? countdown;

    public CountdownBar? countdownBar;

    public float questionTime = 20;
    public Color buttonNeutral = Color.White, buttonCorrect = Color.Green, buttonWrong = Color.Red;

    public QD_Topic? topic;
    public QD_Question? currentQuestion;
    public int questionIndex, questionsAsked, correctAnswers, wrongAnswers, scoreThisRound;
    public List<GeneralData.AnswerResult> answersArray = [];
    public GeneralData.AnswerResult? answerResult;
    public float gameElapsedTime, dateTime;
    public List<Button> selects = [];
    public Selectable? dummyButton;
    public bool simplified;
    public List<int> answerIndex = [];
    public QuizCardPanel? infoPanel, cardPanel, questionPanel;

    private float Now => (float)Time.Time;

    private static bool FlashPass => lastRound is null && !Ordered;

    protected override void OnEnable()
    {
        topic = QuizQuestionsData.GetTopicFromTopicID(ComplianceGame.GetCurrentTopicID());
        var topicIndex = QuizQuestionsData.GetTopicIndex();
        if (topic is { ordered: true }) GeneralData.savedData.shuffledQuestionsData?.SetCurrentQuestionIndex(topicIndex, GeneralData.Round, 0);
        dateTime = Now;
        GeneralData.CloseAllEOM(Object);
        ShowHeaders(playing: true);
        CountDown(false);
        ticks?.SetActive(false);
        GeneralData.ValidateShuffledQuestionData();
        foreach (var panel in infoPanels.Concat(cardPanels).Concat(questionPanels)) panel.Initialise();
        infoPanel = infoPanels.LastOrDefault();
        cardPanel = cardPanels.LastOrDefault();
        questionPanel = questionPanels.LastOrDefault();
        questionIndex = QuizQuestionsData.GetQuestionGroupIndex();
        answersArray = [];
        questionsAsked = correctAnswers = wrongAnswers = scoreThisRound = 0;
        gameElapsedTime = 0;
        SetProgress();
        deckProgressObject?.SetActive(true);
        if (GeneralData.Round == 1)
        {
            QuizQuestionsData.WipeRound3List();
            GeneralData.savedData.shuffledQuestionsData?.Reshuffle(topicIndex, 1);
            if (lastRound is null)
            {
                QuizQuestionsData.SetQuestionGroupIndex(0);
                QuizQuestionsData.ClearAsked();
            }
        }
        // A first deal with nothing to show ends the pass rather than leave an empty table.
        if (!SetCard()) OnQuestionNext();
        if (GeneralData.Round == 1) GeneralData.SingleTopicStats = null;
    }

    protected override void OnDisable() => ShowHeaders(playing: false);

    protected override void OnUpdate()
    {
        gameElapsedTime += (float)Time.DeltaTime;
        if (currentQuestion is not null && CountdownRunning && CountDownRatio() >= 1)
        {
            StopCountDown();
            OnClickSelect(CardRules.TimeoutAnswer);
        }
        if (CountdownRunning) ShowCountDown();
    }

    private void ShowHeaders(bool playing)
    {
        if (panelHeader is null)
        {
            if (playing) Debug.LogError("oops need to hook up panelHeader for this game otherwise the score will not work.");
            return;
        }
        // A header of one layout has nothing to swap.
        if (panelHeader.headers is not { } headers) return;
        if (headers.ElementAtOrDefault(0) is { } first) first.SetActive(!playing);
        else Debug.LogError("panelHeader .headers[0] is null");
        if (headers.ElementAtOrDefault(1) is { } second) second.SetActive(playing);
        else Debug.LogError("panelHeader.headers[1] is null");
    }
}

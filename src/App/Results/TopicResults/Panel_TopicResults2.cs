using App.Core;
using App.Core.Apps;
using App.Core.Content;
using App.Net.Queue;
using App.Quiz.Cursor;
using App.Quiz.Order;
using App.Quiz.Sequencer;
using App.Quiz.Timers;
using App.Results.Widgets;
using App.Ui.Panels;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Layout;
using AnswerResult = App.Core.GeneralData.AnswerResult;

namespace App.Results.TopicResults;

/// <summary>
/// The results screen after a quiz topic: each round's answers fill their discs one by one with
/// their points and the round's total, the stars the topic earned light up, and then the rivals and
/// the comment with Continue and Retry come. Showing it saves, settles where Continue leads, reports
/// the course's progress and queues the session; the Skip button (Return) shows the rest at once.
/// </summary>
public partial class Panel_TopicResults2 : IntroPanel
{
    /// <summary>Seconds between two disc steps and between two stars.</summary>
    public const float DiscStep = 0.2f, StarStep = 0.4f;

    private const int Rows = 3;

    public Sprite? round1Image, round2Image, round3Image;
    public Color round1Colour = Color.White, round2Colour = Color.White, round3Colour = Color.White;

    /// <summary>The three round rows; a slot may be empty.</summary>
    public EndofTopic_scoreRow?[] roundRow = new EndofTopic_scoreRow?[Rows];

    public Sprite? emptyCircle, normalCircle;
    public Sprite? tick, cross, exclamation, outOfTime;
    public Color tickCircleColour = Color.White, crossCircleColour = Color.White, exclamationCircleColour = Color.White, outOfTimeCircleColour = Color.White, partialCircleColour = Color.White;

    /// <summary>The answers of rounds one, two and three of the topic just played.</summary>
    public List<List<AnswerResult>?> answersInfo = [];

    public StarsAndScore? starsAndScore;
    public EndOFTopic_Rivals? rivals;
    public EOT_BestComment? bestComment;
    public ScoreDisplay? scoreDisplay;

    /// <summary>The first row's grid of circles, whose area sizes the circles of every row.</summary>
    public GridLayoutGroup? gridLayout;

    /// <summary>Shown while the presentation runs; pressing it shows the rest at once.</summary>
    public SceneObject? skipButton;

    public QD_Topic? topic;
    public int targetStars;

    private bool scoreDisplayTaken;

    public Sprite? GetBarSprite(int i) => i switch { 0 => round1Image, 1 => round2Image, 2 => round3Image, _ => null };

    public Color GetBarColour(int i) => i switch { 0 => round1Colour, 1 => round2Colour, 2 => round3Colour, _ => Color.White };

    protected override void OnEnable()
    {
        GeneralData.WriteAndSavePlayerPrefs("Topic_Results2");
        base.OnEnable();
        var topicID = ComplianceGame.GetCurrentTopicID();
        topic = QuizQuestionsData.GetTopicFromTopicID(topicID);
        targetStars = GeneralData.GetLastScore_Stars(topicID);
        PrepareRows();
        answersInfo = [.. Enumerable.Range(0, Rows).Select(GeneralData.ScoreEntry_GetTopicAnswersInfo)];
        if (QuizQuestionsData.NoRoundOneQuestions(topicID)) roundRow[0]?.Object.SetActive(false);
        for (int r = 1; r < Rows; r++)
            if (answersInfo[r] is not { Count: > 0 }) roundRow[r]?.Object.SetActive(false);
        ResetPhases();
        if (GeneralData.AppType == APPTYPE.PRIMER && roundRow[1] is { } second)
            for (int i = answersInfo[0]?.Count ?? 0; i < second.questions.Count; i++) second.Disable(i);
        nextObject = ChooseNextPanel();
        ServerDataSender.AddPlayerSession();
    }

    protected override void OnFirstFrame()
    {
        if (scoreDisplayTaken) return;
        scoreDisplayTaken = true;
        scoreDisplay ??= GetComponent<ScoreDisplay>();
        scoreDisplay?.SetScoreBlank();
    }

    /// <summary>Each row laid out for its round's circles (the round before's count for a round the topic lacks), emptied and coloured.</summary>
    private void PrepareRows()
    {
        int count = 0;
        for (int r = 0; r < Rows; r++)
        {
            int groups = topic.QuestionGroupCount(r);
            if (r == 0 || groups > 0) count = Math.Min(QuizQuestionsData.MaxQuestionsPerRound, groups);
            if (roundRow[r] is not { } row) continue;
            row.Object.SetActive(true);
            row.Refresh();
            row.SetAllCircleSprites(emptyCircle, Color.White);
            row.HideAllTicks();
            row.SetBarColour(GetBarColour(r));
            row.SetIcon(GetBarSprite(r));
            row.SetAllScoresToEmpty();
            row.DisableAllParticleEffects();
            row.Questions(count);
        }
    }

    /// <summary>
    /// Where Continue leads, after the course's progress went to the hub: home in a flow app, after a
    /// replay and while topics or the minigame remain; the course's end after a failed ninja topic, with
    /// the one-topic switch, and after the last topic.
    /// </summary>
    public SceneObject? ChooseNextPanel()
    {
        var home = GeneralData.app?.continueWelcome;
        home?.SendHubFeedback();
        var courseEnd = GeneralData.app?.PanelFailed()?.Object;
        if (GeneralData.IsFlow || ComplianceGame.ReplayingTopic()) return home?.Object;
        if (GeneralData.IsNinjaMode && !GeneralData.savedData.ScoreEntry_IsPassed(QuizQuestionsData.GetTopicIndex())) return courseEnd;
        if (GeneralData.debugInfo.oneTopicOnly) return courseEnd;
        if (!QuizQuestionsData.IsLastTopic() || GeneralData.DoWePlayTheMinigame()) return home?.Object;
        return courseEnd;
    }

    /// <summary>The topic again from its start round, its best score off the running score and a fresh question order.</summary>
    public void Retry()
    {
        nextObject = GeneralData.app?.continueWelcome?.GetContinuePanel();
        GeneralData.ReplayTopic(ComplianceGame.GetCurrentTopicID());
        GeneralData.CreateTopics(0);
        PanelButtonPressed();
    }
}

using App.Core;
using App.Core.Content;
using App.Net;
using App.Net.Queue;
using App.Quiz.Cursor;
using App.Quiz.Scoring;
using App.Quiz.Sequencer;
using App.Results.Widgets;
using App.Ui.Panels;
using App.Ui.Sounds;
using Engine.Scenes;
using Engine.Ui;

namespace App.Results.TopicKinds;

/// <summary>
/// What the card-topic and word-fill results screens share: one answer disc every 0.2 s, then the
/// earned stars 0.4 s apart, then the closing (the topic's state saved, the session queued, the comment
/// with its buttons); and the marks and circles each answer type is shown with.
/// </summary>
public abstract class DeckResultsPanel : IntroPanel
{
    public const float DiscStep = 0.2f, StarStep = 0.4f;

    public Sprite? emptyCircle, normalCircle, tick, cross, exclamation, outOfTime;
    public Color tickCircleColour, crossCircleColour, exclamationCircleColour, outOfTimeCircleColour, partialCircleColour;

    public StarsAndScore? starsAndScore;
    public EOT_BestComment? bestComment;

    /// <summary>The disc phase is running; the star phase is running.</summary>
    public bool scoreDiscIntro = true, startsDisplayOn;

    /// <summary>Earliest frame-clock time of the next step.</summary>
    public double nextTime;

    public int scoreDiscCount, starStateCount, targetStars;

    /// <summary>The topic just played.</summary>
    public QD_Topic? qd_topic;

    protected override void OnUpdate()
    {
        if (!AreAllOpen()) return;
        if (scoreDiscIntro && Time.Time > nextTime)
        {
            nextTime = Time.Time + DiscStep;
            HandleScoreDiscs();
        }
        HandleStarsDisplay();
    }

    /// <summary>One step of the disc phase; the last ends it with <see cref="StartStars"/>.</summary>
    public abstract void HandleScoreDiscs();

    protected void StartStars()
    {
        (scoreDiscIntro, startsDisplayOn, starStateCount, scoreDiscCount) = (false, true, 0, 0);
    }

    /// <summary>One star, or once every earned star is lit, the closing.</summary>
    public void HandleStarsDisplay()
    {
        if (!startsDisplayOn || Time.Time < nextTime) return;
        nextTime = Time.Time + StarStep;
        if (targetStars < 0) targetStars = 3;
        if (starStateCount < targetStars && starsAndScore is not null)
        {
            int points = ScoreSystem.StarScore(qd_topic, starStateCount);
            ButtonAudio.Of(Host)?.ResultStar();
            StarShown(starStateCount, points);
            starStateCount++;
            return;
        }
        Closing();
    }

    /// <summary>Lights star <paramref name="index"/> worth <paramref name="points"/>.</summary>
    protected abstract void StarShown(int index, int points);

    /// <summary>The screen's running total, which the comment compares with the best.</summary>
    protected abstract int CommentScore { get; }

    /// <summary>
    /// The topic's state saved and the session queued; the comment restarted with its buttons. The game
    /// kept the best entry and queued the topic's score as it handed over, so that is not done twice.
    /// </summary>
    private void Closing()
    {
        GeneralData.WriteAndSavePlayerPrefs("Card_Results");
        GeneralData.SetGameStateModeTo_Continue(QuizQuestionsData.GetTopicIndex());
        ServerDataSender.AddPlayerSession();
        startsDisplayOn = false;
        if (bestComment is null) return;
        bestComment.Object.SetActive(false);
        bestComment.Object.SetActive(true);
        var topicID = ComplianceGame.GetCurrentTopicID();
        bestComment.ShowButtons(GeneralData.savedData.ScoreEntry_IsPassed(QuizQuestionsData.GetTopicIndex()));
        GeneralData.PreviousBest = Leaderboards.GetLeaderboardFromTopicID(topicID) is { } table && table.FindMyScore(GeneralData.hashKeyString?.hashKey, out var mine)
            ? mine!.score : -int.MaxValue;
        bestComment.SetRandomComment(GeneralData.GetLastScore_Stars(topicID), CommentScore);
    }

    /// <summary>The disc's points as shown: "+" before a gain, the sign of a loss, with the result sound.</summary>
    protected string PointsText(int points)
    {
        var audio = ButtonAudio.Of(Host);
        if (points > 0) audio?.ResultCorrect();
        else if (points < 0) audio?.ResultWrong();
        else audio?.ResultNeutral();
        var digits = points.ToString("N0", System.Globalization.CultureInfo.InvariantCulture);
        return points > 0 ? "+" + digits : digits;
    }

    public Sprite? GetTickImage(ScoreData.Type type) => type switch
    {
        ScoreData.Type.correct => tick,
        ScoreData.Type.incorrect => cross,
        ScoreData.Type.dont_know => exclamation,
        ScoreData.Type.timeout => outOfTime,
        ScoreData.Type.partial => GeneralData.AppType == Core.Apps.APPTYPE.PRIMER ? cross : tick,
        _ => null,
    };

    public Sprite? GetCircleImage(ScoreData.Type type) => type == ScoreData.Type.none ? emptyCircle : normalCircle;

    /// <summary>The circle colour of an answer type outside the table.</summary>
    protected virtual Color OutsideTableColour => Color.White;

    public Color GetCircleColour(ScoreData.Type type) => type switch
    {
        ScoreData.Type.correct => tickCircleColour,
        ScoreData.Type.incorrect => crossCircleColour,
        ScoreData.Type.dont_know => exclamationCircleColour,
        ScoreData.Type.timeout => outOfTimeCircleColour,
        ScoreData.Type.partial => partialCircleColour,
        ScoreData.Type.none => Color.White,
        _ => OutsideTableColour,
    };

    /// <summary>
    /// Where continuing leads, the progress record sent first: home after a replay or in a carousel app, home
    /// (a custom app: its landing panel, and after its last topic <see cref="CustomCourseDone"/>) while topics are
    /// left unless a ninja topic was failed, else the course's end.
    /// </summary>
    public SceneObject? ChooseNextPanel()
    {
        var app = GeneralData.app;
        app?.continueWelcome?.SendHubFeedback();
        if (GeneralData.IsFlow) return app?.continueWelcome?.Object;
        if (GeneralData.IsCustom) return ComplianceGame.IsLastTopic() ? CustomCourseDone(app) : LandingPanel(app);
        return TopicEndRoad.Next(OnwardPanel(app, app?.continueWelcome?.Object));
    }

    /// <summary>
    /// A custom app's last topic: a course the server reports passed goes back to the hub that launched it
    /// (none: the screen stays while the hub takes over); otherwise, or with no hub to go back to, the course's end.
    /// </summary>
    protected virtual SceneObject? CustomCourseDone(Core.Apps.AppType? app)
    {
        if (!PassedPerServer || !ReturnToHub()) return app?.PanelFailed()?.Object;
        return null;
    }

    /// <summary>The server's course result, in its newer form, says the course is passed.</summary>
    protected static bool PassedPerServer => PassFailHandler.passFail is { recievedNewFormat: true, passed_normal: true };

    /// <summary>Leaves for the hub when the hub launched the course; false when there is none to go back to.</summary>
    protected bool ReturnToHub()
    {
        if (HostState.Of(Host).hubReturn is not { CanReturn: true } hub) return false;
        hub.ReturnToHub();
        return true;
    }

    /// <summary>Where a custom app goes while topics are left.</summary>
    protected virtual SceneObject? LandingPanel(Core.Apps.AppType? app) => app?.LoginPanel();

    /// <summary>Where the course goes on while topics are left.</summary>
    protected virtual SceneObject? OnwardPanel(Core.Apps.AppType? app, SceneObject? home) => home;

    /// <summary>For the continue button: leaves for <see cref="ChooseNextPanel"/> when there is one.</summary>
    public void NextPanel()
    {
        nextObject = ChooseNextPanel();
        if (nextObject is not null) PanelButtonPressed();
    }
}

using System.Globalization;
using App.Core;
using App.Core.Apps;
using App.Core.Content;
using App.Core.Translation;
using App.Quiz.Cursor;
using App.Quiz.Scoring;
using App.Quiz.Sequencer;
using App.Results.Widgets;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Text;

namespace App.Results.TopicKinds;

/// <summary>
/// The results screen of a word-fill topic: one row of circles for its scored round, the round's score,
/// its time points and a running total of experience points that the screen keeps across showings.
/// </summary>
public class AcronymResults : DeckResultsPanel
{
    public EndofTopic_scoreRow? roundRow;
    public List<GeneralData.AnswerResult> answersInfo = [];
    public TextGraphic? topic, completeText, completeScoreText, remainingTimeText, totalText;

    /// <summary>The colours of the marks.</summary>
    public Color correct, inCorrect;

    /// <summary>The running total of experience points: 0 when the screen is made, never reset.</summary>
    public float total;

    protected override void OnEnable()
    {
        base.OnEnable();
        (starStateCount, scoreDiscCount, scoreDiscIntro) = (0, 0, true);
        var topicID = ComplianceGame.GetCurrentTopicID();
        targetStars = GeneralData.GetLastScore_Stars(topicID);
        qd_topic = QuizQuestionsData.GetCurrentTopic();
        topic?.Text = qd_topic?.heading ?? "";
        starsAndScore?.TurnStarsOff();
        answersInfo = GeneralData.ScoreEntry_GetTopicAnswersInfo(1);
        if (roundRow is not null)
        {
            roundRow.Object.SetActive(true);
            roundRow.Refresh();
            roundRow.HideAllTicks();
            roundRow.SetAllScoresToEmpty();
            roundRow.DisableAllParticleEffects();
            roundRow.Questions(qd_topic?.round is { Length: > 1 } rounds ? rounds[1].questionGroup?.Count ?? 0 : 0);
        }
        int good = answersInfo.Count(a => a.type is ScoreData.Type.correct or ScoreData.Type.dont_know or ScoreData.Type.timeout);
        var entry = GeneralData.GetLastScoreEntryFromTopicID(topicID);
        total += entry.roundScores[1];
        completeText?.Text = string.Format(CultureInfo.InvariantCulture,
            translate.ConvertString(IsAcronym ? "{0} out of {1} acronyms complete" : "{0} out of {1} complete"), good, QuizQuestionsData.GetQuestionsPerRound());
        completeScoreText?.Text = entry.roundScores[1].ToString(CultureInfo.InvariantCulture);
        if (remainingTimeText is not null)
        {
            int points = TimePoints(entry.roundTimes[1], qd_topic);
            remainingTimeText.Text = points.ToString(CultureInfo.InvariantCulture);
            total += points;
            ScoreSystem.Score(points, null, 0.5f, true, true, System.Numerics.Vector2.Zero);
        }
        ShowTotal();
    }

    /// <summary>The round's time points: its time times the first time-bonus step of the scored round, cut to a whole number.</summary>
    public static int TimePoints(float roundTime, QD_Topic? topic) => (int)(roundTime * ScoreSystem.TimeScore(topic, 1, 0));

    private bool IsAcronym => qd_topic?.topicType == (int)QD_Topic.TopicType.acronym;

    private void ShowTotal() =>
        totalText?.Text = string.Format(CultureInfo.InvariantCulture, translate.ConvertString("{0} xp"), (int)Math.Round(total));

    /// <summary>One disc after another; the step after the last only ends the phase.</summary>
    public override void HandleScoreDiscs()
    {
        if (scoreDiscCount < answersInfo.Count)
        {
            HandleDisc(answersInfo[scoreDiscCount], scoreDiscCount);
            scoreDiscCount++;
        }
        else StartStars();
    }

    public void HandleDisc(GeneralData.AnswerResult questionResult, int position)
    {
        var text = PointsText(ScoreSystem.GetScoreValue(qd_topic, 1, questionResult.type) + questionResult.timeBonus);
        var (mark, colour) = Mark(questionResult.type);
        roundRow?.SetTick(mark, normalCircle, Color.White, text, position);
        roundRow?.SetTickColor(colour, position);
    }

    /// <summary>An acronym is done whatever the answer but a wrong one; elsewhere only a right answer is ticked.</summary>
    public (Sprite? Mark, Color Colour) Mark(ScoreData.Type type) => IsAcronym
        ? (type == ScoreData.Type.incorrect ? null : tick, correct)
        : type == ScoreData.Type.correct ? (tick, correct) : (outOfTime, inCorrect);

    protected override void StarShown(int index, int points)
    {
        starsAndScore!.SetStarOn(index, points, "{0} xp");
        ScoreSystem.Score(points, null, 0.5f, true, true, System.Numerics.Vector2.Zero);
        total += points;
        ShowTotal();
    }

    protected override int CommentScore => (int)total;

    protected override SceneObject? LandingPanel(AppType? app) => app?.LoginPanelWebGL();

    /// <summary>
    /// A custom app's last word-fill: passed per the server, a course of several topics goes to its landing panel and a
    /// one-topic course back to the hub that launched it; otherwise, or with no hub to go back to, the course's end.
    /// </summary>
    protected override SceneObject? CustomCourseDone(AppType? app)
    {
        if (PassedPerServer && ComplianceGame.GetNumberOfTopics() != 1) return LandingPanel(app);
        return base.CustomCourseDone(app);
    }

    /// <summary>The app type's browser landing panel; a desktop build has none, so the course's home screen.</summary>
    protected override SceneObject? OnwardPanel(AppType? app, SceneObject? home) => app?.LoginPanelWebGL() ?? home;

    /// <summary>Plays the topic again; its best score stays in the running score.</summary>
    public void Retry()
    {
        nextObject = GeneralData.app?.continueWelcome?.GetContinuePanel();
        GeneralData.ScoreEntry_ResetLatest(ComplianceGame.GetCurrentTopicID());
        GeneralData.CreateTopics(0);
        PanelButtonPressed();
    }
}

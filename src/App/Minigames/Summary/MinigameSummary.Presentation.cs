using System.Collections;
using App.Core;
using App.Core.Content;
using App.Net.Queue;
using App.Quiz.Cursor;
using App.Quiz.Scoring;
using App.Quiz.Sequencer;
using App.Results;
using App.Ui.Sounds;
using Engine.Scenes;
using Engine.Ui;
using ScoreType = App.Minigames.MinigameScore.ScoreType;

namespace App.Minigames.Summary;

public partial class MinigameSummary
{
    /// <summary>Seconds from the showing to the first badge, between badges, between their groups and between stars.</summary>
    public const float FirstBadge = 1.0f, BadgeStep = 0.125f, GroupStep = 0.25f, StarStep = 0.25f;

    /// <summary>Shown while the result comes in; pressing it shows the rest at once.</summary>
    public SceneObject? skipButton;

    /// <summary>The steps still to come, at their times after the showing.</summary>
    private readonly List<(float At, Action Step)> timeline = [];

    private double shownAt;

    protected override void OnEnable()
    {
        base.OnEnable();
        rivals?.Object.SetActive(false);
        skipButton?.SetActive(true);
        Present();
        StartRoutine(RunTimeline());
    }

    /// <summary>
    /// Counts the answers into the score entry and lays out the steps: a badge for each right answer from
    /// 1 s on, then each neutral one, then each wrong one, the stars, and then the comment and the rivals.
    /// </summary>
    private void Present()
    {
        (correctAnswers, wrongAnswers, timeoutAnswers, starIndex, roundScore) = (0, 0, 0, 0, 0);
        var resultList = Slots;
        if (resultList.Length < scores.Count) Core.Utilities.Debug.LogWarning("Bad error: scores length " + scores.Count + " results length " + resultList.Length, this);
        topic = QuizQuestionsData.GetTopicFromTopicID(ComplianceGame.GetCurrentTopicID());
        foreach (var slot in resultList)
        {
            slot.Object.SetActive(true);
            slot.SetSmiley(smileys[0], 0, Color.White);
            slot.Object.SetActive(false);
        }
        timeline.Clear();
        float delay = FirstBadge;
        int shown = Math.Min(scores.Count, resultList.Length);
        foreach (var (type, last) in new[] { (ScoreType.correct, false), (ScoreType.neutral, false), (ScoreType.wrong, true) })
        {
            for (int i = 0; i < shown; i++)
            {
                if (type == ScoreType.correct) resultList[i].Object.SetActive(true);
                if (scores[i].scoreType != type) continue;
                if (type == ScoreType.correct) correctAnswers++;
                else if (type == ScoreType.neutral) timeoutAnswers++;
                else wrongAnswers++;
                int index = i;
                timeline.Add((delay, () => ShowSmiley(index)));
                delay += BadgeStep;
            }
            if (!last) delay += GroupStep;
        }
        var minigameTopic = ActiveMinigameTopic;
        GeneralData.ScoreEntry_SetStats_Minigame(minigameTopic, roundScore, correctAnswers, wrongAnswers, timeoutAnswers, roundTime, supplimental);
        numStars = GeneralData.GetLastScore_Stars(ComplianceGame.GetCurrentTopicID());
        delay += GroupStep;
        for (int s = 0; s < numStars; s++, delay += StarStep) timeline.Add((delay, ShowStar));
        timeline.Add((delay + GroupStep, ShowCustomers));
        shownAt = Time.Time;
    }

    private static uint ActiveMinigameTopic => Game.data?.minigame?.minigame?.topicID ?? ComplianceGame.GetCurrentTopicID();

    /// <summary>Takes each step once its time has come.</summary>
    private IEnumerator RunTimeline()
    {
        while (timeline.Count > 0)
        {
            while (timeline.Count > 0 && Time.Time - shownAt >= timeline[0].At) TakeNextStep();
            yield return null;
        }
    }

    private void TakeNextStep()
    {
        var step = timeline[0].Step;
        timeline.RemoveAt(0);
        step();
    }

    /// <summary>The skip button: every step left is taken at once, without sounds.</summary>
    public void Skip()
    {
        skipping = true;
        while (timeline.Count > 0) TakeNextStep();
        skipping = false;
    }

    private bool skipping;

    private ButtonAudio? Sounds => skipping ? null : ButtonAudio.Of(Host);

    /// <summary>One answer's badge with its points, counted into the result.</summary>
    private void ShowSmiley(int index)
    {
        if (resultList is not { } slots || index >= slots.Length) return;
        var answer = scores[index];
        var (picture, colour) = answer.scoreType switch
        {
            ScoreType.correct => (smileys[1], smileyColour),
            ScoreType.neutral => (smileys[2], smileyColour),
            _ => (smileys[3], wrongColour),
        };
        if (answer.scoreType == ScoreType.correct) Sounds?.ResultCorrect();
        else if (answer.scoreType == ScoreType.neutral) Sounds?.ResultNeutral();
        else Sounds?.ResultWrong();
        slots[index].SetSmiley(picture, answer.score, colour);
        roundScore += answer.score;
        localScore?.Text = roundScore.ToString("N0", System.Globalization.CultureInfo.InvariantCulture);
        roundScoreNoStars = roundScore;
    }

    /// <summary>The next star with its points, added to the running score and the result.</summary>
    private void ShowStar()
    {
        Sounds?.ResultStar();
        int points = ScoreSystem.StarScore(topic, starIndex);
        starsAndScore?.SetStarOn(starIndex, points, "+{0}");
        ScoreSystem.Score(points, null, 0.5f, false, true, System.Numerics.Vector2.Zero);
        roundScore += points;
        localScore?.Text = FormatScore(roundScore);
        starIndex++;
    }

    /// <summary>Records the result, then the comment, the rivals and the buttons, and queues the session.</summary>
    private void ShowCustomers()
    {
        SendScores();
        GeneralData.PreviousBest = Leaderboards.MyBest(ComplianceGame.GetCurrentTopicID());
        skipButton?.SetActive(false);
        if (bestComment is not null)
        {
            bestComment.Object.SetActive(true);
            bestComment.SetRandomComment(numStars, roundScore);
        }
        rivals?.Show(roundScore);
        Sounds?.ResultRivals();
        bestComment?.ShowButtons(ComplianceGame.MinigamePassed());
        ServerDataSender.AddPlayerSession();
    }

    /// <summary>The answers' points without the stars go into the minigame's entry, the leaderboard, the score upload and the course's progress.</summary>
    public void SendScores()
    {
        GeneralData.ScoreEntry_SetStats_Minigame(ActiveMinigameTopic, roundScoreNoStars, correctAnswers, wrongAnswers, timeoutAnswers, roundTime, supplimental);
        GeneralData.UpdateLeaderboardsAndScore(0);
        GeneralData.app?.continueWelcome?.SendHubFeedback();
    }
}

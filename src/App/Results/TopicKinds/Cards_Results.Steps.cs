/*
 * Plays out a card topic's results step by step, on the state that OnEnable prepared. While the
 * disc phase runs, each timed call of HandleScoreDiscs marks one answer or closes a row, and
 * scoreDiscRow and scoreDiscCount hold the place between calls. After the last row StartStars ends
 * that phase, and StarShown then runs for each star lit.
 */
using System.Globalization;
using App.Core;
using App.Quiz.Scoring;

namespace App.Results.TopicKinds;

public partial class Cards_Results
{
    /// <summary>One disc of the current row, or its total once every answer is shown; then the next row.</summary>
    public override void HandleScoreDiscs()
    {
        var list = scoreDiscRow < answersInfo.Count ? answersInfo[scoreDiscRow] : null;
        if (list is not null)
        {
            int c = scoreDiscCount;
            if (c < list.Count) HandleDisc(list[c], scoreDiscRow == 2 ? ReplayedPosition(c) : c);
            // A row takes one step more than it has answers: with 2 answers, counts 0 and 1 show
            // discs and count 2 writes the total. An empty row spends its single step on a total
            // of 0.
            if (c == list.Count && scoreDiscRow < roundRows.Count)
            {
                roundRows[scoreDiscRow].SetTotalScore(scoreRow[scoreDiscRow].ToString("N0", CultureInfo.InvariantCulture));
                // OnEnable already gave a branching deck's display its first round score, so row
                // totals are not added on top.
                if (!branching) scoreDisplay?.AddToScore(scoreRow[scoreDiscRow], false);
            }
            scoreDiscCount++;
            if (list.Count >= scoreDiscCount) return;
        }
        scoreDiscRow++;
        scoreDiscCount = 0;
        if (scoreDiscRow >= roundRows.Count) StartStars();
    }

    /// <summary>The round-one position a last-chance answer replays: the (c+1)-th round-one answer neither right nor partly right; -1 when there is none.</summary>
    public int ReplayedPosition(int c)
    {
        int missed = 0;
        var first = answersInfo.Count > 1 ? answersInfo[1] : [];
        // Partly right answers are passed over too: for correct, incorrect, partial, timeout, c =
        // 0 gives position 1 and c = 1 gives 3.
        for (int p = 0; p < first.Count; p++)
            if (first[p].type is not (ScoreData.Type.correct or ScoreData.Type.partial) && ++missed == c + 1) return p;
        return -1;
    }

    public void HandleDisc(GeneralData.AnswerResult questionResult, int position)
    {
        int points = ScoreSystem.GetScoreValue(qd_topic, scoreDiscRow, questionResult.type) + questionResult.timeBonus;
        var text = PointsText(points);
        if (scoreDiscRow < roundRows.Count)
            roundRows[scoreDiscRow].SetTick(GetTickImage(questionResult.type), GetCircleImage(questionResult.type), GetCircleColour(questionResult.type), text, position);
        // The time bonus is included, so the row total matches the points shown on its discs.
        if (scoreDiscRow < scoreRow.Length) scoreRow[scoreDiscRow] += points;
    }

    protected override Engine.Ui.Color OutsideTableColour => emptyCircleColour;

    protected override void StarShown(int index, int points)
    {
        starsAndScore!.SetStarOn(index, points, "+{0}");
        ScoreSystem.Score(points, null, 0.5f, true, true, System.Numerics.Vector2.Zero);
        scoreDisplay?.AddToScore(points, true);
        total += points;
        totalScore?.Text = ((int)total).ToString(CultureInfo.InvariantCulture);
    }

    protected override int CommentScore => (int)total;

    /// <summary>Plays the topic again from its first round, its best score taken off the running score.</summary>
    public void Retry()
    {
        nextObject = GeneralData.app?.continueWelcome?.GetContinuePanel();
        GeneralData.ReplayTopic(Quiz.Sequencer.ComplianceGame.GetCurrentTopicID());
        GeneralData.CreateTopics(0);
        PanelButtonPressed();
    }

    /// <summary>
    /// Leaves for the app's login panel without resetting the topic or calling CreateTopics, unlike
    /// Retry.
    /// </summary>
    public void RetryCustom()
    {
        nextObject = GeneralData.app?.LoginPanel();
        PanelButtonPressed();
    }
}

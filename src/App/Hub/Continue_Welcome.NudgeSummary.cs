using System.Globalization;
using App.Core;
using App.Core.Translation;
using App.Nudges;
using App.Results;

namespace App.Hub;

/// <summary>The nudge home's leaderboard summary and its cycling info line.</summary>
public partial class Continue_Welcome
{
    /// <summary>The tables the summary cycles through: lifetime, month and streak.</summary>
    public readonly uint[] LeaderboardIndex = [1, 2, 3];

    public int CurrentLeaderboard;

    /// <summary>The next info line, 0 to 3.</summary>
    public int rollingInfo;

    private const int totalInfo = 4;

    /// <summary>Seconds of real time each info line stays.</summary>
    public float rollingInfoSeconds = 4;

    private uint CurrentTable => LeaderboardIndex[CurrentLeaderboard];

    private static LeaderboardScores? Table(uint table, out LeaderboardScores.ScoreEntry? mine)
    {
        mine = null;
        var scores = Leaderboards.GetLeaderboardFromTopicID(table);
        return scores is not null && scores.FindMyScore(GeneralData.hashKeyString?.hashKey, out mine) ? scores : null;
    }

    /// <summary>The student's name, value and place in the current table; the texts stay as they were without the table or the student's row.</summary>
    public void NudgeCurrentLeaderboard()
    {
        var table = CurrentTable;
        if (Table(table, out var mine) is not { } scores || mine is null) return;
        nudge.summary?.SetActive(true);
        if (nudge.userName is not null) nudge.userName.Text = mine.name;
        if (nudge.performance is not null) nudge.performance.Text = table switch
        {
            1 or 2 => (mine.score / 10000.0).ToString("P2", CultureInfo.InvariantCulture),
            3 => mine.score.ToString(CultureInfo.InvariantCulture),
            _ => leaderboardItem.GetStringFromScore(mine.score, 0),
        };
        if (nudge.position is not null) nudge.position.Text = (scores.ScoreIndex(mine) + 1).ToString(CultureInfo.InvariantCulture);
        if (nudge.leaderboard is not null && table < nudge.leaderboards.Length) nudge.leaderboard.Text = translate.ConvertString(nudge.leaderboards[table]);
    }

    /// <summary>The summary's button: the next of the three tables.</summary>
    public void NudgeOnClickLeaderboard()
    {
        CurrentLeaderboard = (CurrentLeaderboard + 1) % LeaderboardIndex.Length;
        NudgeCurrentLeaderboard();
    }

    /// <summary>Shows the next info line that has something to say; the days played always has.</summary>
    public void NudgeRollingInfoForce()
    {
        while (true)
        {
            var text = RollingInfoText(rollingInfo);
            rollingInfo++;
            if (rollingInfo >= totalInfo)
            {
                rollingInfo = 0;
                NextTableWithScores();
            }
            if (text is null) continue;
            if (nudge.rollingInfoText is not null) nudge.rollingInfoText.Text = text;
            return;
        }
    }

    private string? RollingInfoText(int info)
    {
        switch (info)
        {
            case 0:
                return F("You have been playing", NudgeData.day);
            case 1:
                return replayButton is { ActiveSelf: true } ? T("If you get") : null;
            default:
                if (Table(CurrentTable, out var mine) is not { } scores || mine is null) return null;
                scores.FindScoresAboveAndBelow(mine.score, out var below, out var above);
                var rival = info == 2 ? above : below;
                return rival is null ? null : string.Format(T("is position"), rival.name, scores.ScoreIndex(rival) + 1);
        }
    }

    /// <summary>The summary moves on to the next table held locally, trying each at most twice.</summary>
    private void NextTableWithScores()
    {
        for (int i = 0; i < 2 * LeaderboardIndex.Length; i++)
        {
            CurrentLeaderboard = (CurrentLeaderboard + 1) % LeaderboardIndex.Length;
            if (Leaderboards.GetLeaderboardFromTopicID(CurrentTable) is not null) break;
        }
        NudgeCurrentLeaderboard();
    }

    private System.Collections.IEnumerator RollInfo()
    {
        while (true)
        {
            yield return Engine.Scenes.Wait.RealSeconds(rollingInfoSeconds);
            NudgeRollingInfoForce();
        }
    }
}

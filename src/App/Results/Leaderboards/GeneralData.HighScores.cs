using App.Core.Utilities;
using App.Results;

namespace App.Core;

public partial class GeneralData
{
    /// <summary>The nudge tables: total, lifetime, month, streak and week.</summary>
    private const uint NudgeTableCount = 5;

    /// <summary>A flow app's tables: the points total and the performance (per ten thousand of the maximum).</summary>
    private const uint FlowTotalTable = 0, FlowPerformanceTable = 1;

    /// <summary>
    /// End of a nudge day: each table's bookkeeping, then the student's row placed again without
    /// stars or time, which queues a second upload whenever it takes the row.
    /// </summary>
    public static void NudgeSendHighScores()
    {
        for (uint table = 0; table < NudgeTableCount; table++)
        {
            UpdateLeaderboardsAndScore(table);
            Leaderboards.AddMyGlobalScore(table, savedData.ScoreEntry_Score(table), 0, 0, false);
        }
    }

    /// <summary>A flow app after a topic: the points total and the performance it makes of the maximum.</summary>
    public static void FlowSendHighScores()
    {
        var total = savedData.ScoreEntry_ScoreTotal(FlowTotalTable);
        Leaderboards.AddMyGlobalScore(FlowTotalTable, total, 0, 0, false);
        var maximum = savedData.ScoreEntry_ScoreMaximum(FlowTotalTable);
        Leaderboards.AddMyGlobalScore(FlowPerformanceTable, maximum == 0 ? 0 : (int)((long)total * 10000 / maximum), 0, 0, false);
    }

    /// <summary>Marks the own rows for comparison once the progress load has merged the server's session.</summary>
    public static void OwnRowRepairAfterLoad() => AppHost.Session.ownRowRepairDue = true;

    /// <summary>
    /// The own-row repair, once per progress load: it runs at the first home screen after the load, so its
    /// upload queues behind the course start's own queries, and later showings (after every topic) send nothing again.
    /// </summary>
    public static void UpdateHighScoreIfDue()
    {
        if (!AppHost.Session.ownRowRepairDue) return;
        AppHost.Session.ownRowRepairDue = false;
        UpdateHighScore();
    }

    /// <summary>Puts the student's own leaderboard rows right where they differ from the saved totals.</summary>
    public static void UpdateHighScore()
    {
        if (IsNudge) return;
        var total = savedData.ScoreEntry_ScoreTotal(0);
        if (MyRowScore(0) is { } row && row != total)
        {
            if (!IsFlow) Debug.Log("Score mismatch - calculated " + total + " high score table " + row);
            Leaderboards.AddMyGlobalScore(0, total, savedData.ScoreEntry_StarsTotal(0), savedData.ScoreEntry_TimeTotal(0), true);
        }
        if (!IsFlow) return;
        var performance = Performance(total, savedData.ScoreEntry_ScoreMaximum(FlowTotalTable));
        if (MyRowScore(FlowPerformanceTable) is { } performanceRow && performanceRow != performance)
            Leaderboards.AddMyGlobalScore(FlowPerformanceTable, performance, 0, 0, true);
    }

    /// <summary>The total as a share of the maximum in ten-thousandths, 0 to 10000.</summary>
    private static int Performance(int total, int maximum) => maximum == 0 ? 0 : (int)Math.Clamp(total / (double)maximum * 10000, 0, 10000);

    private static int? MyRowScore(uint table) =>
        Leaderboards.GetLeaderboardFromTopicID(table) is { } scores && scores.FindMyScore(hashKeyString?.hashKey, out var row) ? row!.score : null;
}

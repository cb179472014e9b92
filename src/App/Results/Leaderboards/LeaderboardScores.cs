using App.Core;
using App.Nudges;

namespace App.Results;

/// <summary>
/// One leaderboard table: the players of one topic id, best first. Course apps have table 0 for the
/// course's totals and one per quiz topic; nudge apps the nudge tables 0 to 4.
/// </summary>
public partial class LeaderboardScores
{
    /// <summary>The rows a table keeps.</summary>
    public const int maxNumberOfScores = 100;

    /// <summary>The rows in ranking order, best first.</summary>
    public List<ScoreEntry> scores = [];

    /// <summary>The page the last course-table fetch asked for; not stored.</summary>
    public uint offset { get; set; }

    public uint numberOfScores { get; set; }

    /// <summary>An empty table; one with an id that has a slot of the student's last rows starts those slots afresh.</summary>
    public LeaderboardScores(int topicID)
    {
        if (topicID < SlotCount) myLastScore = [.. Enumerable.Repeat<ScoreEntry?>(null, SlotCount)];
    }

    /// <summary>The number of tables that keep the student's last own row: the nudge tables in a nudge app, table 0 elsewhere.</summary>
    public static int SlotCount => GeneralData.IsNudge ? (int)NudgeData.TableType.length : 1;

    /// <summary>The student's last own row of each table below <see cref="SlotCount"/>, or none.</summary>
    public static List<ScoreEntry?> myLastScore
    {
        get => AppHost.Session.leaderboardLastScores;
        set => AppHost.Session.leaderboardLastScores = value;
    }

    /// <summary>The student's key, which marks the student's own rows.</summary>
    private static string? MyKey => GeneralData.hashKeyString?.hashKey;
}

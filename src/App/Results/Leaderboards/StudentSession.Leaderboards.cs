using App.Results;

namespace App.Core.Session;

public sealed partial class StudentSession
{
    /// <summary>The student's last own row of each table that keeps one.</summary>
    public List<LeaderboardScores.ScoreEntry?> leaderboardLastScores = [];

    /// <summary>The outcome of the last table fetch and when the tables are next refreshed.</summary>
    public LeaderboardFetch leaderboardFetch = new();

    /// <summary>The progress load has ended and the own rows have not been compared with the saved totals since.</summary>
    public bool ownRowRepairDue;

    public sealed class LeaderboardFetch
    {
        public bool Error;
        public int Code;
        public string? Message;

        /// <summary>Real seconds since start after which the next refresh may run, after a success and after a failure.</summary>
        public double Next, NextAfterError;
    }
}

using App.Results;

namespace App.Core.Session;

public sealed partial class StudentSession
{
    /// <summary>The course's leaderboard tables by topic id.</summary>
    public Dictionary<uint, LeaderboardScores>? leaderboardScores = [];

    /// <summary>The per-round answer lists of the topic being played; the results screens read them.</summary>
    public List<List<GeneralData.AnswerResult>>? SingleTopicStats;

    /// <summary>The topic's best score before this play; none yet is the lowest number.</summary>
    public int PreviousBest = -int.MaxValue;
}

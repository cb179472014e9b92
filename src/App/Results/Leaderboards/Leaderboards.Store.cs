using App.Core;
using App.Core.Storage;
using App.Net.Queue;

namespace App.Results;

public static partial class Leaderboards
{
    /// <summary>
    /// Reads the stored tables. A record the store cannot read (the older serialised form included)
    /// leaves an empty map, so the tables are fetched again; without a record the tables in memory stay.
    /// </summary>
    public static void Load()
    {
        if (!playerPrefsLoadSave.HasKey(keyName)) return;
        scores = playerPrefsLoadSave.Load<Dictionary<uint, LeaderboardScores>>(keyName);
        if (scores is null) scores = [];
        else AvatarChanged();
    }

    private static Dictionary<uint, LeaderboardScores> Map => scores ??= [];

    public static LeaderboardScores? GetLeaderboardFromTopicID(uint topicID) => Map.GetValueOrDefault(topicID);

    /// <summary>The table of the topic, made empty when there is none yet.</summary>
    public static LeaderboardScores GetGlobalLeaderboard(uint topicID)
    {
        if (Map.TryGetValue(topicID, out var table)) return table;
        return Map[topicID] = new LeaderboardScores((int)topicID);
    }

    /// <summary>Fetches the topic's table: in course apps its first 100 rows, in nudge and flow apps the number asked for.</summary>
    public static LeaderboardScores GetLeaderboardFromServer(uint topicID, int numberOfScores)
    {
        var table = GetGlobalLeaderboard(topicID);
        table.GetDataFromServer(topicID, GeneralData.IsNudge || GeneralData.IsFlow ? numberOfScores : LeaderboardScores.maxNumberOfScores);
        return table;
    }

    /// <summary>The score of the student's row in the topic's table; <see cref="NoPreviousBest"/> without one.</summary>
    public static int MyBest(uint topicID) =>
        GetLeaderboardFromTopicID(topicID) is { } table && table.FindMyScore(GeneralData.hashKeyString?.hashKey, out var row) ? row!.score : NoPreviousBest;

    /// <summary>The previous best of a topic the student has no row in.</summary>
    public const int NoPreviousBest = -int.MaxValue;

    /// <summary>Places the student's score in the topic's table; true when the table changed.</summary>
    public static bool AddMyScore(uint topicID, int score, int stars, float time, bool force) =>
        GetGlobalLeaderboard(topicID).AddMyScore(topicID, score, stars, time, force);

    /// <summary>Places the student's score and, when it changed the table, queues its upload.</summary>
    public static bool AddMyGlobalScore(uint topicID, int score, int stars, float time, bool force)
    {
        if (!AddMyScore(topicID, score, stars, time, force)) return false;
        ServerDataSender.Add_Leaderboard(topicID, score, time);
        return true;
    }

    /// <summary>Gives the student's rows of tables 0 to 4 the student's avatar, queueing the choice and the rows again when it changed.</summary>
    public static void AvatarChanged()
    {
        if (GeneralData.hashKeyString?.hashKey is not { } key || GeneralData.AvatarSprite_global is not { } avatar) return;
        for (uint id = 0; id < 5; id++)
        {
            if (GetLeaderboardFromTopicID(id) is not { } table || !table.FindMyScore(key, out var row) || row!.avatarName == avatar.Name) continue;
            ServerDataSender.AddAvatarData();
            row.avatarName = avatar.Name;
            AddMyGlobalScore(id, row.score, row.stars, row.timeInSeconds, true);
        }
    }
}

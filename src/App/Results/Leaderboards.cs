using App.Core;
using App.Core.Storage;

namespace App.Results;

/// <summary>The leaderboard tables by topic id, kept in the store under <see cref="keyName"/>.</summary>
public static partial class Leaderboards
{
    public const string keyName = "Leaderboards";

    public static Dictionary<uint, LeaderboardScores>? scores
    {
        get => AppHost.Session.leaderboardScores;
        set => AppHost.Session.leaderboardScores = value;
    }

    /// <summary>Stores the tables; a failure, logged by the store, goes to the caller (the save-all logs it and goes on).</summary>
    public static void Save()
    {
        if (scores is not null) playerPrefsLoadSave.Save(keyName, scores);
    }

    public static void Delete_Save() => playerPrefsLoadSave.DeleteKey(keyName);
}

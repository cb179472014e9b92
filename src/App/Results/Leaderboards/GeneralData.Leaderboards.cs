using App.Quiz.Cursor;
using App.Results;

namespace App.Core;

public partial class GeneralData
{
    /// <summary>Seconds between refreshes of the tables, and after a failed fetch.</summary>
    public const double timeToNextRetrieveOfServerScore = 300, timeToNextRetrieveOfServerScoreError = 600;

    public const string ScoreUpdateMessage = "ScoreUpdateFromServer";

    /// <summary>The last table fetch failed (or the server was out of reach); the screens tell it.</summary>
    public static bool GetServerData_Error { get => AppHost.Session.leaderboardFetch.Error; set => AppHost.Session.leaderboardFetch.Error = value; }

    public static int GetServerData_ErrorCode { get => AppHost.Session.leaderboardFetch.Code; set => AppHost.Session.leaderboardFetch.Code = value; }

    public static string? GetServerData_ErrorMessage { get => AppHost.Session.leaderboardFetch.Message; set => AppHost.Session.leaderboardFetch.Message = value; }

    /// <summary>Refreshes every table, at most every 300 s of real time, every 600 s while the last fetch failed.</summary>
    public static void GetScoreData()
    {
        var fetch = AppHost.Session.leaderboardFetch;
        var now = AppHost.Time.RealtimeSinceStartup;
        if (now <= (fetch.Error ? fetch.NextAfterError : fetch.Next)) return;
        (fetch.Next, fetch.NextAfterError) = (now + timeToNextRetrieveOfServerScore, now + timeToNextRetrieveOfServerScoreError);
        GetScoreDataNow();
    }

    /// <summary>Refreshes every table now: the course's (or the first nudge table), then each topic's; only for a signed-in student or made-up tables.</summary>
    public static void GetScoreDataNow()
    {
        if (!LoggedIn && !Net.Addresses.APIHelpers.DontAccessInternet) return;
        Leaderboards.GetLeaderboardFromServer(0, LeaderboardScores.maxNumberOfScores);
        QuizQuestionsData.GetLeaderboardsForTopics();
    }

    /// <summary>Refreshes one table now: the nudge table asked for, in course apps the course's.</summary>
    public static void GetLeaderboardDataNow(uint topicID)
    {
        if (!LoggedIn && !Net.Addresses.APIHelpers.DontAccessInternet) return;
        Leaderboards.GetLeaderboardFromServer(IsNudge ? topicID : 0, LeaderboardScores.maxNumberOfScores);
    }

    /// <summary>Tells the objects below the state object that a table has new rows, and the leaderboard screens on the canvas beside it.</summary>
    public static void ScoreUpdated(uint topicID)
    {
        Of(AppHost.Current)?.Object.BroadcastMessage(ScoreUpdateMessage, topicID);
        HostState.Current.leaderboardTableArrived?.Invoke(topicID);
    }
}

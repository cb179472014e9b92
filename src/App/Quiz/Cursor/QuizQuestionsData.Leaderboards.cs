using System.Collections;
using App.Core;
using App.Nudges;
using App.Results;
using Engine.Scenes;

namespace App.Quiz.Cursor;

public partial class QuizQuestionsData
{
    /// <summary>
    /// Fetches every table of the content one after another: the nudge tables in nudge and flow apps,
    /// a little apart, else each topic's table a second apart, so the server is not asked all at once.
    /// </summary>
    public static void GetLeaderboardsForTopics() => GeneralData.Of(AppHost.Current)?.StartRoutine(FetchTables());

    private static IEnumerator FetchTables()
    {
        if (!AreQuestionsLoaded()) yield break;
        if (GeneralData.IsNudge || GeneralData.IsFlow)
        {
            for (uint table = 0; table < (uint)NudgeData.TableType.length; table++)
            {
                Leaderboards.GetLeaderboardFromServer(table, LeaderboardScores.maxNumberOfScores);
                yield return Wait.Seconds(0.1);
            }
            yield break;
        }
        foreach (var id in Topics.Where(t => t is not null).Select(t => t.topicID).ToList())
        {
            Leaderboards.GetLeaderboardFromServer(id, LeaderboardScores.maxNumberOfScores);
            yield return Wait.Seconds(1);
        }
    }
}

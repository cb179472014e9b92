using App.Core.Utilities;
using App.Net.Queue;
using App.Quiz.Sequencer;
using App.Results;

namespace App.Core;

public partial class GeneralData
{
    /// <summary>
    /// End of a topic: saves everything, keeps the latest entry as the best one when it is better
    /// (outside nudge apps always for the current topic), places it in the local table (a nudge app's
    /// own table; elsewhere only the course's, topic 0, as the others come back from the server after
    /// the upload) and queues it for the server. The saved state is written first, so it holds the
    /// latest entry but not yet the new best.
    /// </summary>
    public static void UpdateLeaderboardsAndScore(uint topicID)
    {
        try
        {
            WriteAndSavePlayerPrefs("UpdateLeaderboardsAndScore");
            var topic = IsNudge ? topicID : ComplianceGame.GetCurrentTopicID();
            ScoreEntry_UpdateToLastIfBetter(topic, IsNudge);
            var (score, time) = (savedData.ScoreEntry_Score(topic), savedData.ScoreEntry_Time(topic));
            if (IsNudge || topic == 0) Leaderboards.AddMyScore(topic, score, savedData.ScoreEntry_Stars(topic), time, false);
            ServerDataSender.Add_Leaderboard(topic, score, time);
        }
        catch (Exception e)
        {
            Debug.LogError("UpdateLeaderboardsAndScore - " + e.Message, e);
        }
    }
}

using App.Core.Utilities;
using App.Net.Queue;
using App.Quiz.Sequencer;

namespace App.Core;

public partial class GeneralData
{
    /// <summary>
    /// End of a topic: saves everything, keeps the latest entry as the best one when it is better
    /// (outside nudge apps always for the current topic), and queues the best entry's score for the
    /// server. The saved state is written first, so it holds the latest entry but not yet the new best.
    /// </summary>
    public static void UpdateLeaderboardsAndScore(uint topicID)
    {
        try
        {
            WriteAndSavePlayerPrefs("UpdateLeaderboardsAndScore");
            var topic = IsNudge ? topicID : ComplianceGame.GetCurrentTopicID();
            ScoreEntry_UpdateToLastIfBetter(topic, IsNudge);
            ServerDataSender.Add_Leaderboard(topic, savedData.ScoreEntry_Score(topic), savedData.ScoreEntry_Time(topic));
        }
        catch (Exception e)
        {
            Debug.LogError("UpdateLeaderboardsAndScore - " + e.Message, e);
        }
    }
}

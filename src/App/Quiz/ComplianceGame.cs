using App.Core;
using App.Core.Apps;
using App.Core.Content;

namespace App.Quiz;

/// <summary>Which topic of the course is current, and whether the course is passed.</summary>
public partial class ComplianceGame
{
    public static uint topicID;

    public static uint GetCurrentTopicID() => topicID;

    public static bool HasPlayerPassedAllTopics()
    {
        if (GeneralData.IsNudge) return true;
        if (GeneralData.AppType == APPTYPE.PRIMER) return GeneralData.savedData.ScoreEntry_TopicsCompleted() >= Game.GetNumberOfTopics();
        if (GeneralData.debugInfo.alwaysPass) return true;
        return GeneralData.savedData.ScoreEntry_TopicsPassed() >= Game.GetNumberOfTopics();
    }
}

using App.Core;
using App.Core.Apps;
using App.Quiz.Cursor;

namespace App.Quiz.Sequencer;

public partial class ComplianceGame
{
    /// <summary>Whether the course is passed: every topic passed (a primer: completed).</summary>
    public static bool HasPlayerPassedAllTopics()
    {
        if (GeneralData.IsNudge) return true;
        if (GeneralData.AppType == APPTYPE.PRIMER) return GeneralData.savedData.ScoreEntry_TopicsCompleted() >= GetNumberOfTopics();
        if (GeneralData.debugInfo.alwaysPass) return true;
        return GeneralData.savedData.ScoreEntry_TopicsPassed() >= GetNumberOfTopics();
    }

    /// <summary>The minigame's entry is the last of the score list.</summary>
    public static bool MinigamePassed() => GeneralData.savedData.ScoreEntry_IsPassed(GetNumberOfTopics() - 1);

    public static void PassAllTopics(bool pass) => GeneralData.PassAllTopics(pass);

    /// <summary>Starts a replay: remembers the current topic before the replayed one is set.</summary>
    public static void RememberCurrentTopicID() => rememberedTopic = topicID;

    public static uint GetRemeberedTopicID() => rememberedTopic;

    public static bool ReplayingTopic() => rememberedTopic != NoTopic;

    /// <summary>Ends a replay, moving the cursor to the current topic when that is a quiz topic.</summary>
    public static void RestoreTopic()
    {
        if (ReplayingTopic() && QuizQuestionsData.GetTopicFromTopicID(topicID) is not null) QuizQuestionsData.SetTopicByID(topicID);
        rememberedTopic = NoTopic;
    }
}

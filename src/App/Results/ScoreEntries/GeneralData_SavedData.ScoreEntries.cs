namespace App.Core;

public partial class GeneralData_SavedData
{
    /// <summary>The passed flag of the best entry at that list position; false past the end.</summary>
    public bool ScoreEntry_IsPassed(int topicIndex) =>
        topicIndex >= 0 && topicIndex < scoresList.Count && scoresList[topicIndex].bTopicPassed;

    /// <summary>Best entries whose completion rule holds now.</summary>
    public int ScoreEntry_TopicsCompleted() => scoresList.Count(e => e.HasCompletedTopic);

    public int ScoreEntry_TopicsPassed() => scoresList.Count(e => e.bTopicPassed);

    public int ScoreEntry_Count() => scoresList.Count;
}

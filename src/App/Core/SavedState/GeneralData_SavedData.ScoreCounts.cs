namespace App.Core.SavedState;

/// <summary>The counts of the score list that the state object's game state reads; the score rules are the results'.</summary>
public partial class GeneralData_SavedData
{
    public int ScoreEntry_TopicsCompleted() => scoresList.Count(e => e.bTopicCompleted);

    public int ScoreEntry_TopicsPassed() => scoresList.Count(e => e.bTopicPassed);

    public int ScoreEntry_Count() => scoresList.Count;
}

namespace App.Core.SavedState;

public partial class GeneralData_SavedData
{
    public int ScoreEntry_TopicsCompleted() => scoresList.Count(e => e.bTopicCompleted);

    public int ScoreEntry_TopicsPassed() => scoresList.Count(e => e.bTopicPassed);

    public int ScoreEntry_Count() => scoresList.Count;

    /// <summary>The topic's best entry, else a blank one that joins no list.</summary>
    public GeneralData.ScoreEntry ScoreEntry_Get(uint topicID) => scoresList.FirstOrDefault(e => e.topicID == topicID) ?? new GeneralData.ScoreEntry(topicID);

    /// <summary>In nudge apps the best score of that topic; otherwise the sum over all topics.</summary>
    public int ScoreEntry_ScoreTotal(uint topicID) =>
        GeneralData.IsNudge ? scoresList.FirstOrDefault(e => e.topicID == topicID)?.GetTotalScore() ?? 0 : scoresList.Sum(e => e.GetTotalScore());

    /// <summary>The topic name of the entry at the index; "Internal Error" past the end.</summary>
    public string ScoreEntry_TopicName(int index) => index >= 0 && index < scoresList.Count ? scoresList[index].topic : "Internal Error";
}

namespace App.Core.SavedState;

public partial class GeneralData_SavedData
{
    /// <summary>The passed flag of the best entry at that list position; false past the end.</summary>
    public bool ScoreEntry_IsPassed(int topicIndex) =>
        topicIndex >= 0 && topicIndex < scoresList.Count && scoresList[topicIndex].bTopicPassed;
}

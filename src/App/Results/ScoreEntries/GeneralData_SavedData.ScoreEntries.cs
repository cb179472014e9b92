namespace App.Core.SavedState;

public partial class GeneralData_SavedData
{
    /// <summary>The passed flag of the best entry at that list position; false past the end.</summary>
    public bool ScoreEntry_IsPassed(int topicIndex) => At(topicIndex)?.bTopicPassed ?? false;

    /// <summary>The stored completed flag of the best entry at that list position; false past the end.</summary>
    public bool ScoreEntry_IsCompleted(int topicIndex) => At(topicIndex)?.bTopicCompleted ?? false;

    public bool ScoreEntry_HasStarted(int topicIndex) => At(topicIndex)?.HasStartedRound ?? false;

    public uint ScoreEntry_GetTopicID(int topicIndex) => At(topicIndex)?.topicID ?? 0;

    public int ScoreEntry_Score(int topicIndex) => At(topicIndex)?.GetTotalScore() ?? 0;

    public float ScoreEntry_Time(int topicIndex) => At(topicIndex)?.GetTotalTime() ?? 0;

    public int ScoreEntry_Stars(int topicIndex) => At(topicIndex)?.numStars ?? 0;

    private GeneralData.ScoreEntry? At(int topicIndex) => topicIndex >= 0 && topicIndex < scoresList.Count ? scoresList[topicIndex] : null;

    // By topic id: an id without a best entry reads a blank one (score 0, stars -1, time 0, not passed).
    public int ScoreEntry_Score(uint topicID) => ScoreEntry_Get(topicID).GetTotalScore();

    public int ScoreEntry_Stars(uint topicID) => ScoreEntry_Get(topicID).numStars;

    public float ScoreEntry_Time(uint topicID) => ScoreEntry_Get(topicID).GetTotalTime();

    public bool ScoreEntry_IsPassed(uint topicID) => ScoreEntry_Get(topicID).bTopicPassed;
}

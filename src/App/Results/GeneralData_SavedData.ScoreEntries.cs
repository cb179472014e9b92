using System.Numerics;

namespace App.Core.SavedState;

public partial class GeneralData_SavedData
{
    /// <summary>The topic's best entry becomes a copy of <paramref name="newEntry"/>; nothing when the topic has none.</summary>
    public void SetScoreEntryForTopicID(uint topicID, GeneralData.ScoreEntry newEntry)
    {
        var index = scoresList.FindIndex(e => e.topicID == topicID);
        if (index >= 0) scoresList[index] = GeneralData.DeepCopy(newEntry);
    }

    /// <summary>The topic's best entry, else a blank one that joins no list.</summary>
    public GeneralData.ScoreEntry ScoreEntry_Get(uint topicID) => scoresList.FirstOrDefault(e => e.topicID == topicID) ?? new GeneralData.ScoreEntry(topicID);

    /// <summary>In nudge apps the best score of that table; otherwise the sum over all topics.</summary>
    public int ScoreEntry_ScoreTotal(uint topicID) => Total(topicID, e => e.GetTotalScore());

    public int ScoreEntry_ScoreMaximum(uint topicID) => Total(topicID, e => e.GetMaxScore());

    /// <summary>The stars earned; an entry not yet rated (-1) counts none rather than taking one off.</summary>
    public int ScoreEntry_StarsTotal(uint topicID) => Total(topicID, e => Math.Max(0, e.numStars));

    public float ScoreEntry_TimeTotal(uint topicID) => Total(topicID, e => e.GetTotalTime());

    /// <summary>In nudge apps the value of that table's entry (0 without one); otherwise the sum over all entries.</summary>
    private T Total<T>(uint topicID, Func<GeneralData.ScoreEntry, T> value) where T : INumber<T> =>
        GeneralData.IsNudge
            ? scoresList.FirstOrDefault(e => e.topicID == topicID) is { } table ? value(table) : T.Zero
            : scoresList.Aggregate(T.Zero, (sum, e) => sum + value(e));

    /// <summary>The topic name of the entry at the index; "Internal Error" past the end.</summary>
    public string ScoreEntry_TopicName(int index) => index >= 0 && index < scoresList.Count ? scoresList[index].topic : "Internal Error";
}

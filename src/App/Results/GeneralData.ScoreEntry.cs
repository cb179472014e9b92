namespace App.Core;

public partial class GeneralData
{
    /// <summary>One topic's result over its rounds; the score rules add the other per-round figures and their operations.</summary>
    public partial class ScoreEntry
    {
        public uint topicID;
        public string topic = "";
        public bool bTopicCompleted;
        public bool bTopicPassed;
    }

    /// <summary>Resets every entry of both score lists of the saved state.</summary>
    public static void ScoreEntry_ResetValues()
    {
        foreach (var entry in savedData.scoresList.Concat(savedData.lastPlayedScoresList)) entry.ResetValues();
    }
}

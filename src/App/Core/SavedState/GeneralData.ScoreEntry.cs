namespace App.Core;

public partial class GeneralData
{
    /// <summary>One topic's result over its rounds, as the saved state keeps it; the score rules (in the results) add the other per-round figures and their operations.</summary>
    public partial class ScoreEntry
    {
        public uint topicID;
        public string topic = "";
        public bool bTopicCompleted;
        public bool bTopicPassed;
    }
}

namespace App.Core;

public partial class GeneralData
{
    /// <summary>One topic's result over its rounds; the score rules add the per-round figures and their operations.</summary>
    public partial class ScoreEntry
    {
        public uint topicID;
        public string topic = "";
        public bool bTopicCompleted;
        public bool bTopicPassed;
    }
}

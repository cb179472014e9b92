namespace App.Core;

public partial class GeneralData
{
    /// <summary>One stored score upload; its members are also its stored names, in this order.</summary>
    public partial class SendData
    {
        public uint uTopicID;

        /// <summary>The server accepted the entry; while false it is sent at every course start.</summary>
        public bool bSent;

        /// <summary>An attempt made since the last course start (or send) has ended: accepted, refused, failed or skipped.</summary>
        public bool bRetried;

        public int nScore;

        /// <summary>Play time, sent as stored.</summary>
        public int app_duration;

        public bool bPassed;
        public bool bNinja;
        public int starCount;

        /// <summary>The topic's statistics as JSON text.</summary>
        public string? extraJSONData;

        public SendData() { }

        public SendData(uint topicID, int score, int duration, bool passed, bool ninja, int stars, string? statistics) =>
            (uTopicID, nScore, app_duration, bPassed, bNinja, starCount, extraJSONData) = (topicID, score, duration, passed, ninja, stars, statistics);

        public bool IsSentOk() => bSent;
    }
}

namespace App.Results;

public partial class LeaderboardScores
{
    /// <summary>One row of a leaderboard table; the student's own rows carry the student's signing key.</summary>
    public class ScoreEntry
    {
        public string hashKey = "";
        public int score;
        public string name = "";
        public string avatarName = "";

        /// <summary>Seconds in course apps, days in nudge apps.</summary>
        public float timeInSeconds;

        /// <summary>The duration older stored rows carry; rows made now leave it zero.</summary>
        public TimeSpan time;

        public bool ninja;
        public int stars;
    }

    /// <summary>A course leaderboard as the server sends it.</summary>
    public class ServerScoreData
    {
        public int topic_id;
        public ServerScoreDetails[]? scores;
    }

    /// <summary>A nudge or flow table as the server sends it.</summary>
    public class NudgeScoreData
    {
        public int table;
        public int entryStart;
        public int entryEnd;
        public NudgeScoreDetails[]? scores;
    }

    /// <summary>One row of the server's nudge table: key, name, avatar, score and the second ranking value.</summary>
    public class NudgeScoreDetails
    {
        public string i = "invalid";
        public string p = "";
        public string a = "";
        public int s;
        public int sc;
    }

    /// <summary>One row of the server's course leaderboard: key, name, avatar, score, ninja and time in milliseconds.</summary>
    public class ServerScoreDetails
    {
        public string i = "invalid";
        public string p = "";
        public string a = "";
        public int s;
        public bool n;
        public uint t;
    }
}

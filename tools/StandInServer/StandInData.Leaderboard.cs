using System.Text.Json.Serialization;

namespace StandInServer;

public sealed partial class StandInData
{
    public sealed partial class Course
    {
        /// <summary>Other learners' rows of the course's totals table, a file of the "Courses" folder; none when empty.</summary>
        [JsonPropertyName("leaderboard")]
        public string Leaderboard { get; set; } = "";
    }

    /// <summary>One seeded row of a course's totals: a learner who is not a student of the data, with a score and a time.</summary>
    public sealed class SeededRow
    {
        [JsonPropertyName("name")]
        public string Name { get; set; } = "";

        [JsonPropertyName("avatar")]
        public string Avatar { get; set; } = "";

        [JsonPropertyName("score")]
        public int Score { get; set; }

        /// <summary>The time the course took, in milliseconds as the table sends it.</summary>
        [JsonPropertyName("milliseconds")]
        public uint Milliseconds { get; set; }

        [JsonPropertyName("ninja")]
        public bool Ninja { get; set; }
    }
}

using System.Text.Json.Serialization;

namespace StandInServer;

public sealed partial class StandInData
{
    public sealed partial class Course
    {
        /// <summary>A nudge app's courses: the question sets it schedules, each a file of the "Courses" folder.</summary>
        [JsonPropertyName("nudge_sets")]
        public List<NudgeSet> NudgeSets { get; set; } = [];

        /// <summary>A nudge app's configuration document (its certificate templates), a file of the "Courses" folder.</summary>
        [JsonPropertyName("nudge_configuration")]
        public string NudgeConfiguration { get; set; } = "";
    }

    /// <summary>One nudge course: its id, names, version and the file of its quiz.</summary>
    public sealed class NudgeSet
    {
        [JsonPropertyName("id")]
        public string Id { get; set; } = "";

        [JsonPropertyName("mnemonic")]
        public string Mnemonic { get; set; } = "";

        [JsonPropertyName("name")]
        public string Name { get; set; } = "";

        [JsonPropertyName("version")]
        public int Version { get; set; } = 1;

        [JsonPropertyName("quiz")]
        public string Quiz { get; set; } = "";
    }
}

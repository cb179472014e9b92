using System.Text.Json.Serialization;

namespace StandInServer;

public sealed partial class StandInData
{
    public sealed partial class Course
    {
        /// <summary>A nudge app's library: per nudge course id, its topics' documents and videos, a file of the "Courses" folder.</summary>
        [JsonPropertyName("nudge_media")]
        public string NudgeMedia { get; set; } = "";
    }

    /// <summary>One topic's document or video, files of the "Media" folder.</summary>
    public sealed class NudgeMediaAsset
    {
        [JsonPropertyName("topic")]
        public string Topic { get; set; } = "";

        [JsonPropertyName("pdf")]
        public string Pdf { get; set; } = "";

        [JsonPropertyName("video")]
        public string Video { get; set; } = "";

        [JsonPropertyName("subtitles")]
        public string Subtitles { get; set; } = "";
    }
}

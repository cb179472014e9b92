using System.Text.Json.Serialization;

namespace StandInServer;

public sealed partial class StandInData
{
    public sealed partial class Course
    {
        /// <summary>The topic videos the served content links to, for the topics whose video file is in the "Media" folder.</summary>
        [JsonPropertyName("videos")]
        public List<TopicVideo> Videos { get; set; } = [];
    }

    /// <summary>A topic's video and subtitles, paths under "/media", by the topic's place in the course.</summary>
    public sealed class TopicVideo
    {
        [JsonPropertyName("topic")]
        public int Topic { get; set; }

        [JsonPropertyName("video")]
        public string Video { get; set; } = "";

        [JsonPropertyName("subtitles")]
        public string Subtitles { get; set; } = "";
    }
}

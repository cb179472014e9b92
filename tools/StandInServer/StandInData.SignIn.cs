using System.Text.Json.Serialization;

namespace StandInServer;

public sealed partial class StandInData
{
    /// <summary>Messages written on the contact form, in the order they arrived.</summary>
    [JsonPropertyName("messages")]
    public List<Message> Messages { get; set; } = [];

    public sealed partial class Student
    {
        /// <summary>The date by which the student should have completed the course, as the server sends it.</summary>
        [JsonPropertyName("target_completed_at")]
        public string? TargetCompletedAt { get; set; }

        [JsonPropertyName("rapid_response_code")]
        public string RapidResponseCode { get; set; } = "";
    }

    public sealed partial class Course
    {
        /// <summary>When the course opens; before then a sign-in is told how long to wait.</summary>
        [JsonPropertyName("opens_at")]
        public DateTimeOffset? OpensAt { get; set; }
    }

    public sealed class Message
    {
        /// <summary>The session token of the refused sign-in the message answers.</summary>
        [JsonPropertyName("session_token")]
        public string SessionToken { get; set; } = "";

        [JsonPropertyName("fields")]
        public List<KeyValuePair<string, string>> Fields { get; set; } = [];
    }
}

using System.Text.Json.Nodes;
using System.Text.Json.Serialization;

namespace StandInServer;

public sealed partial class StandInData
{
    /// <summary>The error-log entries received, as the JSON texts the app sent, in arrival order.</summary>
    [JsonPropertyName("error_log")]
    public List<string> ErrorLog { get; set; } = [];

    public sealed partial class Student
    {
        /// <summary>The reply of the pass/fail query; absent gives a course neither completed nor passed, in the current reply form.</summary>
        [JsonPropertyName("pass_fail")]
        public JsonObject? PassFail { get; set; }

        /// <summary>A reset the server asks this student's devices for; absent answers the reset query with 204.</summary>
        [JsonPropertyName("reset")]
        public JsonObject? Reset { get; set; }

        [JsonPropertyName("tags")]
        public List<string> Tags { get; set; } = [];
    }
}

using System.Text.Json.Serialization;

namespace StandInServer;

public sealed partial class StandInData
{
    public sealed partial class Student
    {
        /// <summary>The course progress record last posted, as the JSON text the app sent; absent answers its query with 204.</summary>
        [JsonPropertyName("progress")]
        public string? Progress { get; set; }
    }
}

using System.Text.Json.Serialization;

namespace StandInServer;

public sealed partial class StandInData
{
    public sealed partial class Student
    {
        /// <summary>The courses the hub lists for the student, in the order it shows them.</summary>
        [JsonPropertyName("hub_courses")]
        public List<HubCourse> HubCourses { get; set; } = [];

        [JsonPropertyName("avatar")]
        public string Avatar { get; set; } = "";
    }

    /// <summary>One course on a student's hub: the course as the hub describes it and where the student stands in it.</summary>
    public sealed class HubCourse
    {
        [JsonPropertyName("mnemonic")]
        public string Mnemonic { get; set; } = "";

        [JsonPropertyName("name")]
        public string Name { get; set; } = "";

        /// <summary>The hub's kind of course: "core", "cards", "pulse" and so on.</summary>
        [JsonPropertyName("type")]
        public string Type { get; set; } = "core";

        [JsonPropertyName("description")]
        public string Description { get; set; } = "";

        [JsonPropertyName("icon_colour")]
        public string IconColour { get; set; } = "";

        [JsonPropertyName("start_date")]
        public DateTimeOffset? StartDate { get; set; }

        /// <summary>Empty until the student signs in to the course once; the hub's silent sign-in then gets the student's public id.</summary>
        [JsonPropertyName("public_id")]
        public string PublicId { get; set; } = "";

        [JsonPropertyName("player_status")]
        public string PlayerStatus { get; set; } = "not_started";

        [JsonPropertyName("score")]
        public int Score { get; set; }
    }
}

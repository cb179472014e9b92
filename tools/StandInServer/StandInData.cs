using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;

namespace StandInServer;

/// <summary>What the stand-in knows: its students and courses, and every upload it accepted. Seeded from a JSON file and saved back to one.</summary>
public sealed partial class StandInData
{
    private static readonly JsonSerializerOptions Format = new() { WriteIndented = true, DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull };

    [JsonPropertyName("students")]
    public List<Student> Students { get; set; } = [];

    [JsonPropertyName("courses")]
    public List<Course> Courses { get; set; } = [];

    /// <summary>Accepted uploads in the order they arrived.</summary>
    [JsonPropertyName("uploads")]
    public List<Upload> Uploads { get; set; } = [];

    public static StandInData Read(string path) => JsonSerializer.Deserialize<StandInData>(File.ReadAllText(path), Format) ?? new StandInData();

    /// <summary>Writes beside the file and moves into place, so a half-written file never replaces the data.</summary>
    public void Write(string path)
    {
        var temporary = path + ".tmp";
        File.WriteAllText(temporary, JsonSerializer.Serialize(this, Format));
        File.Move(temporary, path, overwrite: true);
    }

    public sealed partial class Student
    {
        [JsonPropertyName("email")]
        public string Email { get; set; } = "";

        [JsonPropertyName("pin")]
        public string Pin { get; set; } = "";

        [JsonPropertyName("name")]
        public string Name { get; set; } = "";

        [JsonPropertyName("public_id")]
        public string PublicId { get; set; } = "";

        [JsonPropertyName("hub_registration_id")]
        public string HubRegistrationId { get; set; } = "";

        /// <summary>The mnemonics of the courses the student is registered on.</summary>
        [JsonPropertyName("courses")]
        public List<string> Courses { get; set; } = [];
    }

    public sealed partial class Course
    {
        [JsonPropertyName("mnemonic")]
        public string Mnemonic { get; set; } = "";

        [JsonPropertyName("name")]
        public string Name { get; set; } = "";

        [JsonPropertyName("app_type")]
        public string AppType { get; set; } = "";

        /// <summary>The content version the stand-in serves; authoring uploads raise it.</summary>
        [JsonPropertyName("version")]
        public int Version { get; set; } = 1;

        /// <summary>The content document, a file of the stand-in's "Courses" folder.</summary>
        [JsonPropertyName("content")]
        public string Content { get; set; } = "";

        /// <summary>The customer's logos, paths under "/media" that the served content links to on this server.</summary>
        [JsonPropertyName("logo_small")]
        public string LogoSmall { get; set; } = "";

        [JsonPropertyName("logo_large")]
        public string LogoLarge { get; set; } = "";

        /// <summary>The topics of the last authoring upload, served in place of the document's; none before one.</summary>
        [JsonPropertyName("edited_quiz")]
        public JsonObject? EditedQuiz { get; set; }
    }

    public sealed class Upload
    {
        [JsonPropertyName("method")]
        public string Method { get; set; } = "";

        [JsonPropertyName("path")]
        public string Path { get; set; } = "";

        [JsonPropertyName("public_id")]
        public string PublicId { get; set; } = "";

        [JsonPropertyName("fields")]
        public List<KeyValuePair<string, string>> Fields { get; set; } = [];
    }
}

using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;

namespace StandInServer;

public sealed partial class StandInData
{
    public sealed partial class Student : IJsonOnDeserialized
    {
        /// <summary>
        /// The course progress record last posted to each registration, by its public id, as the JSON
        /// text the app sent; a registration without one answers its query with 204.
        /// </summary>
        [JsonPropertyName("progress_records")]
        public Dictionary<string, string> ProgressRecords { get; set; } = [];

        /// <summary>
        /// The one record of files written when the stand-in kept a single record per student: read,
        /// and moved to the registration of the course it names; never written.
        /// </summary>
        [JsonPropertyName("progress")]
        public string? SingleProgressRecord { get; set; }

        public void OnDeserialized()
        {
            if (SingleProgressRecord is not { } record) return;
            var id = PublicIdOn(MnemonicOf(record));
            ProgressRecords.TryAdd(id, record);
            SingleProgressRecord = null;
        }

        /// <summary>The course a record names; empty (the first course's registration) when it names none or cannot be read.</summary>
        private string MnemonicOf(string record)
        {
            try
            {
                var mnemonic = JsonNode.Parse(record)?["mnemonic"];
                return mnemonic is JsonValue value && value.TryGetValue(out string? text) && RegisteredCourses.Contains(text) ? text : "";
            }
            catch (JsonException)
            {
                return "";
            }
        }
    }
}

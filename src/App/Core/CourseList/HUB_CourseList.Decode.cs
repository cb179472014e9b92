using App.Core.Utilities;
using Newtonsoft.Json;
using Newtonsoft.Json.Converters;

namespace App.Core.CourseList;

public partial class HUB_CourseList
{
    /// <summary>
    /// Fills this list from a server reply or a stored copy, leniently: a null member keeps its
    /// value, a status name the list does not know reads as unknown, any other member of a
    /// registration that cannot be read is logged and skipped, one of any other record skipped
    /// silently. Fails only when the text is not a JSON object at its root.
    /// </summary>
    public void Decode(string text)
    {
        if (!StartsWithObject(text)) throw new JsonReaderException("The course list is not a JSON object");
        try
        {
            JsonConvert.PopulateObject(text, this, ReadSettings());
        }
        catch (JsonException)
        {
            // The text ended or broke where the reader could not go on: what was read stays, the rest keeps its initial values.
        }
    }

    /// <summary>The list as the stored copy keeps it: statuses by name, dates as ISO 8601 texts, the derived members left out.</summary>
    public string ToJson() => JsonConvert.SerializeObject(this, WriteSettings);

    private static bool StartsWithObject(string text)
    {
        using var reader = new JsonTextReader(new StringReader(text ?? ""));
        try
        {
            return reader.Read() && reader.TokenType == JsonToken.StartObject;
        }
        catch (JsonReaderException)
        {
            // The question is only whether the text is a JSON object; its reader reports what is wrong with it.
            return false;
        }
    }

    private static JsonSerializerSettings ReadSettings() => new()
    {
        NullValueHandling = NullValueHandling.Ignore,
        MissingMemberHandling = MissingMemberHandling.Ignore,
        ObjectCreationHandling = ObjectCreationHandling.Replace,
        DateParseHandling = DateParseHandling.DateTime,
        DateTimeZoneHandling = DateTimeZoneHandling.RoundtripKind,
        MetadataPropertyHandling = MetadataPropertyHandling.Ignore,
        TypeNameHandling = TypeNameHandling.None,
        MaxDepth = 128,
        Converters = { new StringEnumConverter { AllowIntegerValues = false } },
        Error = OnMemberError,
    };

    private static readonly JsonSerializerSettings WriteSettings = new()
    {
        NullValueHandling = NullValueHandling.Ignore,
        DateFormatHandling = DateFormatHandling.IsoDateFormat,
        DateTimeZoneHandling = DateTimeZoneHandling.RoundtripKind,
        TypeNameHandling = TypeNameHandling.None,
        Converters = { new StringEnumConverter() },
    };

    /// <summary>Marks a member's failure handled so reading goes on; only a registration's members other than its status are logged.</summary>
    private static void OnMemberError(object? sender, Newtonsoft.Json.Serialization.ErrorEventArgs args)
    {
        var context = args.ErrorContext;
        if (context.Handled) return;
        if (context.OriginalObject is HUB_CourseWrapper registration && ReferenceEquals(context.OriginalObject, args.CurrentObject))
        {
            if (Equals(context.Member, "player_status")) registration.player_status = HUB_CourseStatus.unknown;
            else Debug.LogError("JSON DECODE ERROR " + context.Error.Message);
        }
        context.Handled = true;
    }
}

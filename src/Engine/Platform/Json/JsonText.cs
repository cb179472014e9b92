using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Newtonsoft.Json.Serialization;

namespace Engine.Platform.Json;

/// <summary>The reading and writing rules every JSON mode shares.</summary>
internal static class JsonText
{
    /// <summary>Deeper documents are refused rather than read at the cost of the stack.</summary>
    public const int MaxDepth = 128;

    /// <summary>
    /// Parses a whole document. Texts that look like dates stay texts (a text member keeps its
    /// exact form); malformed input, trailing content and over-deep nesting fail with <see cref="JsonReaderException"/>.
    /// </summary>
    public static JToken Parse(string json)
    {
        ArgumentNullException.ThrowIfNull(json);
        using var reader = new JsonTextReader(new StringReader(json)) { DateParseHandling = DateParseHandling.None, MaxDepth = MaxDepth };
        var token = JToken.ReadFrom(reader, new JsonLoadSettings { LineInfoHandling = LineInfoHandling.Load });
        if (reader.Read()) throw new JsonReaderException($"Unexpected content after the JSON document at line {reader.LineNumber}, position {reader.LinePosition}.");
        return token;
    }

    public static JObject ParseObject(string json) =>
        Parse(json) as JObject ?? throw new JsonReaderException("The JSON document is not an object.");

    public static JsonSerializerSettings Settings(IContractResolver resolver, ObjectCreationHandling creation = ObjectCreationHandling.Replace) => new()
    {
        ContractResolver = resolver,
        ObjectCreationHandling = creation,
        DateParseHandling = DateParseHandling.None,
        DateTimeZoneHandling = DateTimeZoneHandling.RoundtripKind,
        DateFormatHandling = DateFormatHandling.IsoDateFormat,
        MetadataPropertyHandling = MetadataPropertyHandling.Ignore,
        TypeNameHandling = TypeNameHandling.None,
        NullValueHandling = NullValueHandling.Include,
        MissingMemberHandling = MissingMemberHandling.Ignore,
        MaxDepth = MaxDepth,
    };

    /// <summary>Fills the target from an already parsed object, so a malformed text never half-fills it.</summary>
    public static void Populate(JObject source, object target, JsonSerializerSettings settings)
    {
        using var reader = source.CreateReader();
        JsonSerializer.Create(settings).Populate(reader, target);
    }

    public static string Write(object? value, JsonSerializerSettings settings, bool indented, Type? declaredType = null)
    {
        settings.Formatting = indented ? Formatting.Indented : Formatting.None;
        return JsonConvert.SerializeObject(value, declaredType, settings);
    }
}

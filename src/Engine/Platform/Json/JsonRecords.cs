using Newtonsoft.Json;

namespace Engine.Platform.Json;

/// <summary>
/// Records as JSON by public field name: the writer (declaration order, enumerations as numbers,
/// date-times in ISO 8601 keeping their kind, null for members without value, maps keyed by
/// numbers as objects), the store reader and the in-place fill.
/// </summary>
public static class JsonRecords
{
    private static readonly RecordContractResolver Resolver = new();

    public static string Write(object? record, bool indented = true) => JsonText.Write(record, JsonText.Settings(Resolver), indented);

    /// <summary>
    /// Reads a new record: members the text lacks keep the values the record's construction gives
    /// them; nested records and lists are created anew from the text (a list made by a constructor
    /// is replaced, not appended to). Malformed text throws a <see cref="JsonException"/>.
    /// </summary>
    public static T? Read<T>(string json)
    {
        var token = JsonText.Parse(json);
        return token.ToObject<T>(JsonSerializer.Create(JsonText.Settings(Resolver)));
    }

    /// <summary>
    /// Fills the given record in place: nested records it already has are filled, lists it already
    /// has are appended to, members the text lacks stay as they are. Malformed text throws and leaves the record untouched.
    /// </summary>
    public static void Populate(string json, object target) =>
        JsonText.Populate(JsonText.ParseObject(json), target, JsonText.Settings(Resolver, ObjectCreationHandling.Auto));
}

using Newtonsoft.Json;

namespace Engine.Platform.Json;

/// <summary>
/// The engine's field-by-field JSON: public fields only, in declaration order with base-class
/// fields first; unset texts are written as "", unset nested records and lists as empty ones,
/// enumerations as integers. Reading leaves members the text lacks at their current values and
/// replaces lists rather than appending to them.
/// </summary>
public static class FieldJson
{
    private static readonly FieldJsonResolver Writer = new(writesUnsetAsEmpty: true);
    private static readonly FieldJsonResolver Reader = new(writesUnsetAsEmpty: false);

    public static string ToJson(object record, bool indented = false) => JsonText.Write(record, JsonText.Settings(Writer), indented);

    /// <summary>A new record filled from the text; malformed text throws a <see cref="JsonException"/>.</summary>
    public static T FromJson<T>(string json) where T : new()
    {
        var record = new T();
        FromJsonOverwrite(json, record);
        return record;
    }

    /// <summary>Reads the text over an existing record; malformed text throws and leaves it untouched.</summary>
    public static void FromJsonOverwrite(string json, object target) =>
        JsonText.Populate(JsonText.ParseObject(json), target, JsonText.Settings(Reader, ObjectCreationHandling.Auto));
}

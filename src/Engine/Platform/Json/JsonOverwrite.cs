using System.Collections;
using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Newtonsoft.Json.Serialization;

namespace Engine.Platform.Json;

/// <summary>
/// Fills an existing record so that it holds exactly what the text says: every nested record or
/// list the text names is created anew (construction values first) and filled, and every member the
/// text does not name gets its type's zero value (null, 0, false), or the value of its
/// <see cref="WhenAbsentAttribute"/>. Keys match exactly, else ignoring letter case; unknown keys are ignored.
/// </summary>
public static class JsonOverwrite
{
    private static readonly RecordContractResolver Resolver = new();

    /// <summary>Malformed text throws a <see cref="JsonException"/> before the record is touched.</summary>
    public static void Fill(string json, object target)
    {
        var source = JsonText.ParseObject(json);
        var settings = JsonText.Settings(Resolver);
        // Nulls are set below, where a null for a number or a flag can become its zero value.
        settings.NullValueHandling = NullValueHandling.Ignore;
        JsonText.Populate(source, target, settings);
        ResetAbsent(source, target);
    }

    private static void ResetAbsent(JToken source, object? value)
    {
        switch (value)
        {
            case null: return;
            case IDictionary map when source is JObject o:
                foreach (DictionaryEntry entry in map)
                    if (o[Convert.ToString(entry.Key, CultureInfo.InvariantCulture) ?? ""] is { } item) ResetAbsent(item, entry.Value);
                return;
            case IList list when source is JArray array:
                for (int i = 0; i < Math.Min(list.Count, array.Count); i++) ResetAbsent(array[i], list[i]);
                return;
        }
        if (source is not JObject json || Resolver.ResolveContract(value.GetType()) is not JsonObjectContract contract) return;

        var named = NamedProperties(json, contract);
        foreach (var property in contract.Properties)
        {
            if (property.Ignored || property.ValueProvider is null) continue;
            if (!named.TryGetValue(property, out var token))
            {
                if (property.Writable) property.ValueProvider.SetValue(value, AbsentValue(property));
            }
            else if (token.Type == JTokenType.Null)
            {
                if (property.Writable) property.ValueProvider.SetValue(value, ZeroOf(property.PropertyType!));
            }
            else
            {
                ResetAbsent(token, property.ValueProvider.GetValue(value));
            }
        }
    }

    /// <summary>Which member each key fills, matched as the reader matches them.</summary>
    private static Dictionary<JsonProperty, JToken> NamedProperties(JObject json, JsonObjectContract contract)
    {
        var named = new Dictionary<JsonProperty, JToken>();
        foreach (var key in json.Properties())
            if (contract.Properties.GetClosestMatchProperty(key.Name) is { } property) named[property] = key.Value;
        return named;
    }

    private static object? AbsentValue(JsonProperty property)
    {
        var type = property.PropertyType!;
        var attribute = property.AttributeProvider?.GetAttributes(typeof(WhenAbsentAttribute), true).OfType<WhenAbsentAttribute>().FirstOrDefault();
        if (attribute is not null) return Convert.ChangeType(attribute.Value, Nullable.GetUnderlyingType(type) ?? type, CultureInfo.InvariantCulture);
        return ZeroOf(type);
    }

    private static object? ZeroOf(Type type) => type.IsValueType ? Activator.CreateInstance(type) : null;
}

using Engine.Diagnostics;
using Engine.Platform.Json;
using Newtonsoft.Json;

namespace App.Core.Storage;

/// <summary>A record store in memory that keeps each record as its JSON text, as the real store does.</summary>
public sealed class MemoryRecordStore : IRecordStore
{
    private readonly Dictionary<string, string> texts = new(StringComparer.Ordinal);

    public T? Load<T>(string key) where T : class
    {
        if (!texts.TryGetValue(key, out var text)) return null;
        try
        {
            return JsonRecords.Read<T>(text);
        }
        catch (JsonException e)
        {
            Log.Warning($"{key} = unreadable record ({e.Message})");
            return null;
        }
    }

    public void Save(string key, object record) => texts[key] = JsonRecords.Write(record);

    public void DeleteKey(string key) => texts.Remove(key);

    /// <summary>The stored text of a record, for checks of what was written.</summary>
    public string? TextOf(string key) => texts.GetValueOrDefault(key);
}

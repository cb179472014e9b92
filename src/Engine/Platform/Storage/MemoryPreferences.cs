/*
 * Keeps each value boxed in one dictionary, so setting a key replaces whatever value and kind it
 * held before. SqlitePreferences fills it through Set while loading and then answers its reads
 * from it, holding its own lock, since nothing here synchronizes.
 */
namespace Engine.Platform.Storage;

/// <summary>Preferences held in memory only: the store for tests, and the cache behind the database store.</summary>
public sealed class MemoryPreferences : IPreferences
{
    private readonly Dictionary<string, object> values = new(StringComparer.Ordinal);

    internal IReadOnlyDictionary<string, object> Values => values;

    public bool HasKey(string key) => values.ContainsKey(key);

    public IReadOnlyList<string> Keys() => [.. values.Keys];

    public string GetString(string key, string defaultValue = "") => Get(key, defaultValue);

    public int GetInt(string key, int defaultValue = 0) => Get(key, defaultValue);

    public float GetFloat(string key, float defaultValue = 0) => Get(key, defaultValue);

    public void SetString(string key, string value) => Set(key, value ?? throw new ArgumentNullException(nameof(value)));

    public void SetInt(string key, int value) => Set(key, value);

    public void SetFloat(string key, float value) => Set(key, value);

    public void DeleteKey(string key) => values.Remove(key);

    public void DeleteAll() => values.Clear();

    public bool Flush() => true;

    internal void Set(string key, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        values[key] = value;
    }

    /// <summary>
    /// The stored type must match exactly and nothing is converted: after SetInt("a", 1),
    /// GetFloat("a") returns 0 and not 1, although HasKey("a") is true.
    /// </summary>
    private T Get<T>(string key, T defaultValue) => values.TryGetValue(key, out var v) && v is T typed ? typed : defaultValue;
}

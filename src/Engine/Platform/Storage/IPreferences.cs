namespace Engine.Platform.Storage;

/// <summary>
/// Strings, integers and floats under text keys. Reads see every change at once; changes reach
/// the disk only at <see cref="Flush"/>, all together or not at all.
/// </summary>
public interface IPreferences
{
    bool HasKey(string key);

    /// <summary>Every key that holds a value, unflushed changes included.</summary>
    IReadOnlyList<string> Keys();

    /// <summary>The value under the key, or the default when the key is missing or holds another kind of value.</summary>
    string GetString(string key, string defaultValue = "");

    int GetInt(string key, int defaultValue = 0);

    float GetFloat(string key, float defaultValue = 0);

    void SetString(string key, string value);

    void SetInt(string key, int value);

    void SetFloat(string key, float value);

    void DeleteKey(string key);

    void DeleteAll();

    /// <summary>Writes every change since the last flush; false when they could not be written (they are kept for the next try).</summary>
    bool Flush();
}

/*
 * Lets a test see what the app stores and in which order. The setters hand their key and a
 * deferred store call to Write, while reads and deletes go straight to the MemoryPreferences
 * inside and leave no trace in Written.
 */
using Engine.Platform.Storage;

namespace App.Tests.Core;

/// <summary>Preferences in memory that record the keys written, can refuse one key, and count flushes.</summary>
public sealed class RecordingPreferences : IPreferences
{
    private readonly MemoryPreferences inner = new();

    public List<string> Written { get; } = [];

    /// <summary>
    /// Null, the initial value, refuses nothing. The comparison is with the full stored key, prefix
    /// and id included.
    /// </summary>
    public string? FailingKey { get; set; }

    public int Flushes { get; private set; }

    public bool HasKey(string key) => inner.HasKey(key);
    public IReadOnlyList<string> Keys() => inner.Keys();
    public string GetString(string key, string defaultValue = "") => inner.GetString(key, defaultValue);
    public int GetInt(string key, int defaultValue = 0) => inner.GetInt(key, defaultValue);
    public float GetFloat(string key, float defaultValue = 0) => inner.GetFloat(key, defaultValue);
    public void SetString(string key, string value) => Write(key, () => inner.SetString(key, value));
    public void SetInt(string key, int value) => Write(key, () => inner.SetInt(key, value));
    public void SetFloat(string key, float value) => Write(key, () => inner.SetFloat(key, value));
    public void DeleteKey(string key) => inner.DeleteKey(key);
    public void DeleteAll() => inner.DeleteAll();

    public bool Flush()
    {
        Flushes++;
        return true;
    }

    /// <summary>
    /// The refusal comes first, so a refused key is neither recorded nor stored. A key written
    /// twice is listed twice.
    /// </summary>
    private void Write(string key, Action write)
    {
        if (key == FailingKey) throw new IOException("disk full");
        Written.Add(key);
        write();
    }
}

using Engine.Diagnostics;
using Microsoft.Data.Sqlite;

namespace Engine.Platform.Storage;

/// <summary>
/// Preferences in one SQLite database. Values are read once at open and kept in memory; changes
/// are collected and written at <see cref="Flush"/> in one fully synchronous transaction, so after
/// a crash the file holds exactly the last flushed state. Changes still pending are flushed when
/// the store is disposed or the process exits. A store that cannot write its file (read-only,
/// locked, open in another instance) reads what it can and keeps changes in memory only; only a
/// file that is not a sound database is set aside, and never overwritten (<see cref="Condition"/>).
/// </summary>
public sealed partial class SqlitePreferences : IPreferences, IDisposable
{
    private readonly object gate = new();
    private readonly MemoryPreferences values = new();
    // A key mapped to null was deleted since the last flush.
    private readonly Dictionary<string, object?> changes = new(StringComparer.Ordinal);
    private readonly string path;
    private SqliteConnection? connection;
    private FileStream? instanceLock;
    private bool wipeAll;

    public SqlitePreferences(string databasePath)
    {
        path = Path.GetFullPath(databasePath);
        connection = OpenStore();
        AppDomain.CurrentDomain.ProcessExit += FlushAtExit;
    }

    /// <summary>The usual file of the store inside a data folder.</summary>
    public static string FileIn(string dataFolder) => Path.Combine(dataFolder, "preferences.db");

    public string DatabasePath => path;

    /// <summary>What the store made of its file when it opened.</summary>
    public StoreCondition Condition { get; private set; } = StoreCondition.Healthy;

    /// <summary>Where the damaged file was kept, when it was set aside.</summary>
    public string? KeptAside { get; private set; }

    public StoreReport Report => new(Condition, path, KeptAside);

    public bool HasKey(string key)
    {
        lock (gate) return values.HasKey(key);
    }

    public IReadOnlyList<string> Keys()
    {
        lock (gate) return values.Keys();
    }

    public string GetString(string key, string defaultValue = "")
    {
        lock (gate) return values.GetString(key, defaultValue);
    }

    public int GetInt(string key, int defaultValue = 0)
    {
        lock (gate) return values.GetInt(key, defaultValue);
    }

    public float GetFloat(string key, float defaultValue = 0)
    {
        lock (gate) return values.GetFloat(key, defaultValue);
    }

    public void SetString(string key, string value) => Set(key, value ?? throw new ArgumentNullException(nameof(value)));

    public void SetInt(string key, int value) => Set(key, value);

    public void SetFloat(string key, float value) => Set(key, value);

    public void DeleteKey(string key)
    {
        lock (gate)
        {
            if (!values.HasKey(key)) return;
            values.DeleteKey(key);
            changes[key] = null;
        }
    }

    public void DeleteAll()
    {
        lock (gate)
        {
            values.DeleteAll();
            changes.Clear();
            wipeAll = true;
        }
    }

    public bool Flush()
    {
        lock (gate)
        {
            if (changes.Count == 0 && !wipeAll) return true;
            if (connection is null) return false;
            try
            {
                WriteChanges(connection);
                changes.Clear();
                wipeAll = false;
                return true;
            }
            catch (SqliteException e)
            {
                Log.Error($"The preferences could not be saved to '{path}': {e.Message}", e);
                return false;
            }
        }
    }

    public void Dispose()
    {
        AppDomain.CurrentDomain.ProcessExit -= FlushAtExit;
        Flush();
        lock (gate)
        {
            connection?.Dispose();
            connection = null;
            instanceLock?.Dispose();
            instanceLock = null;
        }
    }

    private void Set(string key, object value)
    {
        lock (gate)
        {
            values.Set(key, value);
            changes[key] = value;
        }
    }

    private void FlushAtExit(object? sender, EventArgs e) => Flush();
}

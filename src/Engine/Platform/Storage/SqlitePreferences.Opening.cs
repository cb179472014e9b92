using Engine.Diagnostics;
using Microsoft.Data.Sqlite;

namespace Engine.Platform.Storage;

public sealed partial class SqlitePreferences
{
    /// <summary>How long opening waits for another program's lock before the store runs without its file.</summary>
    private const int BusySeconds = 2;

    // The primary result codes that tell what kept the file from opening.
    private const int SqliteBusy = 5, SqliteLocked = 6, SqliteCorrupt = 11, SqliteNotADatabase = 26;

    /// <summary>
    /// Opens the file for reading and writing and loads its values. Only a file that is not a sound
    /// database is set aside for a fresh one; a file that cannot be written, is locked or is open in
    /// another instance stays as it is, its values are read where they can be, and changes stay in memory.
    /// </summary>
    private SqliteConnection? OpenStore()
    {
        if (!TakeInstanceLock())
        {
            Log.Error($"The preferences database '{path}' is open in another instance of the program; this one reads it and saves nothing.");
            return RunWithoutFile(StoreCondition.InUse);
        }
        try
        {
            SetAsideOrphans();
            return Open();
        }
        catch (Exception e) when (IsDamage(e))
        {
            return Recover(e);
        }
        catch (SqliteException e) when (e.SqliteErrorCode is SqliteBusy or SqliteLocked)
        {
            // Not read either: what could be read past the lock may be older than what the file holds.
            Log.Error($"The preferences database '{path}' is locked by another program ({e.Message}); it is kept as it is and nothing will be saved.", e);
            Condition = StoreCondition.Locked;
            return null;
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            Log.Error($"The preferences database '{path}' cannot be written ({e.Message}); nothing was moved and nothing will be saved.", e);
            return RunWithoutFile(StoreCondition.ReadOnly);
        }
    }

    private static bool IsDamage(Exception e) =>
        e is InvalidDataException || e is SqliteException { SqliteErrorCode: SqliteCorrupt or SqliteNotADatabase };

    /// <summary>Sets the damaged file aside and starts a fresh one; when it cannot be kept, it stays where it is and nothing is saved.</summary>
    private SqliteConnection? Recover(Exception damage)
    {
        values.DeleteAll();
        if (SetAside(damage.Message, damage) is not { } kept) return RunWithoutFile(StoreCondition.ReadOnly);
        KeptAside = kept;
        try
        {
            var fresh = Open();
            Condition = StoreCondition.MovedAside;
            return fresh;
        }
        catch (Exception e) when (e is SqliteException or InvalidDataException or IOException or UnauthorizedAccessException)
        {
            Log.Error($"A fresh preferences database '{path}' cannot be started ({e.Message}); nothing will be saved.", e);
            return RunWithoutFile(StoreCondition.ReadOnly);
        }
    }

    private SqliteConnection Open()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        if (File.Exists(path)) CheckSound();
        var opened = Connect(new SqliteConnectionStringBuilder { DataSource = path, Mode = SqliteOpenMode.ReadWriteCreate });
        try
        {
            Execute(opened, "PRAGMA journal_mode=WAL;");
            Execute(opened, "PRAGMA synchronous=FULL;");
            Execute(opened, "CREATE TABLE IF NOT EXISTS prefs (key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, value) WITHOUT ROWID;");
            // A file another user owns opens for reading only; say so now rather than at the first flush.
            if (SQLitePCL.raw.sqlite3_db_readonly(opened.Handle, "main") != 0) throw new UnauthorizedAccessException("the file opens for reading only");
            LoadAll(opened);
            return opened;
        }
        catch
        {
            values.DeleteAll();
            opened.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Checks the file on a connection that only reads: closing a writing one would fold its journal
    /// into a damaged file, or drop a journal it cannot read, before the files could be set aside.
    /// </summary>
    private void CheckSound()
    {
        using var reader = Connect(new SqliteConnectionStringBuilder { DataSource = path, Mode = SqliteOpenMode.ReadOnly });
        var check = Scalar(reader, "PRAGMA quick_check;");
        if (check != "ok") throw new InvalidDataException($"integrity check failed: {check}");
    }

    private static SqliteConnection Connect(SqliteConnectionStringBuilder builder)
    {
        builder.Pooling = false;
        builder.DefaultTimeout = BusySeconds;
        var connection = new SqliteConnection(builder.ToString());
        try
        {
            connection.Open();
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>Reads what the file holds without writing anything, and runs on the values in memory.</summary>
    private SqliteConnection? RunWithoutFile(StoreCondition condition)
    {
        Condition = condition;
        values.DeleteAll();
        // Read-only first, which sees the newest writes in the journal; a folder where the journal's
        // index cannot be made is read as it stands on disk.
        foreach (var source in new[] { path, new Uri(path).AbsoluteUri + "?immutable=1" })
        {
            try
            {
                using var reader = Connect(new SqliteConnectionStringBuilder { DataSource = source, Mode = SqliteOpenMode.ReadOnly });
                LoadAll(reader);
                return null;
            }
            catch (SqliteException e)
            {
                Log.Info($"The preferences database '{path}' could not be read as '{source}'", e);
                values.DeleteAll();
            }
        }
        Log.Warning($"Nothing could be read from the preferences database '{path}'.");
        return null;
    }

    /// <summary>Takes the lock that keeps a second instance of the program off the store; false when another one holds it.</summary>
    private bool TakeInstanceLock()
    {
        try
        {
            instanceLock = new FileStream(path + ".lock", FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            return true;
        }
        catch (IOException e) when (e.HResult is HeldElsewhereUnix or HeldElsewhereWindows)
        {
            // Another instance runs: the caller says so.
            return false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // No lock can be made where nothing can be written; opening the store finds that out.
            return true;
        }
    }

    // What opening a file that another process holds locked reports: EWOULDBLOCK, or a sharing violation.
    private const int HeldElsewhereUnix = 11, HeldElsewhereWindows = unchecked((int)0x80070020);
}

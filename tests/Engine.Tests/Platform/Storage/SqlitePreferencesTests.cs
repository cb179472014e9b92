/*
 * Covers what is particular to the SQLite store: when changes reach the file, how keys are stored,
 * the journal mode and the recovery from a damaged file. Most of the tests write through one
 * store, dispose it and open a second one on the same DbPath, so that the values they check come
 * from disk and not from the first store's memory.
 */
using Engine.Diagnostics;
using Engine.Platform.Storage;
using Engine.Tests.Platform.Support;
using Microsoft.Data.Sqlite;

namespace Engine.Tests.Platform.Storage;

public sealed class SqlitePreferencesTests : IDisposable
{
    private readonly TempFolder folder = new();

    private string DbPath => folder.File("prefs.db");

    [Fact]
    public void Only_flushed_changes_reach_the_file_and_reads_see_unflushed_ones()
    {
        using (var store = new SqlitePreferences(DbPath))
        {
            store.SetString("kept", "yes");
            store.SetFloat("ratio", 0.1f);
            store.Flush();
            // This change stays pending: the same store reads it back at once, while the second
            // store opened below must not see it until disposal flushes it.
            store.SetString("late", "unflushed");
            Assert.Equal("unflushed", store.GetString("late"));

            // A second store on the same file sees only what was flushed.
            using var other = new SqlitePreferences(DbPath);
            Assert.Equal("yes", other.GetString("kept"));
            Assert.Equal(0.1f, other.GetFloat("ratio"));
            Assert.False(other.HasKey("late"));
        }

        // Disposing flushed the rest.
        using var reopened = new SqlitePreferences(DbPath);
        Assert.Equal("unflushed", reopened.GetString("late"));
    }

    [Fact]
    public void Delete_all_followed_by_new_values_stores_only_the_new_values()
    {
        using (var store = new SqlitePreferences(DbPath))
        {
            store.SetInt("old", 1);
            store.Flush();
            store.DeleteAll();
            store.SetInt("new", 2);
            // Deleting a key that the file does not hold must not upset the flush that also
            // carries the delete-all and the new value.
            store.DeleteKey("never-stored");
            store.Flush();
        }
        using var reopened = new SqlitePreferences(DbPath);
        Assert.False(reopened.HasKey("old"));
        Assert.Equal(2, reopened.GetInt("new"));
    }

    [Fact]
    public void Keys_with_quotes_and_unicode_are_stored_as_data()
    {
        // The quote and the SQL text in this key would break or alter a statement built by joining
        // strings, so reading the value back shows that the key travels as data.
        const string key = "Store_MD5_x'); DROP TABLE prefs; --_é";
        using (var store = new SqlitePreferences(DbPath))
        {
            store.SetString(key, "value ' \" ü");
            store.Flush();
        }
        using var reopened = new SqlitePreferences(DbPath);
        Assert.Equal("value ' \" ü", reopened.GetString(key));
    }

    [Fact]
    public void The_database_uses_a_write_ahead_journal()
    {
        // SQLite records write-ahead mode in the database file itself, so the plain connection
        // below sees the mode the store chose. Pooling is off there so that disposing the
        // connection really closes the file.
        using (var store = new SqlitePreferences(DbPath)) store.SetInt("a", 1);
        using var db = new SqliteConnection($"Data Source={DbPath};Pooling=False");
        db.Open();
        using var command = db.CreateCommand();
        command.CommandText = "PRAGMA journal_mode;";
        Assert.Equal("wal", command.ExecuteScalar());
    }

    public static TheoryData<string> Damage => new() { "garbage", "truncated" };

    [Theory, MemberData(nameof(Damage))]
    public void A_damaged_file_is_moved_aside_and_a_fresh_store_starts(string damage)
    {
        if (damage == "garbage")
        {
            // The bytes run 0, 31, 62 and so on, so the file does not begin with the header text
            // that SQLite expects.
            File.WriteAllBytes(DbPath, Enumerable.Range(0, 8192).Select(i => (byte)(i * 31)).ToArray());
        }
        else
        {
            using (var store = new SqlitePreferences(DbPath))
            {
                // 2000 values of 200 characters make about 400,000 characters, which spreads the
                // table over many pages.
                for (int i = 0; i < 2000; i++) store.SetString($"key{i}", new string('x', 200));
            }
            var bytes = File.ReadAllBytes(DbPath);
            // Half the length plus 100 bytes keeps the header intact but cuts the file off inside
            // a page, so the damage lies deeper than in the garbage case.
            File.WriteAllBytes(DbPath, bytes[..(bytes.Length / 2 + 100)]);
        }

        // Capturing starts before the store is opened, so that a warning given during opening is
        // caught.
        using var log = Log.Capture();
        using var fresh = new SqlitePreferences(DbPath);

        Assert.False(fresh.HasKey("key1"));
        fresh.SetInt("works", 1);
        Assert.True(fresh.Flush());
        Assert.Contains(log.Entries, e => e.Kind == LogKind.Warning && e.Message.Contains("moved to"));
        // The filter leaves out journal files set aside under the same prefix, so the count covers
        // main files alone.
        Assert.Single(Directory.GetFiles(folder.Path, "prefs.db.unreadable-*"), f => !f.EndsWith("-wal") && !f.EndsWith("-shm"));
    }

    public void Dispose() => folder.Dispose();
}

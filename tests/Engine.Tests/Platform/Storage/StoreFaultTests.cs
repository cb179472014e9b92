/*
 * Opens SqlitePreferences on files that are unwritable, locked, in use, damaged or replaced by a
 * folder, and checks the condition it reports and what is left on disk. A test usually stores a
 * value with StoreWithValue, brings about the fault, and opens the store again here or in a probe
 * process. For faults that must move nothing, Snapshot records the folder beforehand and
 * AssertNothingLost compares it afterwards. For damage, the tests look for the files set aside.
 */
using Engine.Diagnostics;
using Engine.Platform.Storage;
using Engine.Tests.Platform.Support;
using Microsoft.Data.Sqlite;

namespace Engine.Tests.Platform.Storage;

/// <summary>A store whose file cannot be used as it is: only damage sets it aside, and nothing on disk is ever lost.</summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class StoreFaultTests : IDisposable
{
    private readonly TempFolder folder = new();

    private string DbPath => folder.File("prefs.db");

    /// <summary>
    /// Disposing the store flushes the value, so the file holds a=kept before a test brings about
    /// its fault.
    /// </summary>
    private void StoreWithValue()
    {
        using var store = new SqlitePreferences(DbPath);
        store.SetString("a", "kept");
    }

    /// <summary>Every file below the folder with its bytes, to show that nothing changed.</summary>
    private Dictionary<string, string> Snapshot() =>
        Directory.EnumerateFileSystemEntries(folder.Path, "*", SearchOption.AllDirectories)
            .Where(p => !p.EndsWith(".lock"))
            .ToDictionary(p => p, p => File.Exists(p) ? Convert.ToBase64String(File.ReadAllBytes(p)) : "folder");

    private static void Damage(string file) => File.WriteAllBytes(file, Enumerable.Range(0, 8192).Select(i => (byte)(i * 31)).ToArray());

    public static TheoryData<string> Unwritable => new() { "read-only folder", "read-only files", "journal is a folder" };

    [Theory, MemberData(nameof(Unwritable))]
    public void A_store_that_cannot_be_written_starts_reads_what_it_can_and_moves_nothing(string fault)
    {
        StoreWithValue();
        // A folder at the journal's path keeps SQLite from creating its journal there. It is made
        // before the snapshot, so the snapshot lists it and its removal would be noticed.
        if (fault == "journal is a folder") Directory.CreateDirectory(DbPath + "-wal");
        var before = Snapshot();
        // Permissions change after the snapshot, which compares contents and not modes. Without
        // write permission on the folder no file can be created, renamed or deleted in it, while
        // the read-only file case leaves the folder writable.
        if (fault == "read-only folder") File.SetUnixFileMode(folder.Path, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        if (fault == "read-only files") File.SetUnixFileMode(DbPath, UnixFileMode.UserRead);
        try
        {
            // The store opens in a child process because root passes file permissions, and the
            // probe can be started without that power. Run also fails the test if the probe ends
            // with an error.
            var output = Probe.Run("open", DbPath, obeyFilePermissions: true);

            Assert.Contains("condition=ReadOnly", output);
            // With a folder in the journal's place the test does not require the value to be
            // readable, only the read-only condition and the refused flush.
            if (fault != "journal is a folder") Assert.Contains("a=kept", output);
            Assert.Contains("flushed=False", output);
            Assert.DoesNotContain(output, line => line.Contains("moved to"));
        }
        finally
        {
            // Write permission comes back even when an assertion fails, since entries in the
            // folder cannot be deleted without it.
            File.SetUnixFileMode(folder.Path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }
        AssertNothingLost(before);
    }

    /// <summary>Every file that was there is there with the same bytes, and nothing was set aside (the journal's working files may have been made).</summary>
    private void AssertNothingLost(Dictionary<string, string> before)
    {
        var after = Snapshot();
        // A path that has disappeared gives null here, which equals no recorded text, so a lost
        // file fails just as a changed one does. Paths that are new are let through unless their
        // name marks them as set aside.
        Assert.All(before, entry => Assert.Equal(entry.Value, after.GetValueOrDefault(entry.Key)));
        Assert.DoesNotContain(after.Keys, p => p.Contains(".unreadable-"));
    }

    [Fact]
    public void A_folder_where_the_file_should_be_is_reported_as_it_is_and_left_alone()
    {
        Directory.CreateDirectory(DbPath);
        using var log = Log.Capture();
        using var store = new SqlitePreferences(DbPath);

        Assert.Equal(StoreCondition.ReadOnly, store.Condition);
        Assert.True(Directory.Exists(DbPath));
        Assert.DoesNotContain(log.Messages, m => m.Contains("moved to"));
        // The log must say that nothing was moved, so the user can tell this state from a store
        // that was set aside.
        Assert.Contains(log.Messages, m => m.Contains("nothing was moved"));
    }

    [Fact]
    public void A_store_locked_by_another_program_is_waited_for_briefly_then_kept_as_it_is()
    {
        StoreWithValue();
        using (var holder = new SqliteConnection($"Data Source={DbPath};Pooling=False"))
        {
            holder.Open();
            using (var command = holder.CreateCommand())
            {
                // In write-ahead mode BEGIN EXCLUSIVE alone still lets other connections read. The
                // exclusive locking mode shuts readers out too, so the store under test cannot
                // even load its values.
                command.CommandText = "PRAGMA locking_mode=EXCLUSIVE; BEGIN EXCLUSIVE;";
                command.ExecuteNonQuery();
            }
            // Taken once the lock is held, so that working files made by the holder count as part
            // of the starting state.
            var before = Snapshot();
            // This store is disposed at the end of the block, before the holder is, so its
            // disposal also meets the lock and cannot write the pending change.
            using var store = new SqlitePreferences(DbPath);

            Assert.Equal(StoreCondition.Locked, store.Condition);
            store.SetString("a", "changed");
            Assert.False(store.Flush());
            AssertNothingLost(before);
        }
        using var later = new SqlitePreferences(DbPath);
        // The value is still "kept" once the lock is gone, so the refused change was dropped and
        // not written late.
        Assert.Equal((StoreCondition.Healthy, "kept"), (later.Condition, later.GetString("a")));
    }

    [Fact]
    public void A_second_instance_reads_the_store_and_leaves_it_to_the_first()
    {
        StoreWithValue();
        using var first = Probe.Start("hold", DbPath);
        // Waiting for this line makes sure that the probe has the store open before the second
        // instance tries.
        Assert.Equal("ready", first.StandardOutput.ReadLine());
        try
        {
            using var second = new SqlitePreferences(DbPath);
            Assert.Equal((StoreCondition.InUse, "kept"), (second.Condition, second.GetString("a")));
            second.SetString("a", "second");
            // The second instance accepts the change in memory, but Flush returns false because
            // the first instance owns the file.
            Assert.False(second.Flush());
        }
        finally
        {
            // The kill stands in the finally block so that a failed assertion leaves no probe
            // running, and the wait lets the store below open with no other owner.
            first.Kill();
            first.WaitForExit();
        }
        using var after = new SqlitePreferences(DbPath);
        Assert.Equal((StoreCondition.Healthy, "kept"), (after.Condition, after.GetString("a")));
    }

    [Fact]
    public void Damaged_files_set_aside_within_one_second_each_keep_their_own_name_with_their_journals()
    {
        var kept = new List<string>();
        // The rounds follow each other fast enough to fall within one second, so names made from a
        // time in seconds alone would collide. Each store is disposed at the end of its round,
        // before the path is damaged again.
        for (int i = 0; i < 3; i++)
        {
            Damage(DbPath);
            // The round number in the journal text lets the loop below prove that each journal
            // went with its own main file and was not overwritten by a later round.
            File.WriteAllText(DbPath + "-wal", $"journal {i}");
            File.WriteAllText(DbPath + "-shm", $"index {i}");
            using var store = new SqlitePreferences(DbPath);
            Assert.Equal(StoreCondition.MovedAside, store.Condition);
            kept.Add(store.KeptAside!);
        }

        Assert.Equal(3, kept.Distinct().Count());
        for (int i = 0; i < 3; i++)
        {
            Assert.Equal($"journal {i}", File.ReadAllText(kept[i] + "-wal"));
            Assert.True(File.Exists(kept[i] + "-shm")); // the journal's index, which any reader may rebuild
            Assert.Equal(8192, new FileInfo(kept[i]).Length);
        }
    }

    [Fact]
    public void A_journal_left_without_its_main_file_is_set_aside_and_never_replayed_into_a_fresh_store()
    {
        // What a kill leaves after the main file of a set-aside was removed and before its journal was.
        using (var probe = Probe.Start("two-flushes", DbPath))
        {
            Assert.Equal("ready", probe.StandardOutput.ReadLine());
            probe.Kill();
            probe.WaitForExit();
        }
        // Without this check the test could pass for nothing, since a missing journal could not be
        // replayed either.
        Assert.True(File.Exists(DbPath + "-wal"));
        File.Delete(DbPath);
        // The bytes are read before the store opens, because opening moves the journal to another
        // name.
        var journal = File.ReadAllBytes(DbPath + "-wal");

        using var store = new SqlitePreferences(DbPath);

        // The probe's first flush sets "a", so finding it here would mean that the old journal had
        // been replayed into the new file.
        Assert.False(store.HasKey("a"));
        var aside = Assert.Single(Directory.GetFiles(folder.Path, "prefs.db.unreadable-*-wal"));
        Assert.Equal(journal, File.ReadAllBytes(aside));
    }

    public void Dispose() => folder.Dispose();
}

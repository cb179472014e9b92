/*
 * Tests that a flush is kept whole or not at all, by letting a probe process write a SQLite store
 * and then opening the same file here. The mode given to StartProbe selects what the probe writes,
 * and its standard output tells the test when to go on. The probe must have ended before the store
 * is opened, which is why Kill waits for the exit.
 */
using System.Diagnostics;
using Engine.Platform.Storage;
using Engine.Tests.Platform.Support;

namespace Engine.Tests.Platform.Storage;

/// <summary>Kills a child process that writes the store and checks what the file holds afterwards.</summary>
public sealed class StoreDurabilityTests : IDisposable
{
    private readonly TempFolder folder = new();

    private string DbPath => folder.File("prefs.db");

    private static Process StartProbe(string mode, string dbPath) => Probe.Start(mode, dbPath);

    private static void Kill(Process probe)
    {
        probe.Kill();
        probe.WaitForExit();
        probe.Dispose();
    }

    [Fact]
    public void A_kill_between_two_flushes_leaves_exactly_the_first_flush()
    {
        var probe = StartProbe("two-flushes", DbPath);
        // ReadLine blocks until the probe reports, so the kill cannot come before the point the
        // test is about.
        Assert.Equal("ready", probe.StandardOutput.ReadLine());
        Kill(probe);

        using var store = new SqlitePreferences(DbPath);
        Assert.Equal(1, store.GetInt("a"));
        Assert.Equal("first", store.GetString("kept"));
        Assert.False(store.HasKey("b"));
    }

    [Fact]
    public void A_kill_during_repeated_flushes_leaves_one_whole_generation()
    {
        var probe = StartProbe("generations", DbPath);
        int lastReported = 0;
        while (lastReported < 40) lastReported = int.Parse(probe.StandardOutput.ReadLine()!);
        Kill(probe);

        using var store = new SqlitePreferences(DbPath);
        // A flush applied in part would leave two numbers, such as 41 in key0 and 40 in key1, and
        // Distinct would then return more than one.
        var generations = Enumerable.Range(0, 10).Select(k => store.GetInt($"key{k}")).Distinct().ToList();
        var generation = Assert.Single(generations);
        // The probe may complete further flushes between the last line read and the kill, so a
        // newer generation is accepted but an older one means a reported flush was lost.
        Assert.True(generation >= lastReported, $"generation {generation} is older than the reported flush {lastReported}");
    }

    [Fact]
    public void Changes_still_pending_when_the_program_ends_are_flushed()
    {
        using (var probe = StartProbe("exit-unflushed", DbPath))
        {
            Assert.True(probe.WaitForExit(30_000));
            Assert.Equal(0, probe.ExitCode);
        }

        using var store = new SqlitePreferences(DbPath);
        Assert.Equal("saved", store.GetString("at-exit"));
    }

    public void Dispose() => folder.Dispose();
}

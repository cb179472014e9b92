/*
 * Checks four small helpers that other code leans on: the Singleton component, the ConcurrentList,
 * the fixed two-way sequence of RandomFromList and the Debug facade over the log. StartHost
 * provides a running scene for the tests that need one, and Log.Capture collects what the helpers
 * write, so that the log itself can be checked.
 */
using App.Core;
using App.Core.Utilities;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Scenes;

namespace App.Tests.Core;

public class SharedUtilitiesTests
{
    private sealed class Watcher : Singleton<Watcher>;

    /// <summary>
    /// The host becomes AppHost.Current before it starts, so that code run while the scene is built
    /// already finds it.
    /// </summary>
    private static HeadlessHost StartHost(Action<Scene>? build = null)
    {
        var host = new HeadlessHost();
        AppHost.Current = host;
        host.Start("test", s => build?.Invoke(s));
        return host;
    }

    [Fact]
    public void A_missing_singleton_is_made_once_and_survives_scene_loads()
    {
        using var host = StartHost();
        using var log = Log.Capture();
        var first = Singleton<Watcher>.Instance;
        var second = Singleton<Watcher>.Instance;
        Assert.Same(first, second);
        Assert.Equal("(singleton) Watcher", first!.Object.Name);
        // It is placed in the persistent scene, not the active one, which is what lets it outlive
        // a scene load.
        Assert.Same(host.Scenes.Persistent, first.Object.Scene);
        Assert.Single(log.Entries);
    }

    [Fact]
    public void A_singleton_in_the_scene_is_used_and_once_ended_is_never_made_again()
    {
        Watcher? placed = null;
        using var host = StartHost(s => placed = new SceneObject("Placed", s).AddComponent<Watcher>());
        using var log = Log.Capture();
        Assert.Same(placed, Singleton<Watcher>.Instance);
        Assert.Contains("[Singleton] Using instance already created: Placed", log.Messages);

        placed!.Object.DestroyNow();
        // Even with a new Watcher in the active scene, Instance stays null after the first has
        // been destroyed, and a warning tells why.
        new SceneObject("Another", host.Scenes.Active!).AddComponent<Watcher>();
        Assert.Null(Singleton<Watcher>.Instance);
        Assert.Contains(log.Entries, e => e.Kind == LogKind.Warning && e.Message.Contains("already destroyed on application quit"));
    }

    /// <summary>
    /// A negative index has the count added to it: of three elements, -1 gives index 2 and -3 gives
    /// index 0.
    /// </summary>
    [Theory]
    [InlineData(-1, "c")]
    [InlineData(-3, "a")]
    [InlineData(1, "b")]
    public void Locked_list_indexes_below_zero_count_from_the_end(int index, string expected)
    {
        var list = new ConcurrentList<string> { "a", "b", "c" };
        Assert.Equal(expected, list[index]);
    }

    [Fact]
    public void Locked_list_index_past_either_end_fails()
    {
        var list = new ConcurrentList<string> { "a", "b", "c" };
        // With three elements, -4 becomes -1, which is still below the start.
        Assert.Throws<ArgumentOutOfRangeException>(() => list[-4]);
        Assert.Throws<ArgumentOutOfRangeException>(() => list[3]);
    }

    [Fact]
    public async Task Enumerating_a_locked_list_sees_the_elements_present_when_it_began()
    {
        var list = new ConcurrentList<int>();
        for (int i = 0; i < 1000; i++) list.Add(i);
        using var enumerator = list.GetEnumerator();
        // The additions run on another thread while the enumerator is open. If it held the list's
        // lock, they would wait for ever and the test would hang.
        await Task.Run(() => { for (int i = 0; i < 1000; i++) list.Add(i); });
        int seen = 0;
        while (enumerator.MoveNext()) seen++;
        Assert.Equal((1000, 2000), (seen, list.Count));
    }

    [Fact]
    public void The_two_way_sequence_is_balanced_and_wraps_after_the_last_entry()
    {
        using var host = StartHost();
        // The array holds 100 entries of 0 or 1, so a sum of 50 means equally many of each. The
        // slices below pin its beginning and end, since the sequence is fixed.
        Assert.Equal(50, RandomFromList.randomTFArray.Sum());
        Assert.Equal([0, 0, 1, 1, 1, 0, 1, 1, 1, 0], RandomFromList.randomTFArray[..10]);
        Assert.Equal([0, 1, 1, 0, 1, 0, 0, 1, 0, 1], RandomFromList.randomTFArray[90..]);

        RandomFromList.arrayEntry = 99;
        // The position moves before the entry is read: from 99 it wraps to 0, and entry 0 is
        // returned.
        Assert.Equal(RandomFromList.randomTFArray[0], RandomFromList.GetNextRandom01());
        Assert.Equal(0, RandomFromList.arrayEntry);

        Assert.Equal(0, RandomFromList.GetRandomIntFrom0(1));
        Assert.Equal(0, RandomFromList.arrayEntry); // other bounds leave the sequence where it was

        RandomFromList.Initialise();
        Assert.InRange(RandomFromList.arrayEntry, 0, 99);
    }

    [Fact]
    public void The_facade_logs_exceptions_as_errors_with_their_message()
    {
        using var log = Log.Capture();
        Debug.Log("info");
        Debug.LogWarning("careful");
        Debug.LogException(new InvalidOperationException("broken"));
        // A failed assertion leaves no entry, so just three are expected below.
        Debug.Assert(false, "ignored");
        Assert.Equal([(LogKind.Info, "info"), (LogKind.Warning, "careful"), (LogKind.Error, "broken")], log.Entries.Select(e => (e.Kind, e.Message)));
    }

    [Fact]
    public void A_caught_exception_goes_to_the_log_with_its_stack_and_type_at_the_level_its_caller_chose()
    {
        Exception caught;
        // The exception is really thrown, because one that is only constructed has no stack trace
        // to compare.
        try { throw new InvalidDataException("bad record"); }
        catch (InvalidDataException e) { caught = e; }
        using var log = Log.Capture();
        Debug.LogWarning("could not read the record", caught);
        Debug.LogError("could not save the record", caught);
        Debug.LogException(caught);
        Assert.Equal([LogKind.Warning, LogKind.Error, LogKind.Error], log.Entries.Select(e => e.Kind));
        Assert.All(log.Entries, e => Assert.Equal((caught.StackTrace, "System.IO.InvalidDataException"), (e.StackTrace, e.ExceptionType)));
    }
}

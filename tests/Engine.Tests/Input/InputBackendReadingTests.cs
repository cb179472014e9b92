/*
 * Checks the contract of an input backend's Read: it fills two sets of collections in turn and
 * allocates nothing while idle. A caller can therefore compare the current reading with the
 * previous one, but a reading's collections are used again by the second Read after it.
 */
using Engine.Backend;
using Engine.Backend.Raylib;
using Engine.Input;

namespace Engine.Tests.Input;

[Collection(SerialTests.Name)]
public class InputBackendReadingTests
{
    public static TheoryData<string> Backends => ["scripted", "raylib"];

    // Raylib's device queries only read its state, so they answer (all idle) without a window.
    private static IInputBackend Make(string name) => name == "scripted" ? new ScriptedInput() : new RaylibInput();

    [Theory]
    [MemberData(nameof(Backends))]
    public void Idle_readings_allocate_nothing_and_alternate_two_sets_of_collections(string name)
    {
        var backend = Make(name);
        // Three readings before the measurement use both sets, so their creation is not counted,
        // and show the alternation: the first and third share a collection.
        var first = backend.Read();
        var second = backend.Read();
        var third = backend.Read();

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++) backend.Read();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.NotSame(first.HeldKeys, second.HeldKeys);
        Assert.Same(first.HeldKeys, third.HeldKeys);
    }

    [Fact]
    public void The_previous_reading_stays_as_it_was_while_the_next_is_taken()
    {
        var device = new ScriptedInput();
        device.Hold(Key.A);
        // A quick tap lands in PressedKeys without ever being in HeldKeys.
        device.QuickTap(Key.B);
        device.Repeat(Key.A);
        device.ButtonDown();
        var previous = device.Read();
        device.Release(Key.A);
        device.Hold(Key.C);
        device.ButtonUp();
        var current = device.Read();

        // The previous reading is examined only after the next one was taken, so this fails if
        // Read writes into the collections it handed out last.
        Assert.Equal([Key.A], previous.HeldKeys);
        Assert.Equal([Key.B], previous.PressedKeys);
        Assert.Equal([Key.A], previous.RepeatedKeys);
        Assert.Equal([PointerButton.Left], previous.HeldButtons);
        Assert.Equal([Key.C], current.HeldKeys);
        Assert.Empty(current.PressedKeys);
        Assert.Empty(current.RepeatedKeys);
        Assert.Empty(current.HeldButtons);
    }
}

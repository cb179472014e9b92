using System.Numerics;
using Engine.Input;

namespace Engine.Backend;

/// <summary>
/// Two sets of the collections a <see cref="RawInput"/> holds, filled in turn. The input system keeps
/// the previous reading while the next one is taken, so a device reads every frame without allocating.
/// </summary>
public sealed class RawInputFrames
{
    private readonly Frame[] frames = [new(), new()];
    private int next;

    /// <summary>The emptied collections for the next reading; the reading before stays untouched.</summary>
    public Frame Next()
    {
        var frame = frames[next];
        next ^= 1;
        frame.Clear();
        return frame;
    }

    public sealed class Frame
    {
        public readonly HashSet<Key> HeldKeys = [];
        public readonly HashSet<Key> PressedKeys = [];
        public readonly List<Key> RepeatedKeys = [];
        public readonly HashSet<PointerButton> HeldButtons = [];
        public readonly HashSet<PointerButton> TappedButtons = [];

        public RawInput Reading(string text, Vector2 pointerPosition, Vector2 wheel) =>
            new(HeldKeys, PressedKeys, RepeatedKeys, text, pointerPosition, HeldButtons, wheel, TappedButtons);

        internal void Clear()
        {
            HeldKeys.Clear();
            PressedKeys.Clear();
            RepeatedKeys.Clear();
            HeldButtons.Clear();
            TappedButtons.Clear();
        }
    }
}

using System.Numerics;
using Engine.Input;

namespace Engine.Backend;

/// <summary>
/// The keyboard, mouse and clipboard as the engine needs them. The input system reads one
/// <see cref="RawInput"/> per frame and works out presses and releases itself.
/// </summary>
public interface IInputBackend
{
    /// <summary>Everything the devices report for this frame; called once per frame.</summary>
    RawInput Read();

    /// <summary>The system clipboard's text ("" when it holds none).</summary>
    string Clipboard { get; set; }
}

/// <summary>One frame of device state. A value, so reading a frame allocates nothing; its collections may be reused two readings later.</summary>
/// <param name="HeldKeys">Keys down at this moment.</param>
/// <param name="PressedKeys">Keys that went down since the last frame, even if already released again (a quick tap).</param>
/// <param name="RepeatedKeys">Keys the system repeats because they are held (not their first press).</param>
/// <param name="Text">Characters typed since the last frame, in order.</param>
/// <param name="PointerPosition">The mouse in window pixels, origin top left.</param>
/// <param name="HeldButtons">Mouse buttons down at this moment.</param>
/// <param name="Wheel">Wheel movement since the last frame; positive y scrolls up.</param>
/// <param name="TappedButtons">Mouse buttons that went down and came up again since the last frame (a click shorter than a frame), not held now.</param>
public readonly record struct RawInput(
    IReadOnlySet<Key> HeldKeys,
    IReadOnlySet<Key> PressedKeys,
    IReadOnlyList<Key> RepeatedKeys,
    string Text,
    Vector2 PointerPosition,
    IReadOnlySet<PointerButton> HeldButtons,
    Vector2 Wheel,
    IReadOnlySet<PointerButton> TappedButtons)
{
    public static readonly RawInput Idle = new(new HashSet<Key>(), new HashSet<Key>(), [], "", Vector2.Zero, new HashSet<PointerButton>(), Vector2.Zero, new HashSet<PointerButton>());
}

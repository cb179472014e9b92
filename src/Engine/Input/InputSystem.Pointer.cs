using System.Numerics;

namespace Engine.Input;

public sealed partial class InputSystem
{
    /// <summary>Pointer 0, the mouse, in window pixels with the origin at the top left.</summary>
    public Vector2 PointerPosition => current.PointerPosition;

    public Vector2 PointerDelta => current.PointerPosition - previous.PointerPosition;

    /// <summary>Wheel movement this frame; positive y scrolls up.</summary>
    public Vector2 Wheel => current.Wheel;

    public bool GetButton(PointerButton button) => current.HeldButtons.Contains(button);

    /// <summary>The button went down this frame, or went down and came up again since the last frame (a quick tap).</summary>
    public bool GetButtonDown(PointerButton button) =>
        (current.HeldButtons.Contains(button) && !previous.HeldButtons.Contains(button)) || current.TappedButtons.Contains(button);

    /// <summary>The button came up this frame; for a quick tap, in the same frame as it went down.</summary>
    public bool GetButtonUp(PointerButton button) =>
        (!current.HeldButtons.Contains(button) && previous.HeldButtons.Contains(button)) || current.TappedButtons.Contains(button);

    // Set tests rather than lambdas over the fields, which would allocate a delegate every frame.
    private bool AnyButtonDown => !current.HeldButtons.IsSubsetOf(previous.HeldButtons) || current.TappedButtons.Count > 0;

    private bool AnyButtonUp => !previous.HeldButtons.IsSubsetOf(current.HeldButtons);
}

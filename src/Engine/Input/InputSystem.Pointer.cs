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

    public bool GetButtonDown(PointerButton button) => current.HeldButtons.Contains(button) && !previous.HeldButtons.Contains(button);

    public bool GetButtonUp(PointerButton button) => !current.HeldButtons.Contains(button) && previous.HeldButtons.Contains(button);

    // Set tests rather than lambdas over the fields, which would allocate a delegate every frame.
    private bool AnyButtonDown => !current.HeldButtons.IsSubsetOf(previous.HeldButtons);

    private bool AnyButtonUp => !previous.HeldButtons.IsSubsetOf(current.HeldButtons);
}

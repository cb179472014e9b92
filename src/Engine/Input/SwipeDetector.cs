using System.Numerics;

namespace Engine.Input;

/// <summary>
/// Turns mouse drags into swipes: a press and release at least <see cref="MinDistance"/> pixels
/// apart is one swipe. Optionally the arrow keys swipe too.
/// </summary>
public sealed class SwipeDetector
{
    private Vector2? pressedAt;

    /// <summary>The shortest drag, in window pixels, that counts as a swipe.</summary>
    public float MinDistance { get; set; } = 50;

    /// <summary>When set, each arrow key that goes down swipes in its direction.</summary>
    public bool ArrowKeysSwipe { get; set; }

    public event Action<Swipe>? Swiped;

    /// <summary>Looks at this frame's input. While blocked nothing is reported and a drag under way is dropped.</summary>
    public void Update(InputSystem input, bool blocked)
    {
        if (blocked)
        {
            pressedAt = null;
            return;
        }
        if (input.GetButtonDown(PointerButton.Left)) pressedAt = input.PointerPosition;
        if (input.GetButtonUp(PointerButton.Left) && pressedAt is { } start)
        {
            pressedAt = null;
            var moved = input.PointerPosition - start;
            if (moved.Length() >= MinDistance) Raise(new Vector2(moved.X, -moved.Y)); // window y points down
        }
        if (!ArrowKeysSwipe) return;
        if (input.GetKeyDown(Key.LeftArrow)) Raise(-Vector2.UnitX);
        if (input.GetKeyDown(Key.RightArrow)) Raise(Vector2.UnitX);
        if (input.GetKeyDown(Key.UpArrow)) Raise(Vector2.UnitY);
        if (input.GetKeyDown(Key.DownArrow)) Raise(-Vector2.UnitY);
    }

    private void Raise(Vector2 delta) => Swiped?.Invoke(new Swipe(delta, Swipe.Classify(delta)));
}

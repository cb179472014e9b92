using System.Numerics;

namespace Engine.Input;

public enum SwipeDirection
{
    None,
    Left,
    Right,
    Up,
    Down,
}

/// <summary>A finished swipe: its movement with y pointing up, and where it went.</summary>
public readonly record struct Swipe(Vector2 Delta, SwipeDirection Direction)
{
    /// <summary>
    /// The direction of a movement with y pointing up: left when x &lt; −|y|, right when x &gt; |y|,
    /// up when y &gt; |x|, down when y &lt; −|x|; an exact diagonal (or no movement) is none.
    /// </summary>
    public static SwipeDirection Classify(Vector2 delta)
    {
        float ax = Math.Abs(delta.X), ay = Math.Abs(delta.Y);
        if (delta.X < -ay) return SwipeDirection.Left;
        if (delta.X > ay) return SwipeDirection.Right;
        if (delta.Y > ax) return SwipeDirection.Up;
        if (delta.Y < -ax) return SwipeDirection.Down;
        return SwipeDirection.None;
    }
}

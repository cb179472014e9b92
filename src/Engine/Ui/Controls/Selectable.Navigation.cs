using System.Numerics;
using Engine.Ui.Events;

namespace Engine.Ui.Controls;

public partial class Selectable
{
    /// <summary>The control the arrow key in a direction goes to from here, or null to stay.</summary>
    public Selectable? FindSelectable(MoveDirection direction)
    {
        switch (Navigation.Mode)
        {
            case NavigationMode.Explicit:
                var target = direction switch
                {
                    MoveDirection.Up => Navigation.SelectOnUp,
                    MoveDirection.Down => Navigation.SelectOnDown,
                    MoveDirection.Left => Navigation.SelectOnLeft,
                    MoveDirection.Right => Navigation.SelectOnRight,
                    _ => null,
                };
                return target is { IsDestroyed: false, IsActiveAndEnabled: true } && target.IsInteractable() && CanTakeFocus(target) ? target : null;
            case NavigationMode.Automatic:
                return FindNearest(Vector(direction));
            default:
                return null;
        }
    }

    /// <summary>
    /// The control an automatic arrow move would go to from here, whatever this control's own mode,
    /// where the target's guards allow it: for a control that moves between its own items and leaves
    /// them as the screen's other controls would.
    /// </summary>
    public Selectable? NearestAllowed(MoveDirection direction) => FindNearest(Vector(direction)) is { } target && AllowsMove(target.Object, direction) ? target : null;

    /// <summary>Only controls the keyboard can reach now: not behind a modal layer, not off the screen.</summary>
    private bool CanTakeFocus(Selectable target) => EventSystem.Find(Host) is not { } events || events.CanTakeFocus(target.Object);

    private static Vector2 Vector(MoveDirection direction) => direction switch
    {
        MoveDirection.Up => Vector2.UnitY,
        MoveDirection.Down => -Vector2.UnitY,
        MoveDirection.Left => -Vector2.UnitX,
        MoveDirection.Right => Vector2.UnitX,
        _ => Vector2.Zero,
    };

    /// <summary>
    /// The control best placed in a direction from the edge of this one: far off the line counts
    /// against it more than far along it.
    /// </summary>
    private Selectable? FindNearest(Vector2 direction)
    {
        if (direction == Vector2.Zero || EventSystem.Find(Host) is not { } events) return null;
        var (centre, half) = WorldBox(this);
        var from = centre + direction * half;
        Selectable? best = null;
        float bestScore = 0;
        foreach (var other in events.Selectables)
        {
            if (other == this || !other.IsActiveAndEnabled || !other.IsInteractable() || other.Navigation.Mode == NavigationMode.None) continue;
            if (!events.CanTakeFocus(other.Object)) continue;
            var toOther = WorldBox(other).Centre - from;
            float along = Vector2.Dot(direction, toOther);
            if (along <= 0) continue;
            float score = along / toOther.LengthSquared();
            if (score > bestScore)
            {
                bestScore = score;
                best = other;
            }
        }
        return best;
    }

    private static (Vector2 Centre, Vector2 Half) WorldBox(Selectable s)
    {
        var corners = s.Transform.GetWorldCorners();
        var min = Vector2.Min(new Vector2(corners[0].X, corners[0].Y), new Vector2(corners[2].X, corners[2].Y));
        var max = Vector2.Max(new Vector2(corners[0].X, corners[0].Y), new Vector2(corners[2].X, corners[2].Y));
        return ((min + max) / 2, (max - min) / 2);
    }
}

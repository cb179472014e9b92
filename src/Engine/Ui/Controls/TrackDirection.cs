using System.Numerics;
using Engine.Scenes;

namespace Engine.Ui.Controls;

/// <summary>Which way a slider or scrollbar grows.</summary>
public enum TrackDirection
{
    LeftToRight,
    RightToLeft,
    BottomToTop,
    TopToBottom,
}

/// <summary>Positions along the track of a slider or scrollbar, from 0 at its start to 1 at its end.</summary>
public static class Track
{
    public static int Axis(TrackDirection d) => d is TrackDirection.LeftToRight or TrackDirection.RightToLeft ? 0 : 1;

    public static bool Reversed(TrackDirection d) => d is TrackDirection.RightToLeft or TrackDirection.TopToBottom;

    /// <summary>Where a screen point lies along the track's rectangle (0..1, not clamped); null when it cannot be mapped.</summary>
    public static float? At(RectTransform track, TrackDirection direction, Vector2 screenPoint)
    {
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(track, screenPoint, out var local)) return null;
        var r = track.Rect;
        int axis = Axis(direction);
        float size = axis == 0 ? r.Width : r.Height;
        if (size <= 0) return null;
        float along = ((axis == 0 ? local.X - r.XMin : local.Y - r.YMin)) / size;
        return Reversed(direction) ? 1 - along : along;
    }

    /// <summary>Sets the anchors of a part along the track so it spans <paramref name="from"/> to <paramref name="to"/> of it.</summary>
    public static void Place(RectTransform part, TrackDirection direction, float from, float to)
    {
        if (Reversed(direction)) (from, to) = (1 - to, 1 - from);
        var min = part.AnchorMin;
        var max = part.AnchorMax;
        if (Axis(direction) == 0)
        {
            part.AnchorMin = min with { X = from };
            part.AnchorMax = max with { X = to };
        }
        else
        {
            part.AnchorMin = min with { Y = from };
            part.AnchorMax = max with { Y = to };
        }
    }

    /// <summary>The arrow that moves the value up along the track, and the one that moves it down.</summary>
    public static (Events.MoveDirection Increase, Events.MoveDirection Decrease) Arrows(TrackDirection d) => d switch
    {
        TrackDirection.LeftToRight => (Events.MoveDirection.Right, Events.MoveDirection.Left),
        TrackDirection.RightToLeft => (Events.MoveDirection.Left, Events.MoveDirection.Right),
        TrackDirection.BottomToTop => (Events.MoveDirection.Up, Events.MoveDirection.Down),
        _ => (Events.MoveDirection.Down, Events.MoveDirection.Up),
    };
}

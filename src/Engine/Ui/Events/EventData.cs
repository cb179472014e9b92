using System.Numerics;
using Engine.Input;
using Engine.Scenes;

namespace Engine.Ui.Events;

/// <summary>Why the selection changed: a navigation move, or anything else (a click, code, a submit).</summary>
public enum SelectionCause
{
    Other,
    Navigation,
}

/// <summary>A direction of keyboard navigation.</summary>
public enum MoveDirection
{
    None,
    Left,
    Up,
    Right,
    Down,
}

/// <summary>What every interface event carries: the event system and whether a handler used it.</summary>
public class BaseEventData
{
    public BaseEventData(EventSystem eventSystem) => EventSystem = eventSystem;

    public EventSystem EventSystem { get; }

    public bool Used { get; private set; }

    public void Use() => Used = true;
}

/// <summary>A selection change: its cause, for a navigation move the direction, and the object selected before.</summary>
public sealed class SelectionEventData(EventSystem eventSystem, SelectionCause cause, MoveDirection direction, SceneObject? previous = null) : BaseEventData(eventSystem)
{
    public SelectionCause Cause { get; } = cause;

    public MoveDirection Direction { get; } = direction;

    public SceneObject? Previous { get; } = previous;

    /// <summary>The selection moved with an arrow key (or a move sent by code), not by Tab, a click or code.</summary>
    public bool IsMove => Cause == SelectionCause.Navigation && Direction != MoveDirection.None;
}

/// <summary>A navigation move sent to the selected object.</summary>
public sealed class MoveEventData(EventSystem eventSystem, MoveDirection direction) : BaseEventData(eventSystem)
{
    public MoveDirection Direction { get; } = direction;
}

/// <summary>Tab (step 1) or Shift+Tab (step -1) sent to the selected object.</summary>
public sealed class TabEventData(EventSystem eventSystem, int step) : BaseEventData(eventSystem)
{
    public int Step { get; } = step;
}

/// <summary>One pointer's state as handlers see it. The mouse is pointer 0.</summary>
public sealed class PointerEventData(EventSystem eventSystem) : BaseEventData(eventSystem)
{
    public int PointerId { get; init; }

    public PointerButton Button { get; internal set; }

    /// <summary>In window pixels, origin top left.</summary>
    public Vector2 Position { get; internal set; }

    public Vector2 Delta { get; internal set; }

    /// <summary>Where the button went down.</summary>
    public Vector2 PressPosition { get; internal set; }

    public Vector2 ScrollDelta { get; internal set; }

    /// <summary>The place of this press in a row of quick clicks: 2 for a double click.</summary>
    public int ClickCount { get; internal set; }

    public double ClickTime { get; internal set; }

    /// <summary>The object the ray cast found under the pointer this frame.</summary>
    public SceneObject? CurrentRaycast { get; internal set; }

    /// <summary>The object the pointer is over (the one that received enter).</summary>
    public SceneObject? PointerEnter { get; internal set; }

    /// <summary>The object that took the press (the one that will receive up and click).</summary>
    public SceneObject? PointerPress { get; internal set; }

    /// <summary>The object being dragged, once a drag handler took the press.</summary>
    public SceneObject? PointerDrag { get; internal set; }

    public bool Dragging { get; internal set; }

    public bool IsPressed { get; internal set; }

    /// <summary>Screen distance from where the button went down.</summary>
    public float DistanceFromPress => Vector2.Distance(Position, PressPosition);
}

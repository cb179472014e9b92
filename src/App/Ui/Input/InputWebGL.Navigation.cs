using App.Ui.Flow;
using Engine.Scenes;
using Engine.Ui.Events;

namespace App.Ui.Input;

public partial class InputWebGL : INavigationGuard, ISelectHandler
{
    /// <summary>An arrow move may come here only from a control of the same focus group; otherwise the focus stays.</summary>
    public bool AllowsMoveFrom(SceneObject from, MoveDirection direction) => GroupOf(from) == GroupOf(Object);

    /// <summary>
    /// Arrived by an arrow: the group shows its highlight, the control moved from raises its direction
    /// event and the scroll view brings this one into view. Arrived otherwise (Tab, a click, code): the
    /// group left stops showing its highlight, and a group entered leads the canvas manager's focus order.
    /// </summary>
    public void OnSelect(SelectionEventData e)
    {
        var previous = e.Previous;
        var group = GroupOf(Object);
        var previousGroup = previous is null ? null : GroupOf(previous);
        if (e.IsMove && previous is not null)
        {
            if (previousGroup is not null) previousGroup.ShowHighlight = true;
            previous.GetComponent<InputWebGL>()?.DirectionEvent(e.Direction)?.Invoke();
            uiAutoScroll?.BringIntoView(Transform);
            return;
        }
        if (previousGroup is not null) previousGroup.ShowHighlight = false;
        if (group is not null && group != previousGroup) CanvasManager.Of(Host)?.SelectableHandlerFirst(group);
    }

    private SceneEvent? DirectionEvent(MoveDirection direction) => direction switch
    {
        MoveDirection.Up => onUp,
        MoveDirection.Down => onDown,
        MoveDirection.Left => onLeft,
        MoveDirection.Right => onRight,
        _ => null,
    };

    /// <summary>The focus group an object belongs to: the nearest one at or above it.</summary>
    private static SelectableHandler? GroupOf(SceneObject o) => o.GetComponentInParent<SelectableHandler>(includeInactive: true);
}

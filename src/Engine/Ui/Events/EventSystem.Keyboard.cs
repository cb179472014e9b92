using Engine.Input;
using Engine.Scenes;

namespace Engine.Ui.Events;

public sealed partial class EventSystem
{
    private static readonly (Key Key, MoveDirection Direction)[] ArrowKeys =
    [
        (Key.LeftArrow, MoveDirection.Left), (Key.RightArrow, MoveDirection.Right),
        (Key.UpArrow, MoveDirection.Up), (Key.DownArrow, MoveDirection.Down),
    ];

    private void ProcessKeyboard()
    {
        var direction = MoveDirection.None;
        foreach (var (key, dir) in ArrowKeys)
            if (Input.GetKeyDownOrRepeat(key)) direction = dir;
        bool submit = Input.SubmitPressed;
        if (direction == MoveDirection.None && !submit) return;

        // A selection whose object was switched off (a closed dialog's button) counts as none, so the keyboard is never stuck.
        if (CurrentSelected is { ActiveInHierarchy: false }) SetSelected(null);
        if (CurrentSelected is null)
        {
            // Nothing selected yet: the first key only puts the focus somewhere, so the keyboard alone can start.
            var first = StartingPoint() ?? selectables.Find(s => s.IsPressable)?.Object;
            if (first is not null) SetSelected(first, SelectionCause.Navigation, direction);
            return;
        }
        if (CapturesKeyboard(CurrentSelected)) return;
        if (direction != MoveDirection.None) Move(direction);
        if (submit) Submit(CurrentSelected);
    }

    /// <summary>Sends a navigation move to the selected object, as an arrow key would.</summary>
    public void Move(MoveDirection direction)
    {
        var data = new MoveEventData(this, direction);
        EventDispatch.Execute<IMoveHandler>(CurrentSelected, h => h.OnMove(data));
    }

    /// <summary>Sends a submit to an object, exactly as Return on the selected object would arrive.</summary>
    public bool Submit(SceneObject target)
    {
        var data = new BaseEventData(this);
        return EventDispatch.Execute<ISubmitHandler>(target, h => h.OnSubmit(data));
    }

    private static bool CapturesKeyboard(SceneObject o)
    {
        foreach (var c in o.GetComponents<IKeyboardCapture>())
            if (c is Component { IsActiveAndEnabled: true } && c.CapturesKeyboard) return true;
        return false;
    }
}

/// <summary>A control that, while it says so, takes the keys itself (a text field being edited).</summary>
public interface IKeyboardCapture
{
    bool CapturesKeyboard { get; }
}

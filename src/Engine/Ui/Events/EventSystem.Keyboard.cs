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

    private bool backTaken;
    private int lastShiftFrame = int.MinValue / 2;

    /// <summary>Escape went down this frame and no modal layer took it to close itself: the program's own back key.</summary>
    public bool BackPressed => Input.BackPressed && !backTaken;

    private void ProcessKeyboard()
    {
        backTaken = false;
        if (Input.BackPressed) Cancel();
        var direction = MoveDirection.None;
        foreach (var (key, dir) in ArrowKeys)
            if (Input.GetKeyDownOrRepeat(key)) direction = dir;
        // A Shift sent with the Tab faster than a frame (a script's chord) may show only in the frame before.
        if (Input.Shift || Input.GetKeyDown(Key.LeftShift) || Input.GetKeyDown(Key.RightShift)) lastShiftFrame = Input.FrameCount;
        bool shift = Input.FrameCount - lastShiftFrame <= 1;
        int tab = Input.GetKeyDownOrRepeat(Key.Tab) ? (shift ? -1 : 1) : 0;
        bool submit = Input.SubmitPressed;
        // Space ticks a focused toggle, as on any desktop; buttons keep to Return, so a screen that takes Space itself (the video) is not pressed twice.
        bool tick = Input.GetKeyDown(Key.Space) && CurrentSelected?.GetComponent<Engine.Ui.Controls.Toggle>() is not null;
        if (direction == MoveDirection.None && tab == 0 && !submit && !tick) return;

        // A selection that cannot take the keys (a closed dialog's button, a control moved off the screen
        // or left behind a modal layer) counts as none, so the keyboard is never stuck.
        if (CurrentSelected is { } stale && !CanTakeFocus(stale)) SetSelected(null);
        if (CurrentSelected is null)
        {
            // Nothing selected yet: the first key puts the focus somewhere, so the keyboard alone can start.
            var offeredStart = StartingPoint();
            // An offered control about to become usable gets the focus then; no older control takes the key meanwhile.
            if (offeredStart is null && waitingFor is not null) return;
            var first = offeredStart ?? selectables.Find(s => s.IsPressable && CanTakeFocus(s.Object))?.Object;
            if (first is not null) SetSelected(first, SelectionCause.Navigation, direction);
            // Return acts at once on the main control a screen offered, as it would had the mouse not been used last.
            if (submit && offeredStart is not null && CurrentSelected == offeredStart && !CapturesKeyboard(offeredStart)) Submit(offeredStart);
            return;
        }
        if (CapturesKeyboard(CurrentSelected)) return;
        if (tab != 0) Tab(tab);
        if (direction != MoveDirection.None) Move(direction);
        if (submit || tick) Submit(CurrentSelected);
    }

    /// <summary>
    /// Escape goes to the top modal layer's cancel handlers, unless a control being edited takes it.
    /// With no layer up, the nearest cancel handler at or above the selected control may take it for a
    /// step back within its own screen, by using the event; otherwise it stays the program's back key.
    /// With no usable selection (a screen opened by the mouse) the screen's offered starting point stands
    /// in for it, so Escape does on a screen what it would had the keyboard opened it.
    /// </summary>
    private void Cancel()
    {
        if (CurrentSelected is { } s && CanTakeFocus(s) && CapturesKeyboard(s)) return;
        var data = new BaseEventData(this);
        if (TopModal is { } top) backTaken = EventDispatch.Execute<ICancelHandler>(top, h => h.OnCancel(data));
        else
        {
            var from = CurrentSelected is { } selected && CanTakeFocus(selected) ? selected : StartingPoint();
            EventDispatch.ExecuteUpwards<ICancelHandler>(from, h => h.OnCancel(data));
            backTaken = data.Used;
        }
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

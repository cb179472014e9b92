using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Input;
using Engine.Scenes;

namespace Engine.Ui.Events;

/// <summary>
/// Turns input into interface events each frame: pointer 0 (the mouse) through a ray cast into
/// the canvases, the keyboard to the selected object (navigation with the arrows, submit with
/// Return or keypad Enter). It keeps the selected object and the swipes. One per host.
/// </summary>
public sealed partial class EventSystem : IFrameSystem
{
    private bool selecting;

    private EventSystem(EngineHost host, InputSystem input)
    {
        Host = host;
        Input = input;
        Pointer = new PointerEventData(this) { PointerId = 0 };
    }

    /// <summary>Adds the event system to a host after its input system, as a frame system and a service.</summary>
    public static EventSystem Install(EngineHost host, InputSystem input)
    {
        var events = new EventSystem(host, input);
        host.AddSystem(events);
        host.Services.Add(events);
        return events;
    }

    public static EventSystem? Find(EngineHost host) => host.Services.Find<EventSystem>();

    public EngineHost Host { get; }

    public InputSystem Input { get; }

    /// <summary>Pointer 0 as the handlers last saw it.</summary>
    public PointerEventData Pointer { get; }

    /// <summary>The object that receives keyboard events, or null.</summary>
    public SceneObject? CurrentSelected { get; private set; }

    /// <summary>
    /// The object that was selected as this frame's input began: what the last frame left selected.
    /// A key hook compares with it, so a key that moved the focus this frame does not count as pressed
    /// on the control it moved to.
    /// </summary>
    public SceneObject? SelectedBeforeInput { get; private set; }

    /// <summary>Selected when an arrow or submit key goes down while nothing is selected (else the first pressable control).</summary>
    public SceneObject? FirstSelected { get; set; }

    /// <summary>Screen pixels a pressed pointer must move before a drag begins.</summary>
    public float DragThreshold { get; set; } = 10;

    public ClickCounter Clicks { get; } = new();

    public SwipeDetector Swipes { get; } = new();

    /// <summary>The last input was a key: controls then show where the focus is.</summary>
    public bool InputWasKeyboard => Input.InputWasKeyboard;

    /// <summary>
    /// Makes an object the selected one: the old one gets its deselect handlers and the new one its
    /// select handlers, both with the cause. A selection asked for from inside a select or deselect handler is refused.
    /// </summary>
    // Controls offered the focus, latest last: when the latest one's screen closes, the one before it takes over.
    private readonly List<SceneObject> offered = [];

    /// <summary>
    /// Makes a control the keyboard's starting point on a screen just shown: it becomes the first
    /// selected, and is selected at once when the keyboard was the last input, so arrows and Return
    /// act on that screen rather than on whatever was selected before. When that screen closes, the
    /// control offered before it is the starting point again.
    /// </summary>
    public void OfferFocus(SceneObject control)
    {
        offered.Remove(control);
        offered.Add(control);
        FirstSelected = control;
        // Behind a modal layer it waits as the starting point for when that layer closes.
        if (!InputWasKeyboard || !IsInsideTopModal(control)) return;
        SetSelected(control, SelectionCause.Navigation);
        if (!CanTakeFocus(control)) waitingFor = control;
    }

    /// <summary>
    /// The latest offered control that is shown and within the keys' reach but cannot take the focus yet (an
    /// answer still sliding in). While there is one, the focus waits for it rather than falling back to an
    /// older offer, and it is selected the moment it can be.
    /// </summary>
    private SceneObject? WaitingOffer()
    {
        for (int i = offered.Count - 1; i >= 0; i--)
        {
            var o = offered[i];
            if (o.IsDestroyed || !o.ActiveInHierarchy || !IsInsideTopModal(o)) continue;
            return CanTakeFocus(o) ? null : o;
        }
        return null;
    }

    /// <summary>Selects a waited-for offer once it can take the focus, while the keyboard is in use and has nothing usable.</summary>
    private void TakeWaitingOffer()
    {
        if (waitingFor is not { } o) return;
        if (o.IsDestroyed || !o.ActiveInHierarchy) waitingFor = null;
        else if (CanTakeFocus(o))
        {
            waitingFor = null;
            if (InputWasKeyboard && (CurrentSelected is not { } s || !CanTakeFocus(s))) SetSelected(o, SelectionCause.Navigation);
        }
    }

    private SceneObject? waitingFor;

    /// <summary>Where the keyboard starts when nothing usable is selected: the latest offered control that can take the focus, else the first selected.</summary>
    private SceneObject? StartingPoint()
    {
        offered.RemoveAll(o => o.IsDestroyed);
        if ((waitingFor = WaitingOffer()) is not null) return null;
        for (int i = offered.Count - 1; i >= 0; i--)
            if (CanTakeFocus(offered[i])) return offered[i];
        return FirstSelected is { } first && CanTakeFocus(first) ? first : null;
    }

    public void SetSelected(SceneObject? selected, SelectionCause cause = SelectionCause.Other, MoveDirection direction = MoveDirection.None)
    {
        if (selecting)
        {
            Log.Warning($"Selecting '{selected?.Name}' while a selection is under way: ignored.");
            return;
        }
        if (selected == CurrentSelected) return;
        selecting = true;
        try
        {
            var previous = CurrentSelected;
            var data = new SelectionEventData(this, cause, direction, previous);
            CurrentSelected = selected;
            EventDispatch.Execute<IDeselectHandler>(previous, h => h.OnDeselect(data));
            EventDispatch.Execute<ISelectHandler>(selected, h => h.OnSelect(data));
        }
        finally { selecting = false; }
    }

    void IFrameSystem.BeginFrame(EngineHost host)
    {
        if (CurrentSelected is { } s && (s.IsDestroyed || !s.ActiveInHierarchy)) CurrentSelected = null;
        SelectedBeforeInput = CurrentSelected;
        FollowTopModal();
        TakeWaitingOffer();
        Swipes.Update(Input, IsPointerBlocked);
        ProcessPointer();
        ProcessKeyboard();
    }
}

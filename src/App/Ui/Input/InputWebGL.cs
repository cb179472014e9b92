using Engine.Scenes;
using Engine.Ui.Controls;
using Engine.Ui.Events;

namespace App.Ui.Input;

/// <summary>
/// The keyboard hooks of one control, in every build: an event when its object is enabled, one when
/// Return or keypad Enter is pressed on it, one per arrow moved away from it, one per click, and the
/// rule that the arrows do not take the focus out of its focus group (<see cref="Flow.SelectableHandler"/>).
/// </summary>
public partial class InputWebGL : Component, IPointerClickHandler
{
    public SceneEvent onEnable = new();
    public SceneEvent onEnter = new();
    public SceneEvent onPointerClick = new();
    public SceneEvent onUp = new();
    public SceneEvent onDown = new();
    public SceneEvent onLeft = new();
    public SceneEvent onRight = new();

    /// <summary>When set, an arrow move to this control scrolls it into view.</summary>
    public ScrollRect? uiAutoScroll;

    /// <summary>The last click received.</summary>
    public PointerEventData? pointerEventData;

    private EventSystem? Events => EventSystem.Find(Host);

    /// <summary>
    /// The object selected when the last frame ended: a key counts as pressed on that control, not on
    /// one the same key has only just moved the focus to.
    /// </summary>
    public SceneObject? RecordedSelection => Events?.SelectedBeforeInput;

    protected override void OnEnable() => onEnable.Invoke();

    protected override void OnUpdate()
    {
        if (RecordedSelection == Object && Events!.Input.SubmitPressed) onEnter.Invoke();
    }

    public void OnPointerClick(PointerEventData e)
    {
        pointerEventData = e;
        onPointerClick.Invoke();
    }

    /// <summary>
    /// Gives this object the keyboard focus. A text field here starts taking text, unless it is filled
    /// in already: the focus then goes on to <paramref name="next"/>, except inside a focus group.
    /// </summary>
    public void SetCurrent(SceneObject? next)
    {
        if (Events is not { } events) return;
        events.SetSelected(Object);
        if (GetComponent<InputField>() is not { } field) return;
        if (field.Text.Length > 0 && next is not null && Object.GetComponentInParent<Flow.SelectableHandler>() is null)
        {
            events.SetSelected(next);
            return;
        }
        field.ActivateInputField();
    }
}

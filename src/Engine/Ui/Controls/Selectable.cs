using Engine.Scenes;
using Engine.Ui.Events;

namespace Engine.Ui.Controls;

/// <summary>
/// The base of every control: it can be selected, shows its state through a target graphic
/// (tint or sprite swap) and takes part in keyboard navigation. Pointer and selection handlers are
/// virtual: a control may take over its own down and up handling, and its visuals then stay as they are.
/// </summary>
public partial class Selectable : Component, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler,
    ISelectHandler, IDeselectHandler, IMoveHandler
{
    private bool interactable = true;

    /// <summary>The graphic that shows the control's state; switch it at any time.</summary>
    public Graphic? TargetGraphic;

    public Transition Transition = Transition.ColorTint;

    public ColorBlock Colors = ColorBlock.Default;

    public SpriteState SpriteState;

    public Navigation Navigation = Navigation.Automatic;

    protected bool IsPointerInside { get; private set; }

    protected bool IsPointerDown { get; private set; }

    protected bool HasSelection { get; private set; }

    public bool Interactable
    {
        get => interactable;
        set
        {
            if (interactable == value) return;
            interactable = value;
            if (!value && HasSelection && EventSystem.Find(Host) is { CurrentSelected: var s } events && s == Object) events.SetSelected(null);
            ShowState(instant: false);
        }
    }

    /// <summary>Its own switch and every canvas group above allow interaction.</summary>
    public bool IsInteractable() => interactable && CanvasGroup.IsInteractable(Object);

    /// <summary>Enabled, interactable and shown: what a press by code or a soak run requires.</summary>
    public bool IsPressable => IsActiveAndEnabled && IsInteractable();

    public SelectionState CurrentState =>
        !IsInteractable() ? SelectionState.Disabled
        : IsPointerDown ? SelectionState.Pressed
        : HasSelection ? SelectionState.Selected
        : IsPointerInside ? SelectionState.Highlighted
        : SelectionState.Normal;

    /// <summary>Makes this control the selected one, unless it is not interactable.</summary>
    public virtual void Select()
    {
        if (!IsInteractable() || EventSystem.Find(Host) is not { } events) return;
        events.SetSelected(Object);
    }

    protected internal override void OnEnable()
    {
        EventSystem.Find(Host)?.Register(this);
        HasSelection = EventSystem.Find(Host)?.CurrentSelected == Object;
        ShowState(instant: true);
    }

    protected internal override void OnDisable()
    {
        EventSystem.Find(Host)?.Unregister(this);
        IsPointerDown = IsPointerInside = false;
        ShowState(instant: true);
    }

    public virtual void OnPointerEnter(PointerEventData e)
    {
        IsPointerInside = true;
        ShowState(instant: false);
    }

    public virtual void OnPointerExit(PointerEventData e)
    {
        IsPointerInside = false;
        ShowState(instant: false);
    }

    public virtual void OnPointerDown(PointerEventData e)
    {
        if (!IsInteractable()) return;
        Select();
        IsPointerDown = true;
        ShowState(instant: false);
    }

    public virtual void OnPointerUp(PointerEventData e)
    {
        IsPointerDown = false;
        ShowState(instant: false);
    }

    public virtual void OnSelect(SelectionEventData e)
    {
        HasSelection = true;
        ShowState(instant: false);
    }

    public virtual void OnDeselect(SelectionEventData e)
    {
        HasSelection = false;
        ShowState(instant: false);
    }

    public virtual void OnMove(MoveEventData e)
    {
        var target = FindSelectable(e.Direction);
        if (target is not null && AllowsMove(target.Object, e.Direction)) e.EventSystem.SetSelected(target.Object, SelectionCause.Navigation, e.Direction);
    }

    /// <summary>Every active guard on the target agrees to the move from this control.</summary>
    private bool AllowsMove(SceneObject target, MoveDirection direction)
    {
        foreach (var guard in target.GetComponents<INavigationGuard>())
            if (guard is not Component { IsActiveAndEnabled: false } && !guard.AllowsMoveFrom(Object, direction)) return false;
        return true;
    }
}

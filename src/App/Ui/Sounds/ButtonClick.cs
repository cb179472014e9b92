using System.Numerics;
using Engine.Scenes;
using Engine.Ui.Controls;
using Engine.Ui.Events;

namespace App.Ui.Sounds;

/// <summary>A screen that wants to know where its answer buttons were last clicked, in screen pixels.</summary>
public interface IClickPositionRecorder
{
    Vector2 PointerClickPosition { set; }
}

/// <summary>
/// The companion of an answer button: records where it was clicked for the enclosing round player,
/// keeps the button's keyboard navigation so the answer sets can restore it, and lets a dummy
/// button drop out of selection once it loses it.
/// </summary>
public class ButtonClick : Component, IPointerClickHandler, IDeselectHandler
{
    public bool dummy;
    public readonly SceneEvent enableEvent = new(), deselectEvent = new();
    public IClickPositionRecorder? qqg;
    public Selectable? selectable;

    /// <summary>The navigation of the button, as it was when this component was created.</summary>
    public Navigation navigation { get; private set; } = Navigation.Automatic;

    protected override void OnCreate()
    {
        if (Object.GetComponentInChildren<Selectable>(includeInactive: true) is { } first) navigation = first.Navigation;
    }

    protected override void OnEnable()
    {
        qqg ??= Object.GetComponentInParent<IClickPositionRecorder>(includeInactive: true);
        selectable ??= Object.GetComponentInParent<Selectable>(includeInactive: true);
        if (selectable is not null) selectable.Enabled = true;
        enableEvent.Invoke();
    }

    protected override void OnDisable() => deselectEvent.Invoke();

    public void OnPointerClick(PointerEventData e)
    {
        if (qqg is not null) qqg.PointerClickPosition = e.Position;
    }

    public void OnDeselect(SelectionEventData e)
    {
        if (dummy && selectable is not null) selectable.Enabled = false;
        deselectEvent.Invoke();
    }
}

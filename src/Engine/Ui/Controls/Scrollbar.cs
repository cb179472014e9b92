using Engine.Scenes;
using Engine.Ui.Events;

namespace Engine.Ui.Controls;

/// <summary>
/// A handle on a track: its value (0..1, snapped to <see cref="NumberOfSteps"/> when above 1)
/// says where the handle sits, <see cref="Size"/> how much of the track it covers.
/// </summary>
public class Scrollbar : Selectable, IBeginDragHandler, IDragHandler, IInitializePotentialDragHandler
{
    private float value;
    private float size = 0.2f;
    private float grabOffset;

    public RectTransform? HandleRect;

    public TrackDirection Direction = TrackDirection.LeftToRight;

    public int NumberOfSteps;

    public SceneEvent<float> OnValueChanged = new();

    public float Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    public void SetValueWithoutNotify(float v) => Set(v, notify: false);

    /// <summary>The handle's share of the track, 0..1.</summary>
    public float Size
    {
        get => size;
        set
        {
            size = Math.Clamp(value, 0, 1);
            ShowValue();
        }
    }

    private void Set(float v, bool notify)
    {
        v = ScrollMath.Snap(v, NumberOfSteps);
        bool changed = v != value;
        value = v;
        ShowValue();
        if (changed && notify) OnValueChanged.Invoke(v);
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        ShowValue();
    }

    private void ShowValue()
    {
        if (HandleRect is null) return;
        float start = value * (1 - size);
        Track.Place(HandleRect, Direction, start, start + size);
    }

    private RectTransform TrackArea => HandleRect?.Parent ?? Transform;

    /// <summary>A press on the track away from the handle moves the handle there; on the handle it takes hold of it.</summary>
    public override void OnPointerDown(PointerEventData e)
    {
        base.OnPointerDown(e);
        if (!IsInteractable() || Track.At(TrackArea, Direction, e.Position) is not { } along) return;
        float start = value * (1 - size);
        bool onHandle = along >= start && along <= start + size;
        grabOffset = onHandle ? along - (start + size / 2) : 0;
        if (!onHandle) MoveHandleTo(along);
    }

    public void OnInitializePotentialDrag(PointerEventData e) { }

    public void OnBeginDrag(PointerEventData e) { }

    public void OnDrag(PointerEventData e)
    {
        if (IsInteractable() && Track.At(TrackArea, Direction, e.Position) is { } along) MoveHandleTo(along - grabOffset);
    }

    private void MoveHandleTo(float centre) => Value = size >= 1 ? 0 : Math.Clamp((centre - size / 2) / (1 - size), 0, 1);

    public override void OnMove(MoveEventData e)
    {
        var (increase, decrease) = Track.Arrows(Direction);
        float step = NumberOfSteps > 1 ? 1f / (NumberOfSteps - 1) : 0.1f;
        if (IsInteractable() && e.Direction == increase) Value += step;
        else if (IsInteractable() && e.Direction == decrease) Value -= step;
        else base.OnMove(e);
    }
}

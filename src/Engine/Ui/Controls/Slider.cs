using Engine.Scenes;
using Engine.Ui.Events;

namespace Engine.Ui.Controls;

/// <summary>
/// A value between a minimum and a maximum, set by pressing or dragging along the track or with
/// the arrow keys. Its fill grows to the value and its handle sits at it.
/// </summary>
public class Slider : Selectable, IDragHandler, IInitializePotentialDragHandler
{
    private float value;

    public RectTransform? FillRect;

    public RectTransform? HandleRect;

    public TrackDirection Direction = TrackDirection.LeftToRight;

    public float MinValue;

    public float MaxValue = 1;

    public bool WholeNumbers;

    public SceneEvent<float> OnValueChanged = new();

    /// <summary>Raised when a pointer goes down on the slider (a video scrubber pauses) and when it comes up.</summary>
    public SceneEvent OnPointerPressed = new();

    public SceneEvent OnPointerReleased = new();

    public float Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    public void SetValueWithoutNotify(float v) => Set(v, notify: false);

    public float NormalizedValue
    {
        get => MaxValue == MinValue ? 0 : (value - MinValue) / (MaxValue - MinValue);
        set => Value = MinValue + Math.Clamp(value, 0, 1) * (MaxValue - MinValue);
    }

    private void Set(float v, bool notify)
    {
        v = Math.Clamp(v, Math.Min(MinValue, MaxValue), Math.Max(MinValue, MaxValue));
        if (WholeNumbers) v = MathF.Round(v);
        bool changed = v != value;
        value = v;
        ShowValue();
        if (changed && notify) OnValueChanged.Invoke(v);
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        Set(value, notify: false);
    }

    private void ShowValue()
    {
        float n = NormalizedValue;
        if (FillRect is not null) Track.Place(FillRect, Direction, 0, n);
        if (HandleRect is not null) Track.Place(HandleRect, Direction, n, n);
    }

    private RectTransform TrackArea => HandleRect?.Parent ?? FillRect?.Parent ?? Transform;

    public override void OnPointerDown(PointerEventData e)
    {
        base.OnPointerDown(e);
        if (!IsInteractable()) return;
        OnPointerPressed.Invoke();
        FollowPointer(e);
    }

    public override void OnPointerUp(PointerEventData e)
    {
        base.OnPointerUp(e);
        if (IsInteractable()) OnPointerReleased.Invoke();
    }

    public void OnInitializePotentialDrag(PointerEventData e) { }

    public void OnDrag(PointerEventData e)
    {
        if (IsInteractable()) FollowPointer(e);
    }

    private void FollowPointer(PointerEventData e)
    {
        if (Track.At(TrackArea, Direction, e.Position) is { } along) NormalizedValue = along;
    }

    /// <summary>Arrows along the track change the value by a tenth (or by one for whole numbers); others navigate.</summary>
    public override void OnMove(MoveEventData e)
    {
        var (increase, decrease) = Track.Arrows(Direction);
        float step = WholeNumbers ? 1 : (MaxValue - MinValue) * 0.1f;
        if (IsInteractable() && e.Direction == increase) Value += step;
        else if (IsInteractable() && e.Direction == decrease) Value -= step;
        else base.OnMove(e);
    }
}

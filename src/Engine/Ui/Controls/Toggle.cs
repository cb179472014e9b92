using Engine.Input;
using Engine.Scenes;
using Engine.Ui.Events;

namespace Engine.Ui.Controls;

/// <summary>
/// An on/off control. Its <see cref="Graphic"/> (the check mark) shows while it is on. In a
/// <see cref="ToggleGroup"/> that allows no switching off, clicking the toggle that is on keeps
/// it on and raises its event again: choosing the current option again still counts as a choice.
/// </summary>
public class Toggle : Selectable, IPointerClickHandler, ISubmitHandler
{
    private bool isOn;
    private ToggleGroup? group;

    /// <summary>Shown while the toggle is on.</summary>
    public Graphic? Graphic;

    public SceneEvent<bool> OnValueChanged = new();

    public bool IsOn
    {
        get => isOn;
        set => Set(value, notify: true);
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    public ToggleGroup? Group
    {
        get => group;
        set
        {
            if (group == value) return;
            group?.Unregister(this);
            group = value;
            if (IsActiveAndEnabled) JoinGroup();
        }
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        JoinGroup();
        ShowGraphic();
    }

    protected internal override void OnDisable()
    {
        group?.Unregister(this);
        base.OnDisable();
    }

    private void JoinGroup()
    {
        if (group is null) return;
        group.Register(this);
        if (isOn) group.NotifyOn(this);
    }

    public virtual void OnPointerClick(PointerEventData e)
    {
        if (e.Button == PointerButton.Left) Click();
    }

    public virtual void OnSubmit(BaseEventData e) => Click();

    /// <summary>What a click does: flip, or in a group that must keep one on, choose this one (again).</summary>
    public void Click()
    {
        if (!IsPressable) return;
        if (isOn && group is { AllowSwitchOff: false, IsActiveAndEnabled: true })
        {
            OnValueChanged.Invoke(true);
            return;
        }
        IsOn = !isOn;
    }

    private void Set(bool value, bool notify)
    {
        if (isOn == value) return;
        isOn = value;
        if (value && group is { IsActiveAndEnabled: true } && IsActiveAndEnabled) group.NotifyOn(this, notify);
        ShowGraphic();
        if (notify) OnValueChanged.Invoke(value);
    }

    private void ShowGraphic()
    {
        if (Graphic is not null) Graphic.Enabled = isOn;
    }
}

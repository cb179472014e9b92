using Engine.Input;
using Engine.Scenes;
using Engine.Ui.Events;

namespace Engine.Ui.Controls;

/// <summary>A control that runs its <see cref="OnClick"/> event when clicked or submitted while pressable.</summary>
public class Button : Selectable, IPointerClickHandler, ISubmitHandler
{
    /// <summary>Stored bindings (copied with the object) and listeners added at run time.</summary>
    public SceneEvent OnClick = new();

    public virtual void OnPointerClick(PointerEventData e)
    {
        if (e.Button == PointerButton.Left) Press();
    }

    public virtual void OnSubmit(BaseEventData e) => Press();

    /// <summary>Runs the click event when the button is pressable; true when it ran.</summary>
    public bool Press()
    {
        if (!IsPressable) return false;
        OnClick.Invoke();
        return true;
    }
}

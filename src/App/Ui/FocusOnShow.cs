using Engine.Scenes;
using Engine.Ui.Controls;
using Engine.Ui.Events;

namespace App.Ui;

/// <summary>Offers the keyboard focus to a screen's main control each time the screen is shown.</summary>
public sealed class FocusOnShow : Component
{
    public SceneObject? control;

    /// <summary>A text field as the main control takes the typing at once.</summary>
    protected override void OnEnable()
    {
        if (control?.GetComponent<InputField>() is { } field) TypeInto(field);
        else if (control is not null) EventSystem.Find(Host)?.OfferFocus(control);
    }

    /// <summary>
    /// A screen whose main control is a text field: typing goes straight into it, unless a dialog
    /// is over the screen, in which case the field waits as the keyboard's starting point.
    /// </summary>
    public static void TypeInto(InputField field)
    {
        if (EventSystem.Find(field.Host) is not { } events) return;
        events.OfferFocus(field.Object);
        if (events.IsInsideTopModal(field.Object)) field.ActivateInputField();
    }
}

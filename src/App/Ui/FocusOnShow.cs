using Engine.Scenes;
using Engine.Ui.Events;

namespace App.Ui;

/// <summary>Offers the keyboard focus to a screen's main control each time the screen is shown.</summary>
public sealed class FocusOnShow : Component
{
    public SceneObject? control;

    protected override void OnEnable()
    {
        if (control is not null) EventSystem.Find(Host)?.OfferFocus(control);
    }
}

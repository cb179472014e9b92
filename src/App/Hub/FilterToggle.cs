using Engine.Scenes;
using Engine.Ui.Controls;
using Engine.Ui.Events;

namespace App.Hub;

/// <summary>
/// A hub filter toggle that is chosen as soon as it is pressed: the group's others go off, it goes on.
/// The keyboard only moves the focus over the filters; Return on one chooses it, as the toggle itself does.
/// </summary>
public class FilterToggle : Component, ISelectHandler
{
    private Toggle? toggle;

    protected override void OnCreate() => toggle = Object.GetComponentInChildren<Toggle>(includeInactive: true);

    public void OnSelect(SelectionEventData e)
    {
        if (toggle is null || e.Cause == SelectionCause.Navigation) return;
        HUB_Main.Of(Host)?.filterGroup?.SetAllTogglesOff();
        toggle.IsOn = true;
    }
}

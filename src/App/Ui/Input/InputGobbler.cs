using App.Core;
using App.Ui.Pulses;
using Engine.Scenes;
using Engine.Ui.Controls;
using Engine.Ui.Events;

namespace App.Ui.Input;

/// <summary>
/// A block that keeps the student's hands off the screen (a minigame's transition): while its object is
/// on, every other enabled control of the app is switched off and its pulse stands still on its base
/// colour. Switching it off restores exactly what it switched off: a control or a pulse that was off
/// before stays off. The controls of the block's own panel stay usable.
/// </summary>
public class InputGobbler : Component
{
    /// <summary>The controls this block has switched off.</summary>
    public List<Selectable> selectables = [];

    // The pulses this block stopped; one stopped before stays stopped.
    private readonly List<ColourPingPongImage> stoppedPulses = [];

    protected override void OnEnable()
    {
        if (selectables.Count == 0 && GeneralData.Of(Host) is not null && EventSystem.Find(Host) is { } events)
            foreach (var control in events.Selectables)
                if (control.IsActiveAndEnabled && control.Object.GetComponentInParent<InputGobbler>() != this) selectables.Add(control);
        Enable(false);
    }

    protected override void OnDisable()
    {
        Enable(true);
        selectables.Clear();
    }

    /// <summary>Switches the collected controls on or off, resuming or stopping their pulses.</summary>
    public void Enable(bool enable)
    {
        foreach (var control in selectables)
        {
            if (control.IsDestroyed) continue;
            control.Enabled = enable;
            if (enable || control.GetComponent<ColourPingPongImage>() is not { stopLerp: false } pulse) continue;
            pulse.StopLerp(true);
            stoppedPulses.Add(pulse);
        }
        if (!enable) return;
        foreach (var pulse in stoppedPulses)
            if (!pulse.IsDestroyed) pulse.StopLerp(false);
        stoppedPulses.Clear();
    }
}

using App.Ui.Motion;
using App.Ui.Panels;
using Engine.Scenes;

namespace SceneViewer.Motions;

/// <summary>Presses its panel's button once the panel has been fully open for a while, so the ring runs by itself.</summary>
public sealed class LeaveAfterShowing : Component
{
    public double showSeconds = 1.2;

    private double? openSince;
    private bool pressed;

    protected override void OnEnable() => (openSince, pressed) = (null, false);

    protected override void OnUpdate()
    {
        var panel = GetComponent<PlaceholderPanel>()!;
        if (pressed) return;
        if (openSince is null)
        {
            if (panel.ocmList.All(m => m.motionState == EMBaseMotion.MotionState.Open)) openSince = Time.Time;
            return;
        }
        if (Time.Time - openSince < showSeconds) return;
        pressed = true;
        panel.PanelButtonPressed();
    }
}

using App.Ui.Flow;
using App.Ui.Motion;
using Engine.Scenes;

namespace App.Ui.Panels;

/// <summary>The small base of the progress and download panels: close the motions, wait at most 2 s, hand over.</summary>
public class SimplePanel : Component
{
    public SceneObject? nextPanel;

    /// <summary>The motions on the panel and below it that were active when it was created.</summary>
    public EMOpenCloseMotion[] ocmList = [];

    // Children are switched on after their parent's handlers run, so "active" is read from the switches up to the panel.
    protected override void OnCreate() =>
        ocmList = [.. Object.GetComponentsInChildren<EMOpenCloseMotion>(includeInactive: true).Where(m => IsOnBelowPanel(m.Object))];

    private bool IsOnBelowPanel(SceneObject o)
    {
        for (var current = o; current != Object; current = current.Parent!)
            if (!current.ActiveSelf) return false;
        return true;
    }

    public virtual void PanelButtonPressed() => HandleCloseAnimations();

    /// <summary>Leaves through the screen flow: closes the motions, waits at most 2 s for them, hands over. Its buttons are left as they are.</summary>
    public void HandleCloseAnimations() =>
        ScreenFlow.Of(Host).Go(Object, nextPanel, LeaveStyle.AfterClosing(ocmList, ClosedStateWait.LogOnTwoLines, blocksInput: false));

    public void GotoNextPanel() => ScreenFlow.Of(Host).Go(Object, nextPanel, LeaveStyle.Switch);

    /// <summary>True when every collected motion is open.</summary>
    public bool AllAnimationsOpen() => ocmList.All(m => m.motionState == EMBaseMotion.MotionState.Open);
}

using System.Collections;
using App.Ui.Motion;
using Engine.Scenes;

namespace App.Ui.Panels;

/// <summary>The small base of the progress and download panels: close the motions, wait at most 2 s, hand over.</summary>
public class SimplePanel : Component
{
    public SceneObject? nextPanel;

    /// <summary>The motions on the panel and below it that were active when it was created.</summary>
    public EMOpenCloseMotion[] ocmList = [];

    private Routine? leaving;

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

    /// <summary>Leaves; a leave asked for while one is running is ignored.</summary>
    public void HandleCloseAnimations()
    {
        if (leaving is { IsRunning: true }) return;
        if (ocmList.Length == 0)
        {
            GotoNextPanel();
            return;
        }
        foreach (var motion in ocmList) motion.Close(true);
        leaving = StartRoutine(LeaveAfterClosing());
    }

    private IEnumerator LeaveAfterClosing()
    {
        var wait = ClosedStateWait.Run(ocmList, Time, ClosedStateWait.LogOnTwoLines);
        while (wait.MoveNext()) yield return wait.Current;
        GotoNextPanel();
    }

    public void GotoNextPanel()
    {
        nextPanel?.SetActive(true);
        Object.SetActive(false);
    }

    /// <summary>True when every collected motion is open.</summary>
    public bool AllAnimationsOpen() => ocmList.All(m => m.motionState == EMBaseMotion.MotionState.Open);
}

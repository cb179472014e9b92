using System.Collections;
using App.Core.Utilities;
using App.Ui.Motion;
using Engine.Scenes;

namespace App.Ui.Panels;

public partial class PlaceholderPanel
{
    /// <summary>
    /// Leaves: blocks the buttons, closes the motions and hands over by the panel's mode.
    /// <paramref name="overridePanel"/>, when given, is activated in place of the successor.
    /// A leave asked for while one is running is ignored.
    /// </summary>
    public void HandleCloseAnimations(SceneObject? overridePanel = null)
    {
        if (leaving is { IsRunning: true }) return;
        PanelButtons.SetInteractable(Object, false);
        if (ocmList.Length == 0 || IgnoreAniamtionsOnNextPanel)
        {
            if (overridePanel is not null) nextObject = overridePanel;
            GotoNextPanel();
            OneShot.Run(ref whenLeft);
            return;
        }
        foreach (var motion in ocmList) motion.Close(true);
        var successor = overridePanel ?? nextObject;
        if (simultaneous)
        {
            successor?.SetActive(true);
            leaving = StartRoutine(LeaveSimultaneous());
        }
        else if (AsyncAnimations) leaving = StartRoutine(LeaveAsync(successor));
        else leaving = StartRoutine(LeaveAfterClosing(successor));
    }

    private IEnumerator LeaveAfterClosing(SceneObject? successor)
    {
        var wait = ClosedStateWait.Run(ocmList, Time, m => Debug.LogWarning("CheckForClosedState timeout! Item : " + m, this));
        while (wait.MoveNext()) yield return wait.Current;
        Goto(successor);
        OneShot.Run(ref whenLeft);
    }

    private IEnumerator LeaveAsync(SceneObject? successor)
    {
        successor?.SetActive(true);
        var wait = ClosedStateWait.Run(ocmList, Time, ClosedStateWait.LogOnTwoLines);
        while (wait.MoveNext()) yield return wait.Current;
        Object.SetActive(false);
        OneShot.Run(ref whenLeft);
    }

    private IEnumerator LeaveSimultaneous()
    {
        foreach (var motion in ocmList)
            while (motion.motionState != EMBaseMotion.MotionState.Closed) yield return null;
        yield return null;
        OneShot.Run(ref whenLeft);
    }
}

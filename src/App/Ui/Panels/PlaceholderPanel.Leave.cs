using App.Ui.Flow;
using Engine.Scenes;

namespace App.Ui.Panels;

public partial class PlaceholderPanel
{
    /// <summary>
    /// Leaves through the screen flow in the panel's mode (<see cref="Style"/>).
    /// <paramref name="overridePanel"/>, when given, is activated in place of the successor; leaving
    /// without closing animations keeps it as the successor.
    /// </summary>
    public void HandleCloseAnimations(SceneObject? overridePanel = null)
    {
        var flow = ScreenFlow.Of(Host);
        if (flow.IsLeaving(Object)) return;
        if (IgnoreAniamtionsOnNextPanel && overridePanel is not null) nextObject = overridePanel;
        flow.Go(Object, overridePanel ?? nextObject, Style, () => OneShot.Run(ref whenLeft));
    }

    /// <summary>The leave style of the panel's mode: at once, simultaneous, async, or after closing.</summary>
    private LeaveStyle Style =>
        ocmList.Length == 0 || IgnoreAniamtionsOnNextPanel ? LeaveStyle.AtOnce
        : simultaneous ? new SimultaneousLeave(ocmList)
        : AsyncAnimations ? LeaveStyle.Async(ocmList)
        : LeaveStyle.AfterClosing(ocmList, m => App.Core.Utilities.Debug.LogWarning("CheckForClosedState timeout! Item : " + m, this));
}

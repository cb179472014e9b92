using App.Core.Utilities;
using App.Ui.Flow;
using App.Ui.Motion;

namespace App.Quiz.Sequencer;

public partial class TopicOrMinigameHandler
{
    /// <summary>Every motion on the handler or below it; the handler alone opens and closes them.</summary>
    public EMOpenCloseMotion[] ocmList = [];

    protected override void OnCreate()
    {
        ocmList = [.. Object.GetComponentsInChildren<EMOpenCloseMotion>(includeInactive: true)];
        foreach (var motion in ocmList) motion.OpenAtStart = motion.disableAfterClose = false;
    }

    protected override void OnEnable()
    {
        foreach (var motion in ocmList) motion.Open(true);
    }

    /// <summary>The panel's button: decides where the course goes, then the successor comes up and the handler closes its motions and goes.</summary>
    public void PanelButtonPressed() =>
        ScreenFlow.Of(Host).Go(Object, NextPanel(), LeaveStyle.Async(ocmList, LogTimeout, restart: false, blocksInput: false));

    private void LogTimeout(EMOpenCloseMotion motion)
    {
        Debug.LogWarning("Oops - timeout in CheckForClosedState", this);
        if (motion.IsDestroyed) return;
        Debug.Log("item -" + motion.Name, this);
        Debug.Log("item.motionState = " + motion.motionState, this);
    }
}

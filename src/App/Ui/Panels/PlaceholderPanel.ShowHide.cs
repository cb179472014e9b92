using System.Collections;
using App.Ui.Flow;
using App.Ui.Motion;

namespace App.Ui.Panels;

public partial class PlaceholderPanel : IShowHide
{
    /// <summary>The report of a hide, run once when the running leave has handed over.</summary>
    private Action? whenLeft;

    /// <summary>Off is closed, a leave under way closing; otherwise what its live motions say.</summary>
    public ShowState ShowState
    {
        get
        {
            if (!Object.ActiveSelf) return ShowState.Closed;
            if (ScreenFlow.Of(Host).IsLeaving(Object)) return ShowState.Closing;
            var live = ocmList.Where(m => m.Object.ActiveInHierarchy).ToList();
            if (live.All(m => m.motionState == EMBaseMotion.MotionState.Open)) return ShowState.Open;
            if (live.All(m => m.motionState == EMBaseMotion.MotionState.Closed)) return ShowState.Closed;
            return ShowState.Opening;
        }
    }

    /// <summary>Switches the panel on, which opens its motions, and reports once they are open; forcing changes nothing.</summary>
    public void Show(bool force, Action? shown)
    {
        Object.SetActive(true);
        if (ShowState == ShowState.Open || !Object.ActiveInHierarchy) shown?.Invoke();
        else StartRoutine(ReportWhenOpen(shown));
    }

    private IEnumerator ReportWhenOpen(Action? shown)
    {
        while (ShowState != ShowState.Open) yield return null;
        shown?.Invoke();
    }

    /// <summary>Leaves to the successor and reports once the leave has handed over; a panel that is off reports at once.</summary>
    public void Hide(bool force, Action? hidden)
    {
        if (!Object.ActiveSelf)
        {
            hidden?.Invoke();
            return;
        }
        whenLeft += hidden;
        HandleCloseAnimations();
    }
}

using App.Ui.Motion;
using Engine.Scenes;

namespace App.Ui.Transitions;

/// <summary>
/// The base of components that replay their object's open/close motion from closed at every
/// enable: the motion is hidden and marked closed, then opened as the kind decides. Without a
/// motion the object shows and hides by being switched on and off.
/// </summary>
public abstract class MotionReplayer : Component, IShowHide
{
    /// <summary>The motion to replay, or none when there is nothing to replay.</summary>
    protected abstract EMOpenCloseMotion? ReplayedMotion { get; }

    /// <summary>Starts the open of the rewound motion, at once or later.</summary>
    protected abstract void OpenRewound(EMOpenCloseMotion motion);

    /// <summary>An open that the kind has scheduled but not started yet.</summary>
    protected virtual bool OpenPending => false;

    /// <summary>Drops a scheduled open.</summary>
    protected virtual void CancelPendingOpen() { }

    protected void Replay()
    {
        if (ReplayedMotion is not { } motion) return;
        motion.Rewind();
        OpenRewound(motion);
    }

    public ShowState ShowState =>
        ReplayedMotion is not { } motion ? (Object.ActiveInHierarchy ? ShowState.Open : ShowState.Closed)
        : OpenPending ? ShowState.Opening
        : motion.ShowState;

    /// <summary>Switches the object on, which replays the open, or replays it when the motion has closed; the replay plays from the start, forced or not.</summary>
    public void Show(bool force, Action? shown)
    {
        if (!Object.ActiveSelf) Object.SetActive(true);
        else if (ShowState is ShowState.Closed or ShowState.Closing) Replay();
        if (ReplayedMotion is { } motion && ShowState != ShowState.Open) motion.ReportOpen(shown);
        else shown?.Invoke();
    }

    public void Hide(bool force, Action? hidden)
    {
        CancelPendingOpen();
        if (ReplayedMotion is { } motion) motion.Hide(force, hidden);
        else
        {
            Object.SetActive(false);
            hidden?.Invoke();
        }
    }
}

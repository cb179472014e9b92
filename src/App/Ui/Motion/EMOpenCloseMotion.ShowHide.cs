namespace App.Ui.Motion;

public sealed partial class EMOpenCloseMotion : IShowHide
{
    /// <summary>Reports of show and hide requests, run once after the next end of an open or a close.</summary>
    private Action? whenOpen, whenClosed;

    public ShowState ShowState => motionState switch
    {
        MotionState.Open => ShowState.Open,
        MotionState.Opening => ShowState.Opening,
        MotionState.Closing => ShowState.Closing,
        _ => ShowState.Closed,
    };

    /// <summary>Opens, from a close under way too; an open already under way is not restarted unless forced.</summary>
    public void Show(bool force, Action? shown)
    {
        if (motionState == MotionState.Open && !force)
        {
            shown?.Invoke();
            return;
        }
        whenOpen += shown;
        OpenIfClosingOrClosed(force);
    }

    /// <summary>Closes; a close under way goes on. A motion whose object is off never steps, so it reports only once back on.</summary>
    public void Hide(bool force, Action? hidden)
    {
        if (motionState == MotionState.Closed)
        {
            hidden?.Invoke();
            return;
        }
        whenClosed += hidden;
        Close(force);
    }

    /// <summary>Reports the end of the next open, without starting one.</summary>
    public void ReportOpen(Action? shown) => whenOpen += shown;

    /// <summary>Hidden and marked closed, nothing moved, so that the next open plays from the start.</summary>
    public void Rewind()
    {
        HideUIElement();
        SetStateToClose();
    }
}

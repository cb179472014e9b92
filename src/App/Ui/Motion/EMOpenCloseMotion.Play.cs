using System.Collections;
using Engine.Scenes;
using static App.Ui.Motion.EMMotionProperties;

namespace App.Ui.Motion;

public sealed partial class EMOpenCloseMotion
{
    public const string OpenByNameMessage = "OpenByName";
    public const string CloseByNameMessage = "CloseByName";
    public const string SetStateToCloseByNameMessage = "SetStateToCloseByName";
    public const string SetStateToOpenByNameMessage = "SetStatToOpenByName";

    private bool IsClosingPlay => currentProp is { motionType: not MotionType.Open };

    /// <summary>The first part's start of a play sets the state, fires the start event and shows an opening element.</summary>
    protected override void On_StartMotion(string id)
    {
        if (IsClosingPlay)
        {
            if (motionState == MotionState.Closing) return;
            motionState = MotionState.Closing;
            onCloseStart.Invoke(motionName);
            return;
        }
        if (motionState == MotionState.Opening) return;
        motionState = MotionState.Opening;
        onOpenStart.Invoke(motionName);
        ShowUIElement();
    }

    /// <summary>Counts ended parts; the last one ends the play.</summary>
    protected override void On_EndMotion(string id)
    {
        currentPropertiesCounter++;
        // Ends past the count belong to a play this one replaced: a play ends once.
        if (currentPropertiesCounter != Math.Max(propertiesCounter, 1)) return;
        if (IsClosingPlay) EndClose();
        else EndOpen();
    }

    private void EndClose()
    {
        var before = motionState;
        motionState = MotionState.Closed;
        SnapToHidden(openProp);
        HideUIElement();
        onCloseEnd.Invoke(motionName);
        if (before != MotionState.Closed && disableAfterClose) Object.SetActive(false);
        OneShot.Run(ref whenClosed);
    }

    private void EndOpen()
    {
        onOpenEnd.Invoke(motionName);
        motionState = MotionState.Open;
        if (currentProp!.autoClose)
        {
            // One close waits at a time: an open again while open restarts the wait rather than adding a second close.
            StopRoutine(autoClosing);
            autoClosing = StartRoutine(AutoClose(currentProp.autoCloseDelayTime));
        }
        OneShot.Run(ref whenOpen);
    }

    private Routine? autoClosing;

    private IEnumerator AutoClose(float delay)
    {
        yield return Wait.Seconds(delay);
        autoClosing = null;
        Launch(closeProp, useCurrentState: true, reverse: false);
    }

    /// <summary>Sends "OpenByName" to this motion's object: each motion there with that name opens.</summary>
    public void Open(string motionName) => Object.SendMessage(OpenByNameMessage, motionName);

    public void Close(string motionName) => Object.SendMessage(CloseByNameMessage, motionName);

    public void SetStateToClose(string motionName) => Object.SendMessage(SetStateToCloseByNameMessage, motionName);

    public void SetStateToOpen(string motionName) => Object.SendMessage(SetStateToOpenByNameMessage, motionName);

    protected override void OnMessage(string name, object? argument)
    {
        base.OnMessage(name, argument);
        if (argument is not string target || target != _motionName || target.Length == 0) return;
        switch (name)
        {
            case OpenByNameMessage: Open(false); break;
            case CloseByNameMessage: Close(false); break;
            case SetStateToCloseByNameMessage: SetStateToClose(); break;
            case SetStateToOpenByNameMessage: SetStateToOpen(); break;
        }
    }
}

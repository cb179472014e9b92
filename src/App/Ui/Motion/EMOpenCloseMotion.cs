using Engine.Scenes;
using static App.Ui.Motion.EMMotionProperties;

namespace App.Ui.Motion;

/// <summary>
/// Makes an interface element appear and disappear: opening plays the open settings from the hidden
/// pose to the rest pose, closing plays the close settings from the rest pose to the hidden pose.
/// Screens poll <see cref="EMBaseMotion.motionState"/> or listen to the four events.
/// </summary>
public sealed partial class EMOpenCloseMotion : EMBaseMotion
{
    /// <summary>Each is invoked with <see cref="EMBaseMotion.motionName"/>.</summary>
    public readonly SceneEvent<string> onOpenStart = new(), onOpenEnd = new(), onCloseStart = new(), onCloseEnd = new();

    public bool OpenAtStart = true;

    /// <summary>Deactivate the motion's own object when a close ends.</summary>
    public bool disableAfterClose;

    /// <summary>Driven by screen code; the intro panel base neither opens, closes nor waits for it.</summary>
    public bool triggeredAnimation;

    public EMMotionProperties openProp = new(MotionType.Open);
    public EMMotionProperties closeProp = new(MotionType.Close);

    /// <summary>An open asked for before the canvas scaler was known, and its force flag.</summary>
    public bool bOpenOnStart, bOpenOnStartForce;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (cachedCanvasScaler is null) SetupScaler();
        motionState = MotionState.Closed;
        if (cachedCanvasScaler is not null) SnapToHidden(openProp); // without one there is no rest pose yet
        HideUIElement();
    }

    protected override void OnFirstFrame()
    {
        if (cachedCanvasScaler is null) SetupScaler();
        if (OpenAtStart) Open(false);
        else if (bOpenOnStart)
        {
            bOpenOnStart = false;
            Open(bOpenOnStartForce);
        }
    }

    /// <summary>
    /// Opens from the hidden pose. Ignored unless <see cref="EMBaseMotion.MotionState.Closed"/>, or forced;
    /// a forced open also starts every part from the current value and skips the delays.
    /// </summary>
    public void Open(bool force) => OpenFrom(force, closingToo: false);

    /// <summary>As <see cref="Open(bool)"/>, also from <see cref="EMBaseMotion.MotionState.Closing"/>.</summary>
    public void OpenIfClosingOrClosed(bool force) => OpenFrom(force, closingToo: true);

    private void OpenFrom(bool force, bool closingToo)
    {
        if (cachedCanvasScaler is null)
        {
            bOpenOnStart = true;
            bOpenOnStartForce = force;
            return;
        }
        bool startable = motionState == MotionState.Closed || (closingToo && motionState == MotionState.Closing);
        if (!startable && !force) return;
        // A restart while moving drops the running tweens, so the open ends (and reports) once.
        if (motionState is MotionState.Opening or MotionState.Closing) StopMotion();
        SnapToHidden(openProp);
        Launch(openProp, useCurrentState: force, reverse: true);
    }

    /// <summary>Closes to the hidden pose; only from <see cref="EMBaseMotion.MotionState.Open"/> or <see cref="EMBaseMotion.MotionState.Opening"/>.</summary>
    public void Close(bool force)
    {
        if (motionState is not (MotionState.Open or MotionState.Opening)) return;
        StopMotion();
        Launch(closeProp, useCurrentState: force, reverse: false);
    }

    public void OpenClose(bool open)
    {
        if (open) Open(false);
        else Close(false);
    }

    public void SetStateToClose() => motionState = MotionState.Closed;

    public void SetStateToOpen() => motionState = MotionState.Open;

    /// <summary>Closed at once in the hidden pose, with no events and no tweens stopped.</summary>
    public void MakeClosed()
    {
        if (cachedTransform is null) return;
        motionState = MotionState.Closed;
        SnapToHidden(openProp);
    }

    /// <summary>Takes the element's current pose as the rest pose, then hides it in the hidden pose.</summary>
    public void RecalcInitialPosition()
    {
        CaptureRestPose();
        SnapToHidden(openProp);
        HideUIElement();
    }

    public void ClearOpenOnStart() => bOpenOnStart = false;

    /// <summary>Tries the scaler set-up when needed and tells whether a scaler is known.</summary>
    public bool isInitialised()
    {
        if (cachedCanvasScaler is null) SetupScaler();
        return cachedCanvasScaler is not null;
    }
}

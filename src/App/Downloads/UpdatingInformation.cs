using App.Net.Queue;
using App.Ui.Motion;
using Engine.Scenes;

namespace App.Downloads;

/// <summary>An overlay shown after the course list is polled; it closes itself after at least <see cref="MinimumSeconds"/> once the upload queue is idle or has retried enough.</summary>
public class UpdatingInformation : Component
{
    public const float MinimumSeconds = 3;

    /// <summary>Its own motion, when the object has one.</summary>
    public EMOpenCloseMotion? openCloseEffect;

    /// <summary>Scaled game time before which it stays.</summary>
    public float timeDelay;

    protected override void OnCreate() => openCloseEffect = GetComponent<EMOpenCloseMotion>();

    protected override void OnEnable() => timeDelay = (float)Time.Time + MinimumSeconds;

    protected override void OnUpdate()
    {
        if (Time.Time < timeDelay || (ServerDataSender.IsSendingData && !ServerDataSender.HaveWeRetriedEnough())) return;
        if (openCloseEffect is null || openCloseEffect.motionState == EMBaseMotion.MotionState.Open) ClosePanel();
    }

    /// <summary>Switches off, through its motion when it has one that is open; a motion still moving is left alone.</summary>
    public void ClosePanel()
    {
        if (openCloseEffect is null)
        {
            Object.SetActive(false);
            return;
        }
        if (openCloseEffect.motionState != EMBaseMotion.MotionState.Open) return;
        openCloseEffect.disableAfterClose = true;
        openCloseEffect.Close(true);
    }
}

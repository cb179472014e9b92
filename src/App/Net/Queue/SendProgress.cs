using App.Net.Addresses;
using App.Ui.Motion;
using Engine.Scenes;

namespace App.Net.Queue;

/// <summary>A small bar that, 2 s after it is shown, queues the student's session for upload and closes.</summary>
public class SendProgress : Component
{
    /// <summary>Scaled time at which the session is queued; -1 while idle.</summary>
    public float startTime = -1;

    public EMOpenCloseMotion? emocm;

    protected override void OnEnable()
    {
        emocm ??= GetComponent<EMOpenCloseMotion>();
        emocm?.Open(false);
        startTime = (float)Time.Time + 2;
    }

    protected override void OnUpdate()
    {
        if (startTime < 0 || Time.Time <= startTime) return;
        if (!APIHelpers.DontAccessInternet) ServerDataSender.AddPlayerSession();
        emocm?.Close(false);
        startTime = -1;
    }
}

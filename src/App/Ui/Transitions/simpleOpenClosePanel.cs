using App.Ui.Motion;

namespace App.Ui.Transitions;

/// <summary>Replays its object's open/close motion from closed a few frames after each enable, once the layout has settled.</summary>
public class simpleOpenClosePanel : MotionReplayer
{
    /// <summary>Frame steps between the re-play and the open.</summary>
    private const int FramesBeforeOpen = 4;

    public bool startCalled;
    public EMOpenCloseMotion? emocm;
    public int countdown = -1;

    protected override EMOpenCloseMotion? ReplayedMotion => emocm is { Enabled: true } ? emocm : null;

    protected override void OpenRewound(EMOpenCloseMotion motion) => countdown = FramesBeforeOpen;

    protected override bool OpenPending => countdown >= 0;

    protected override void CancelPendingOpen() => countdown = -1;

    protected override void OnFirstFrame()
    {
        emocm = GetComponent<EMOpenCloseMotion>();
        startCalled = true;
        Replay();
    }

    protected override void OnEnable()
    {
        if (startCalled) Replay();
    }

    protected override void OnUpdate()
    {
        if (countdown < 0) return;
        if (countdown > 0)
        {
            countdown--;
            return;
        }
        emocm?.Open(false);
        countdown = -1;
    }
}

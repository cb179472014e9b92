using System.Collections;
using App.Ui.Motion;
using App.Ui.Panels;
using Engine.Scenes;
using Engine.Timing;

namespace App.Ui.Flow;

/// <summary>
/// How a screen leaves in a hand-over: what it closes, how long the flow waits for that, whether its
/// successor comes up first and whether the screen stays on once closed.
/// </summary>
public abstract class LeaveStyle
{
    /// <summary>The name the hand-over log gives the style.</summary>
    public abstract string Name { get; }

    /// <summary>The successor is shown as the leave begins, under the screen that leaves.</summary>
    public virtual bool SuccessorFirst => false;

    /// <summary>The screen is left on once its motions are closed.</summary>
    public virtual bool StaysOn => false;

    /// <summary>The screen's buttons take no presses from the start of the leave until it has handed over.</summary>
    public virtual bool BlocksInput => true;

    /// <summary>Starts what the screen closes as it leaves.</summary>
    public virtual void Close(SceneObject screen) { }

    /// <summary>Steps of the wait for the close; the flow hands over when they end.</summary>
    public virtual IEnumerator Wait(SceneObject screen, FrameTime time) { yield break; }

    /// <summary>Brings the successor up.</summary>
    public virtual void Show(SceneObject successor) => successor.SetActive(true);

    /// <summary>Leaves within the call, closing nothing.</summary>
    public static readonly LeaveStyle AtOnce = new AtOnceLeave();

    /// <summary>Leaves within the call, closing nothing and leaving the screen's buttons as they are.</summary>
    public static readonly LeaveStyle Switch = new AtOnceLeave(blocksInput: false);

    /// <summary>Closes the motions, waits at most <see cref="ClosedStateWait.DeadlineSeconds"/> for them, then hands over; a motion given up is logged by <paramref name="logTimeout"/>.</summary>
    public static LeaveStyle AfterClosing(IReadOnlyList<EMOpenCloseMotion> motions, Action<EMOpenCloseMotion> logTimeout, bool blocksInput = true) =>
        motions.Count == 0 ? (blocksInput ? AtOnce : Switch) : new ClosingLeave(motions, logTimeout, successorFirst: false, blocksInput, restart: true);

    /// <summary>
    /// The successor comes up first; then as <see cref="AfterClosing"/>. The sequencer's panel lets a close under way
    /// go on (<paramref name="restart"/> off) and leaves its buttons as they are (<paramref name="blocksInput"/> off).
    /// </summary>
    public static LeaveStyle Async(IReadOnlyList<EMOpenCloseMotion> motions, Action<EMOpenCloseMotion>? logTimeout = null, bool restart = true, bool blocksInput = true) =>
        new ClosingLeave(motions, logTimeout ?? ClosedStateWait.LogOnTwoLines, successorFirst: true, blocksInput, restart);

    /// <summary>Closes the motions, letting a close under way go on, waits for every one with no deadline, then hands over; the buttons are left as they are.</summary>
    public static LeaveStyle UntilClosed(IReadOnlyList<EMOpenCloseMotion> motions) => new UnhurriedLeave(motions);

    private sealed class AtOnceLeave(bool blocksInput = true) : LeaveStyle
    {
        public override string Name => blocksInput ? "at once" : "switch";

        public override bool BlocksInput => blocksInput;
    }

    private sealed class ClosingLeave(IReadOnlyList<EMOpenCloseMotion> motions, Action<EMOpenCloseMotion> logTimeout, bool successorFirst, bool blocksInput, bool restart)
        : MotionsLeave(motions, restart)
    {
        public override string Name => successorFirst ? "async" : "after closing";

        public override bool SuccessorFirst => successorFirst;

        public override bool BlocksInput => blocksInput;

        public override IEnumerator Wait(SceneObject screen, FrameTime time) => ClosedStateWait.Run(Motions, time, logTimeout);
    }

    private sealed class UnhurriedLeave(IReadOnlyList<EMOpenCloseMotion> motions) : MotionsLeave(motions, restart: false)
    {
        public override string Name => "until closed";

        public override bool BlocksInput => false;

        public override IEnumerator Wait(SceneObject screen, FrameTime time) => WaitUntilClosed(_ => false);
    }
}

/// <summary>
/// The leave of the home, hub and results screens: the successor comes up first (a screen holding an
/// <see cref="OnEnableObjectEnable"/> has its enable action run once more), the motions close, and the
/// flow waits with no deadline, a motion whose object went off counting as closed.
/// </summary>
public sealed class IntroLeave(IReadOnlyList<EMOpenCloseMotion> motions, bool blocksInput) : MotionsLeave(motions)
{
    public override string Name => "intro";

    public override bool SuccessorFirst => true;

    public override bool BlocksInput => blocksInput;

    public override IEnumerator Wait(SceneObject screen, FrameTime time) => WaitUntilClosed(m => !m.Object.ActiveInHierarchy);

    public override void Show(SceneObject successor)
    {
        successor.SetActive(true);
        successor.GetComponentInChildren<OnEnableObjectEnable>(includeInactive: true)?.EnableAction();
    }
}

/// <summary>The successor comes up first and the screen stays on under it once its motions are closed, a frame later; no deadline.</summary>
public sealed class SimultaneousLeave(IReadOnlyList<EMOpenCloseMotion> motions) : MotionsLeave(motions)
{
    public override string Name => "simultaneous";

    public override bool SuccessorFirst => true;

    public override bool StaysOn => true;

    public override IEnumerator Wait(SceneObject screen, FrameTime time)
    {
        var closed = WaitUntilClosed(_ => false);
        while (closed.MoveNext()) yield return closed.Current;
        yield return null;
    }
}

/// <summary>A leave that closes a list of motions, restarting a close under way unless told not to.</summary>
public abstract class MotionsLeave(IReadOnlyList<EMOpenCloseMotion> motions, bool restart = true) : LeaveStyle
{
    protected IReadOnlyList<EMOpenCloseMotion> Motions => motions;

    public override void Close(SceneObject screen)
    {
        foreach (var motion in motions) motion.Close(restart);
    }

    /// <summary>Waits frame by frame, with no deadline, until every motion is closed or passed over.</summary>
    protected IEnumerator WaitUntilClosed(Func<EMOpenCloseMotion, bool> passOver)
    {
        foreach (var motion in motions)
            while (!passOver(motion) && motion.motionState != EMBaseMotion.MotionState.Closed)
                yield return null;
    }
}

/// <summary>The successor comes up first and the screen fades over it, then goes; its fade is whole again for the next visit. Its controls stay live.</summary>
public sealed class FadeLeave(Engine.Ui.CanvasGroup? fade, float seconds) : LeaveStyle
{
    public override string Name => "fade";

    public override bool SuccessorFirst => true;

    public override bool BlocksInput => false;

    public override IEnumerator Wait(SceneObject screen, FrameTime time)
    {
        try
        {
            for (float t = 0; t < seconds; t += (float)time.DeltaTime)
            {
                if (fade is not null) fade.Alpha = 1 - t / seconds;
                yield return null;
            }
        }
        finally
        {
            if (fade is not null) fade.Alpha = 1;
        }
    }
}

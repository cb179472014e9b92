using System.Collections;
using App.Core.Utilities;
using App.Ui.Motion;
using Engine.Timing;

namespace App.Ui.Panels;

/// <summary>Waits for motions to close, giving each up once a deadline has passed.</summary>
public static class ClosedStateWait
{
    public const double DeadlineSeconds = 2.0;

    /// <summary>
    /// Walks the motions in order, passing closed ones over within the frame and waiting frame by
    /// frame at the others; after the deadline each one still open is given up with one call of
    /// <paramref name="logTimeout"/> and costs one more frame. The deadline is read at the first step.
    /// </summary>
    public static IEnumerator Run(IReadOnlyList<EMOpenCloseMotion> motions, FrameTime time, Action<EMOpenCloseMotion> logTimeout)
    {
        double deadline = time.Time + DeadlineSeconds;
        foreach (var motion in motions)
        {
            while (motion.motionState != EMBaseMotion.MotionState.Closed)
            {
                yield return null;
                if (time.Time > deadline)
                {
                    logTimeout(motion);
                    break;
                }
            }
        }
    }

    /// <summary>The timeout log of the async leave and of the simple panel.</summary>
    public static void LogOnTwoLines(EMOpenCloseMotion motion)
    {
        Debug.LogWarning("CheckForClosedState timeout!", motion);
        Debug.Log("Item:" + motion, motion);
    }
}

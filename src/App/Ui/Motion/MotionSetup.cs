/*
 * Fluent setters for the settings of a motion: each raises one part's flag, stores what that part
 * hides to and gives it a new easing. They write into the settings they receive and return them,
 * so calls chain in any order, and a repeated call for one part replaces its earlier values. Parts
 * that are not called keep their flags.
 */
using System.Numerics;
using static App.Ui.Motion.EMEasing;
using static App.Ui.Motion.EMMotionProperties;

namespace App.Ui.Motion;

/// <summary>Switches parts of a play on, for screens built in code: <c>m.openProp.Move(Top, 0.5f).Alpha(0, 0.5f)</c>.</summary>
public static class MotionSetup
{
    /// <summary>
    /// Stores only a direction, leaving the transform alone, whereas the other parts write their
    /// hidden value into it.
    /// </summary>
    public static EMMotionProperties Move(this EMMotionProperties p, MotionDirection direction, float seconds,
        EaseType ease = EaseType.Linear, float delay = 0)
    {
        p.isMove = true;
        p.moveDirection = direction;
        p.moveEasing = Timing(seconds, ease, delay);
        return p;
    }

    public static EMMotionProperties Rotate(this EMMotionProperties p, Vector3 hiddenRotation, float seconds,
        EaseType ease = EaseType.Linear, float delay = 0)
    {
        p.isRotate = true;
        p.transform.rotation = hiddenRotation;
        p.rotateEasing = Timing(seconds, ease, delay);
        return p;
    }

    public static EMMotionProperties Scale(this EMMotionProperties p, Vector3 hiddenScale, float seconds,
        EaseType ease = EaseType.Linear, float delay = 0)
    {
        p.isScale = true;
        p.transform.scale = hiddenScale;
        p.scaleEasing = Timing(seconds, ease, delay);
        return p;
    }

    public static EMMotionProperties Alpha(this EMMotionProperties p, float hiddenAlpha, float seconds,
        EaseType ease = EaseType.Linear, float delay = 0)
    {
        p.isAlpha = true;
        p.transform.alpha = hiddenAlpha;
        p.alphaEasing = Timing(seconds, ease, delay);
        return p;
    }

    /// <summary>
    /// Builds a new parameter per call, so parts never share one timing.
    /// </summary>
    private static EMEasingParameter Timing(float seconds, EaseType ease, float delay) =>
        new() { time = seconds, easeType = ease, delay = delay };
}

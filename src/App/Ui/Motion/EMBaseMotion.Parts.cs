/*
 * Turns motion settings into running tweens and applies the values they report back to the
 * element. Launch starts a tween for each switched-on part through EMEasing, tagged with motionId,
 * and puts the element at the start value straight away. The tweens answer through OnMessage,
 * which writes each value to the element or calls the start and end hooks. propertiesCounter holds
 * how many tweens the current play launched, and StopMotion levels the two counters when a play is
 * cut short.
 */
using System.Numerics;
using static App.Ui.Motion.EMMotionProperties;

namespace App.Ui.Motion;

public abstract partial class EMBaseMotion
{
    /// <summary>
    /// These names go out with each tween and come back in OnMessage, so both sides must use the
    /// same constants. Move, rotate and scale all deliver a vector, which leaves the name as the
    /// only thing telling them apart.
    /// </summary>
    public const string StartMessage = "On_StartMotion";
    public const string EndMessage = "On_EndMotion";
    public const string MoveMessage = "On_MoveUI";
    public const string RotateMessage = "On_RotateUI";
    public const string ScaleMessage = "On_ScaleUI";
    public const string AlphaMessage = "On_AlphaUI";

    /// <summary>
    /// Plays the settings: one tween per switched-on part, from the hidden pose to the rest pose when
    /// <paramref name="reverse"/>, else the other way. With <paramref name="useCurrentState"/> each part
    /// starts from the element's current value and no part waits for its delay.
    /// </summary>
    protected void Launch(EMMotionProperties p, bool useCurrentState, bool reverse)
    {
        currentProp = p;
        // Reset before any part launches, because each launch adds one to propertiesCounter.
        currentPropertiesCounter = 0;
        propertiesCounter = 0;
        // Worked out before LaunchMove changes the anchors and position, since with
        // useCurrentState a direction is measured from the element as it stands.
        var hidden = GetTransformFromProperties(p, useCurrentState);
        if (p.isMove) LaunchMove(p, hidden, useCurrentState, reverse);
        if (p.isRotate)
            Transform.LocalEulerAngles = LaunchVector(p.rotateEasing, RotateMessage, useCurrentState, reverse, p.transform.rotation, startTransform.rotation, Transform.LocalEulerAngles);
        if (p.isScale)
            Transform.LocalScale = LaunchVector(p.scaleEasing, ScaleMessage, useCurrentState, reverse, p.transform.scale, startTransform.scale, Transform.LocalScale);
        if (p.isAlpha)
        {
            // Without a canvas group the current alpha is taken to be the rest alpha.
            var (from, to) = Ends(useCurrentState, reverse, p.transform.alpha, startTransform.alpha, cachedCanvasGroup?.Alpha ?? startTransform.alpha);
            propertiesCounter++;
            EMEasing.ValueTo(Object, motionId, p.alphaEasing.easeType, from, to, p.alphaEasing.time, Delay(p.alphaEasing, useCurrentState),
                StartMessage, AlphaMessage, EndMessage);
            SetAlpha(from);
        }
        // With no part switched on no tween will send messages, so both hooks are called here and
        // the play still ends.
        if (propertiesCounter > 0) return;
        On_StartMotion(motionId);
        On_EndMotion(motionId);
    }

    private void LaunchMove(EMMotionProperties p, EMTransform hidden, bool useCurrentState, bool reverse)
    {
        var element = Transform;
        var current = new Vector3(element.AnchoredPosition, 0);
        var size = CanvasSize;
        Vector3 from, to;
        if (reverse)
        {
            // A position only has meaning relative to its anchor. The start point is therefore
            // converted from the anchor it was measured against to the rest anchor, which the
            // element takes on below.
            var fromAnchor = useCurrentState ? element.AnchorMin : hidden.anchorMin;
            from = MotionPose.Reanchor(useCurrentState ? current : hidden.position, fromAnchor, startTransform.anchorMin, size);
            to = startTransform.position;
            element.AnchorMin = startTransform.anchorMin;
            element.AnchorMax = startTransform.anchorMax;
        }
        else
        {
            from = useCurrentState ? current : startTransform.position;
            to = hidden.position;
            // Only user-defined settings bring their own anchors; a direction keeps the element's
            // present ones. The target is already measured from the settings' anchor, so only the
            // start point needs converting, and that must happen before AnchorMin is overwritten.
            if (p.moveDirection == MotionDirection.UserDefined && element.AnchorMin != p.transform.anchorMin)
            {
                from = MotionPose.Reanchor(from, element.AnchorMin, p.transform.anchorMin, size);
                element.AnchorMin = p.transform.anchorMin;
                element.AnchorMax = p.transform.anchorMax;
            }
        }
        TweenVector(p.moveEasing, useCurrentState, MoveMessage, from, to);
        SetAnchoredPosition(from);
    }

    /// <summary>Tweens a rotation or scale part and gives the value the element takes at once.</summary>
    private Vector3 LaunchVector(EMEasingParameter easing, string updateMessage, bool useCurrentState, bool reverse, Vector3 hidden, Vector3 rest, Vector3 current)
    {
        var (from, to) = Ends(useCurrentState, reverse, hidden, rest, current);
        TweenVector(easing, useCurrentState, updateMessage, from, to);
        return from;
    }

    /// <summary>An opening runs from the hidden value to the rest value, a closing the other way; the current value replaces the first when asked.</summary>
    private static (T From, T To) Ends<T>(bool useCurrentState, bool reverse, T hidden, T rest, T current) =>
        (useCurrentState ? current : reverse ? hidden : rest, reverse ? rest : hidden);

    /// <summary>
    /// Counts the tween and starts it, but leaves the element alone; the caller must apply the
    /// start value itself, or the element would keep its old pose during a delay.
    /// </summary>
    private void TweenVector(EMEasingParameter easing, bool useCurrentState, string updateMessage, Vector3 from, Vector3 to)
    {
        propertiesCounter++;
        EMEasing.ValueTo(Object, motionId, easing.easeType, from, to, easing.time, Delay(easing, useCurrentState), StartMessage, updateMessage, EndMessage);
    }

    private static float Delay(EMEasingParameter easing, bool useCurrentState) => useCurrentState ? 0 : easing.delay;

    /// <summary>
    /// Z is dropped, as an anchored position has only two axes; positions travel as Vector3 so that
    /// they can share the vector tween.
    /// </summary>
    private void SetAnchoredPosition(Vector3 p) => Transform.AnchoredPosition = new Vector2(p.X, p.Y);

    private void SetAlpha(float value)
    {
        if (cachedCanvasGroup is not null) cachedCanvasGroup.Alpha = value;
    }

    /// <summary>Stops every tween on the element's object and counts the play as ended.</summary>
    protected void StopMotion()
    {
        // On_EndMotion is not called from here. Levelling the counters marks nothing as
        // outstanding: after three launched tweens both read 3.
        EMEasing.StopTween(Object);
        currentPropertiesCounter = propertiesCounter;
    }

    /// <summary>The tweens' messages; those of other motions (another id) are ignored.</summary>
    protected override void OnMessage(string name, object? argument)
    {
        // Start and end messages carry the bare id, value updates an EMEasingCallback holding it.
        // The id check matters because several motions can sit on one object and would otherwise
        // apply each other's values.
        if (argument is string id && id == motionId)
        {
            if (name == StartMessage) On_StartMotion(id);
            else if (name == EndMessage) On_EndMotion(id);
            return;
        }
        if (argument is not EMEasingCallback value || value.id != motionId) return;
        switch (name)
        {
            case MoveMessage: SetAnchoredPosition(value.vector3Value); break;
            case RotateMessage: Transform.LocalEulerAngles = value.vector3Value; break;
            case ScaleMessage: Transform.LocalScale = value.vector3Value; break;
            case AlphaMessage: SetAlpha(value.floatValue); break;
        }
    }
}

using System.Numerics;
using static App.Ui.Motion.EMMotionProperties;

namespace App.Ui.Motion;

public abstract partial class EMBaseMotion
{
    /// <summary>
    /// The hidden pose of the settings: the parts that are switched on take the settings' values,
    /// the others the rest pose; a direction is measured from the rest pose, or from the element's
    /// current one when <paramref name="useCurrentState"/> is set.
    /// </summary>
    public EMTransform GetTransformFromProperties(EMMotionProperties p, bool useCurrentState)
    {
        var rest = startTransform;
        var element = Transform;
        var pose = new EMTransform
        {
            position = rest.position,
            anchorMin = rest.anchorMin,
            anchorMax = rest.anchorMax,
            rotation = p.isRotate ? p.transform.rotation : rest.rotation,
            scale = p.isScale ? p.transform.scale : rest.scale,
            alpha = p.isAlpha ? p.transform.alpha : rest.alpha,
        };
        if (!p.isMove) return pose;
        if (p.moveDirection == MotionDirection.UserDefined)
        {
            pose.position = p.transform.position;
            pose.anchorMin = p.transform.anchorMin;
            pose.anchorMax = p.transform.anchorMax;
            return pose;
        }
        var basePosition = useCurrentState ? new Vector3(element.AnchoredPosition, 0) : rest.position;
        var scale = p.isScale ? p.transform.scale : useCurrentState ? element.LocalScale : rest.scale;
        var rect = element.Rect;
        var geometry = new MotionPose.Element(element.SizeDelta, element.Pivot, rect.Width, rect.Height);
        pose.position = MotionPose.DirectionPosition(p.moveDirection, p.isInside, basePosition, scale, geometry, originOffset, CanvasSize);
        return pose;
    }

    /// <summary>Puts the element into the hidden pose of the open settings.</summary>
    protected void SnapToHidden(EMMotionProperties openSettings) =>
        GetTransformFromProperties(openSettings, useCurrentState: false).ApplyAllToRectTransform(Transform, cachedCanvasGroup);

    /// <summary>Alpha 0, not interactable, lets input through.</summary>
    public void HideUIElement() => SetShown(false, 0);

    /// <summary>Back to the rest alpha, interactable, blocking input.</summary>
    public void ShowUIElement() => SetShown(true, startTransform.alpha);

    private void SetShown(bool shown, float groupAlpha)
    {
        if (cachedCanvasGroup is null) return;
        cachedCanvasGroup.Alpha = groupAlpha;
        cachedCanvasGroup.Interactable = shown;
        cachedCanvasGroup.BlocksInput = shown;
    }
}

using System.Numerics;
using Engine.Scenes;
using Engine.Ui;

namespace App.Ui.Motion;

/// <summary>A pose of an interface element: anchored position, anchors, rotation, scale and alpha.</summary>
public sealed class EMTransform
{
    /// <summary>An anchored position; z is kept at 0.</summary>
    public Vector3 position;

    /// <summary>Euler angles in degrees.</summary>
    public Vector3 rotation;

    public Vector3 scale;
    public Vector2 anchorMin;
    public Vector2 anchorMax;
    public float alpha;

    /// <summary>Captures the element's pose, with the given alpha.</summary>
    public void InitAllFromRectTransform(RectTransform source, float alpha)
    {
        position = new Vector3(source.AnchoredPosition, 0);
        anchorMin = source.AnchorMin;
        anchorMax = source.AnchorMax;
        rotation = source.LocalEulerAngles;
        scale = source.LocalScale;
        this.alpha = alpha;
    }

    /// <summary>Puts the element into this pose; the alpha goes to the canvas group when one is given.</summary>
    public void ApplyAllToRectTransform(RectTransform destination, CanvasGroup? canvasGroup)
    {
        destination.AnchoredPosition = new Vector2(position.X, position.Y);
        destination.AnchorMin = anchorMin;
        destination.AnchorMax = anchorMax;
        destination.LocalEulerAngles = rotation;
        destination.LocalScale = scale;
        if (canvasGroup is not null) canvasGroup.Alpha = alpha;
    }
}

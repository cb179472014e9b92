using System.Collections;
using System.Numerics;
using App.Core;
using Engine.Scenes;

namespace App.Ui.Flow;

public partial class CanvasManager
{
    /// <summary>Told the pose record when the camera has reached its target.</summary>
    public delegate void OnLerpfinished<in TPose>(TPose pose);

    /// <summary>
    /// Moves the world camera of the state object's root canvas towards the target a step each frame,
    /// each step blending from where the camera is now, and tells the caller once it is there.
    /// Run it as a routine of the caller's component.
    /// </summary>
    public static IEnumerator CameraLerp<TPose>(RectTransform cameraTransform, OnLerpfinished<TPose>? onLerpfinished, TPose xcameraTransform, float lerpTime)
    {
        var camera = GeneralData.Of(AppHost.Current)?.rootCanvas?.WorldCamera?.Transform;
        float t = 0;
        while (t < 1)
        {
            t = lerpTime > 0 ? Math.Clamp(t + (float)cameraTransform.Object.Host.Time.DeltaTime / lerpTime, 0, 1) : 1;
            if (camera is not null)
            {
                camera.WorldPosition = Vector3.Lerp(camera.WorldPosition, cameraTransform.WorldPosition, t);
                camera.LocalEulerAngles = Vector3.Lerp(camera.LocalEulerAngles, cameraTransform.LocalEulerAngles, t);
            }
            yield return Wait.EndOfFrame;
        }
        onLerpfinished?.Invoke(xcameraTransform);
        yield return null;
    }
}

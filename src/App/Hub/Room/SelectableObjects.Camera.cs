using App.Ui.Flow;
using Engine.Scenes;

namespace App.Hub.Room;

public partial class SelectableObjects
{
    public void ChangeCamera(SceneObject target) => ChangeCamera(target, true);

    public void ChangeCameraNoButton(SceneObject target) => ChangeCamera(target, false);

    public void ChangeCameraCertificate(SceneObject target) => ChangeCameraCertificate(target, true);

    public void ChangeCameraCertificateNotButton(SceneObject target) => ChangeCameraCertificate(target, false);

    /// <summary>
    /// Flies the camera to a viewpoint and remembers where it came from. Pressed again at that viewpoint,
    /// it stays when the back button is offered there, and goes back otherwise.
    /// </summary>
    public void ChangeCamera(SceneObject target, bool useButton) => MoveTo(target, useButton, blockCertificates: false);

    /// <summary>The same for a view of the certificates, whose blocker keeps the room's objects from the pointer meanwhile.</summary>
    public void ChangeCameraCertificate(SceneObject target, bool useButton) => MoveTo(target, useButton, blockCertificates: true);

    private void MoveTo(SceneObject target, bool useButton, bool blockCertificates)
    {
        if (cameraTransforms.Count > 0 && cameraTransforms[^1].transform == target)
        {
            if (!cameraTransforms[^1].useButton) OnClickButtonBack();
            return;
        }
        var camera = view?.Camera?.Transform;
        cameraTransforms.Add(new CameraTransform { position = camera?.WorldPosition ?? default, rotation = camera?.LocalEulerAngles ?? default, transform = target, useButton = useButton });
        backButton?.SetActive(false);
        if (blockCertificates) certificateBlocker?.SetActive(true);
        StartRoutine(CanvasManager.CameraLerp<CameraTransform>(target.Transform, Arrived, cameraTransforms[^1], LerpSeconds));
    }

    private void Arrived(CameraTransform viewpoint)
    {
        if (cameraTransforms.Count > 0) backButton?.SetActive(cameraTransforms[^1].useButton);
    }

    /// <summary>Goes back to the viewpoint last left; Escape does the same while the room has the keyboard.</summary>
    public void OnClickButtonBack()
    {
        if (cameraTransforms.Count == 0 || gameTransform is null) return;
        var top = cameraTransforms[^1];
        gameTransform.Transform.WorldPosition = top.position;
        gameTransform.Transform.LocalEulerAngles = top.rotation;
        certificateBlocker?.SetActive(false);
        backButton?.SetActive(false);
        StartRoutine(CanvasManager.CameraLerp<CameraTransform>(gameTransform.Transform, Returned, top, LerpSeconds));
    }

    private void Returned(CameraTransform viewpoint)
    {
        cameraTransforms.Remove(viewpoint);
        if (cameraTransforms.Count > 0) backButton?.SetActive(cameraTransforms[^1].useButton);
    }
}

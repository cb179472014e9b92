using Engine.Scenes;

namespace Engine.Ui;

/// <summary>
/// A viewpoint. The screen-space canvas draws without one; the app switches the canvas's camera and
/// moves cameras, and the main camera is the enabled one tagged "MainCamera".
/// </summary>
public sealed class Camera : Component
{
    public const string MainCameraTag = "MainCamera";

    public float FieldOfView { get; set; } = 60;

    protected internal override void OnEnable() => UiSystem.Find(Host)?.Cameras.Add(this);

    protected internal override void OnDisable() => UiSystem.Find(Host)?.Cameras.Remove(this);
}

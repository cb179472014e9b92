using System.Numerics;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Events;

namespace App.Ui.Widgets;

/// <summary>
/// Tilts its object towards the mouse: the pointer's place on the screen, from -1 to 1 each way
/// from the middle, times a multiplier per axis, as the object's rotation. Only with a main camera.
/// </summary>
public class LookTowardMouse : Component
{
    /// <summary>Degrees about x per unit of the pointer's height, about y per unit across, and a fixed turn about z.</summary>
    public Vector3 axisMultiplier = new(1, 0, 0);

    protected override void OnUpdate()
    {
        if (UiSystem.Find(Host)?.MainCamera is null || EventSystem.Find(Host) is not { } events) return;
        var window = Host.Window;
        if (window.Width <= 0 || window.Height <= 0) return;
        var pointer = events.Input.PointerPosition; // pixels from the top-left
        float x = Math.Clamp((pointer.X / window.Width - 0.5f) * 2, -1, 1);
        float y = Math.Clamp((1 - pointer.Y / window.Height - 0.5f) * 2, -1, 1);
        Transform.LocalEulerAngles = new Vector3(y * axisMultiplier.X, x * axisMultiplier.Y, axisMultiplier.Z);
    }
}

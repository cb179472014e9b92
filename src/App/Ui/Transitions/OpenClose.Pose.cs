using System.Numerics;

namespace App.Ui.Transitions;

public partial class OpenClose
{
    /// <summary>The pose of the timer: a forward card turns in from +90° to 0° and on to −90° as it closes; a backward one mirrors it.</summary>
    private void ApplyPose(Vector3 position)
    {
        float t = timer;
        switch (type)
        {
            case Type.fade:
                if (canvasGroup is not null) canvasGroup.Alpha = t;
                break;
            case Type.rotate:
                bool turnsIn = state == State.open;
                float angle = turnsIn == forward ? 90 - 90 * t : 90 * t - 90;
                Transform.LocalEulerAngles = new Vector3(0, angle, 0);
                break;
            case Type.moveZ:
                Transform.LocalPosition = new Vector3(position.X, position.Y, moveZ + (0 - moveZ) * t);
                break;
            case Type.scale:
                Transform.LocalScale = new Vector3(t);
                break;
        }
    }

    /// <summary>The screen is the camera's view: facing it means undoing the turns of the parents about the vertical axis.</summary>
    private void FaceViewer()
    {
        if (Engine.Ui.UiSystem.Find(Host)?.MainCamera is null) return;
        float parentsTurn = 0;
        for (var p = Object.Parent; p is not null; p = p.Parent) parentsTurn += p.Transform.LocalEulerAngles.Y;
        // Only the quarter turn sets the own turn each step; other kinds have none, so facing never accumulates.
        var own = Transform.LocalEulerAngles;
        Transform.LocalEulerAngles = own with { Y = (type == Type.rotate ? own.Y : 0) - parentsTurn };
    }
}

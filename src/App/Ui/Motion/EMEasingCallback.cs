using System.Numerics;

namespace App.Ui.Motion;

/// <summary>The argument of a tween's update message; the member of the tween's value kind is filled.</summary>
public sealed class EMEasingCallback
{
    public string id = "";
    public float floatValue;
    public Vector2 vector2Value;
    public Vector3 vector3Value;
}

using Engine.Scenes;

namespace App.Ui.Widgets;

/// <summary>Turns its object about its own vertical axis, backwards, at a steady speed (drawn as a coin turning).</summary>
public class Rotate : Component
{
    /// <summary>Degrees per second.</summary>
    public float speed = 10;

    protected override void OnUpdate()
    {
        var angles = Transform.LocalEulerAngles;
        Transform.LocalEulerAngles = angles with { Y = angles.Y - speed * (float)Time.DeltaTime };
    }
}

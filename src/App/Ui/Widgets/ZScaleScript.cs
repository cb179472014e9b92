using System.Numerics;
using Engine.Scenes;

namespace App.Ui.Widgets;

/// <summary>
/// When enabled, its object glides from a start position to where it stood when enabled, over a
/// duration on the game clock, then stays there.
/// </summary>
public class ZScaleScript : Component
{
    /// <summary>The world position the glide starts from (the first three values).</summary>
    public Vector4 postionAtStart;

    /// <summary>Where the object stood when the glide began.</summary>
    public Vector4 positionAtEnd;

    /// <summary>Seconds; must be above 0.</summary>
    public float duration = 1;

    public bool active;
    public float timeAtStart;

    protected override void OnEnable()
    {
        active = true;
        timeAtStart = 0;
    }

    protected override void OnUpdate()
    {
        if (!active) return;
        float now = (float)Time.Time;
        if (timeAtStart == 0)
        {
            timeAtStart = now;
            positionAtEnd = new Vector4(Transform.WorldPosition, positionAtEnd.W);
        }
        float t = Math.Clamp((now - timeAtStart) / duration, 0, 1);
        var from = new Vector3(postionAtStart.X, postionAtStart.Y, postionAtStart.Z);
        var to = new Vector3(positionAtEnd.X, positionAtEnd.Y, positionAtEnd.Z);
        Transform.WorldPosition = from + (to - from) * t;
        if (t >= 1) active = false;
    }
}

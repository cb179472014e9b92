using System.Numerics;
using Engine.Scenes;

namespace App.Minigames.CardTopic;

/// <summary>A face's pop as it is revealed: it grows to its size with a little overshoot, then keeps still.</summary>
public sealed class FaceBob : Component
{
    public const float Duration = 0.35f;

    private float elapsed = Duration;

    /// <summary>Plays the pop again from a random point of its first half.</summary>
    public void StartAtRandom()
    {
        elapsed = Host.Random.Value() * Duration / 2;
        Pose();
    }

    protected override void OnUpdate()
    {
        if (elapsed >= Duration) return;
        elapsed += (float)Time.DeltaTime;
        Pose();
    }

    private void Pose()
    {
        var t = Math.Clamp(elapsed / Duration, 0, 1);
        var scale = 1 + 0.25f * MathF.Sin(t * MathF.PI) * (1 - t) - 0.4f * (1 - t) * (1 - t);
        Object.Transform.LocalScale = new Vector3(scale, scale, 1);
    }
}

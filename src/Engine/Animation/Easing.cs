namespace Engine.Animation;

/// <summary>How a track moves from one key to the next.</summary>
public enum Easing
{
    Linear,
    EaseIn,
    EaseOut,
    EaseInOut,

    /// <summary>Holds the key's value until the next key.</summary>
    Step,
}

public static class Eases
{
    /// <summary>Maps progress 0..1 through an easing curve.</summary>
    public static float Apply(Easing easing, float t)
    {
        t = Math.Clamp(t, 0, 1);
        return easing switch
        {
            Easing.EaseIn => t * t,
            Easing.EaseOut => 1 - (1 - t) * (1 - t),
            Easing.EaseInOut => t < 0.5f ? 2 * t * t : 1 - 2 * (1 - t) * (1 - t),
            Easing.Step => 0,
            _ => t,
        };
    }
}

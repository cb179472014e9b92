namespace Engine.Ui.Controls;

/// <summary>
/// The arithmetic of scrolling along one axis. Positions grow towards "max" (right, or up on the
/// vertical axis), so a vertical normalised position of 0 is the bottom and 1 the top.
/// </summary>
public static class ScrollMath
{
    /// <summary>
    /// How far the content must move so that it covers the view; content smaller than the view
    /// lines up with the view's max side when <paramref name="alignMax"/> (a list starts at its top), else its min side.
    /// </summary>
    public static float ClampOffset(float viewMin, float viewMax, float contentMin, float contentMax, bool alignMax)
    {
        if (contentMax - contentMin <= viewMax - viewMin) return alignMax ? viewMax - contentMax : viewMin - contentMin;
        if (contentMin > viewMin) return viewMin - contentMin;
        if (contentMax < viewMax) return viewMax - contentMax;
        return 0;
    }

    /// <summary>Where the view stands in the content, 0 at the min end to 1 at the max end, unclamped while over-scrolled.</summary>
    public static float NormalizedPosition(float viewMin, float viewMax, float contentMin, float contentMax, bool alignMax)
    {
        float room = (contentMax - contentMin) - (viewMax - viewMin);
        if (room <= 0) return alignMax ? 1 : 0;
        return (viewMin - contentMin) / room;
    }

    /// <summary>The content's min edge that puts the view at a normalised position (clamped to 0..1).</summary>
    public static float ContentMinAt(float normalized, float viewMin, float viewMax, float contentSize, bool alignMax)
    {
        float room = contentSize - (viewMax - viewMin);
        if (room <= 0) return alignMax ? viewMax - contentSize : viewMin;
        return viewMin - Math.Clamp(normalized, 0, 1) * room;
    }

    /// <summary>How far elastic content follows a drag past its end: always less than the view's size.</summary>
    public static float RubberBand(float overStretch, float viewSize)
    {
        if (viewSize <= 0) return 0;
        return (1 - 1 / (Math.Abs(overStretch) * 0.55f / viewSize + 1)) * viewSize * Math.Sign(overStretch);
    }

    /// <summary>A value of 0..1 snapped to one of <paramref name="steps"/> evenly spaced values; below 2 steps it is only clamped.</summary>
    public static float Snap(float value, int steps)
    {
        value = Math.Clamp(value, 0, 1);
        if (steps < 2) return value;
        return MathF.Round(value * (steps - 1)) / (steps - 1);
    }

    /// <summary>The speed left after <paramref name="seconds"/> of slowing at <paramref name="rate"/> (the fraction kept per second).</summary>
    public static float Decelerate(float velocity, float rate, float seconds)
    {
        float v = velocity * MathF.Pow(rate, seconds);
        return MathF.Abs(v) < 1 ? 0 : v;
    }

    /// <summary>A critically damped step towards a target (used for the elastic return).</summary>
    public static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float seconds)
    {
        smoothTime = Math.Max(0.0001f, smoothTime);
        float omega = 2f / smoothTime;
        float x = omega * seconds;
        float exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        float change = current - target;
        float temp = (velocity + omega * change) * seconds;
        velocity = (velocity - omega * temp) * exp;
        float result = target + (change + temp) * exp;
        if ((target - current > 0) == (result > target))
        {
            result = target;
            velocity = 0;
        }
        return result;
    }
}

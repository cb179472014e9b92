/*
 * Turns elapsed time into the eased value of a running tween. Ease picks a curve by type and
 * scales it onto the range from start to end, leaving the longer curves to BounceOut and Elastic.
 * OnUpdate calls it for each of four components only while elapsed time is below the duration, so
 * d is above zero there, and sends the plain end values itself afterwards.
 */
namespace App.Ui.Motion;

public sealed partial class EMEasing
{
    public enum EaseType
    {
        Linear = 0,
        CubicIn = 1,
        CubicOut = 2,
        CubicInOut = 3,
        BounceIn = 4,
        BounceOut = 5,
        BounceInOut = 6,
        ElasticIn = 7,
        ElasticOut = 8,
    }

    /// <summary>The eased value between <paramref name="start"/> and <paramref name="end"/> at time t of duration d.</summary>
    public static float Ease(EaseType type, float start, float end, float t, float d)
    {
        float c = end - start;
        switch (type)
        {
            case EaseType.CubicIn:
            {
                float u = t / d;
                return c * u * u * u + start;
            }
            case EaseType.CubicOut:
            {
                float u = t / d - 1;
                return c * (u * u * u + 1) + start;
            }
            case EaseType.CubicInOut:
            {
                // u runs from 0 to 2, one cubic per half; at t = d/2 the second gives c/2 * (-1 +
                // 2), the midpoint.
                float u = t / (d / 2);
                if (u < 1) return c / 2 * u * u * u + start;
                u -= 2;
                return c / 2 * (u * u * u + 2) + start;
            }
            case EaseType.BounceOut:
                return BounceOut(t / d) * c + start;
            case EaseType.BounceIn:
                // BounceOut run backwards and flipped: at t = 0, BounceOut(1) is 1, which leaves
                // start.
                return c - BounceOut((d - t) / d) * c + start;
            case EaseType.BounceInOut:
                return t < d / 2
                    ? (c - BounceOut((d - 2 * t) / d) * c) * 0.5f + start
                    : BounceOut((2 * t - d) / d) * c * 0.5f + c * 0.5f + start;
            case EaseType.ElasticIn:
                return Elastic(start, c, t, d, outward: false);
            case EaseType.ElasticOut:
                return Elastic(start, c, t, d, outward: true);
            default:
                return c * t / d + start;
        }
    }

    /// <summary>The bounce curve from 0 to 1 over u from 0 to 1.</summary>
    private static float BounceOut(float u)
    {
        // k is 2.75 squared, so the first arc reaches 1 at u = 1/2.75, where the next begins at
        // 0.25 + 0.75.
        const float k = 7.5625f;
        if (u < 1 / 2.75f) return k * u * u;
        if (u < 2 / 2.75f)
        {
            u -= 1.5f / 2.75f;
            return k * u * u + 0.75f;
        }
        if (u < 2.5f / 2.75f)
        {
            u -= 2.25f / 2.75f;
            return k * u * u + 0.9375f;
        }
        u -= 2.625f / 2.75f;
        return k * u * u + 0.984375f;
    }

    private static float Elastic(float start, float c, float t, float d, bool outward)
    {
        // The sine has not died out at its faint end: without these exits ElasticIn would begin,
        // and ElasticOut end, about c/2048 off.
        if (t == 0) return start;
        if (t / d == 1) return start + c;
        float p = 0.3f * d;
        float s = p / 4;
        if (outward)
        {
            float u = t / d;
            return c * MathF.Pow(2, -10 * u) * MathF.Sin((u * d - s) * 2 * MathF.PI / p) + c + start;
        }
        else
        {
            float u = t / d - 1;
            return start - c * MathF.Pow(2, 10 * u) * MathF.Sin((u * d - s) * 2 * MathF.PI / p);
        }
    }
}

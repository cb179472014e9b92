namespace App.Ui.Pulses;

/// <summary>The pulses' shape: 0 → half period → 0 over a period of twice the half period.</summary>
public static class TriangleWave
{
    public static float At(float t, float halfPeriod)
    {
        float period = 2 * halfPeriod;
        float phase = t - MathF.Floor(t / period) * period;
        return halfPeriod - MathF.Abs(phase - halfPeriod);
    }
}

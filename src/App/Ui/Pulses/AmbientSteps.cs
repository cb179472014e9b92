namespace App.Ui.Pulses;

/// <summary>
/// The steps in which endless motion on a waiting screen is drawn: the answer buttons' pulse and the
/// countdown's points change their look only when the shared step changes, all in the same frame, so
/// the frames between are left as they were. With software rendering every changed frame costs a
/// redraw of the changed area and a copy of the window, and at 60 a second a question screen took more
/// than a core; at this rate a slow pulse and a counting number look the same.
/// </summary>
public static class AmbientSteps
{
    public const double PerSecond = 12;

    /// <summary>Whether a new step has begun since <paramref name="seen"/>, which then becomes it.</summary>
    public static bool Due(ref long seen, double time)
    {
        long step = (long)Math.Floor(time * PerSecond);
        if (step == seen) return false;
        seen = step;
        return true;
    }
}

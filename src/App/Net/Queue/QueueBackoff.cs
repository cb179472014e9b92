namespace App.Net.Queue;

/// <summary>
/// How long the queue waits before its next attempt. An item's first retry waits exactly the
/// given delay; each further one doubles it, up to five minutes, and waits a random time between
/// half of that and all of it, so that the devices of a whole firm, held back by one outage,
/// do not all come back in the same second.
/// </summary>
public static class QueueBackoff
{
    public const double CapSeconds = 300;

    /// <param name="firstDelay">The delay of the first retry.</param>
    /// <param name="retriesBefore">How many times the item was already retried (0 for its first retry).</param>
    /// <param name="random">A number in [0, 1).</param>
    public static double Delay(double firstDelay, int retriesBefore, double random)
    {
        if (retriesBefore <= 0) return firstDelay;
        var ceiling = Math.Min(CapSeconds, firstDelay * Math.Pow(2, Math.Min(retriesBefore, 30)));
        return ceiling / 2 + Math.Clamp(random, 0, 1) * ceiling / 2;
    }
}

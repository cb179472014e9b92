/*
 * Supplies live time from the machine: elapsed seconds from a stopwatch, date and zone from the
 * system settings.
 */
using System.Diagnostics;

namespace Engine.Timing;

public sealed class SystemClock : IClock
{
    /// <summary>
    /// Runs from construction, so setting the system's date does not shift elapsed seconds.
    /// </summary>
    private readonly Stopwatch watch = Stopwatch.StartNew();

    public double ElapsedSeconds => watch.Elapsed.TotalSeconds;
#pragma warning disable RS0030 // The system clock is where the real time is read; everything else asks a host's clock.
    public DateTime UtcNow => DateTime.UtcNow;
#pragma warning restore RS0030
    public TimeZoneInfo LocalZone => TimeZoneInfo.Local;
}

namespace Engine.Timing;

/// <summary>The source of real time and wall-clock time. The window host uses the system's; tests step a fake.</summary>
public interface IClock
{
    /// <summary>Monotonic seconds since the clock was made.</summary>
    double ElapsedSeconds { get; }

    DateTime UtcNow { get; }

    TimeZoneInfo LocalZone { get; }
}

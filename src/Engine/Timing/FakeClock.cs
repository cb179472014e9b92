namespace Engine.Timing;

/// <summary>A clock that moves only when told to. Wall-clock time moves with it.</summary>
public sealed class FakeClock : IClock
{
    public FakeClock(DateTime? utcStart = null, TimeZoneInfo? zone = null)
    {
        UtcNow = DateTime.SpecifyKind(utcStart ?? new DateTime(2026, 1, 5, 9, 0, 0), DateTimeKind.Utc);
        LocalZone = zone ?? TimeZoneInfo.Utc;
    }

    public double ElapsedSeconds { get; private set; }
    public DateTime UtcNow { get; private set; }
    public TimeZoneInfo LocalZone { get; set; }

    public void Advance(double seconds)
    {
        ElapsedSeconds += seconds;
        UtcNow = UtcNow.AddSeconds(seconds);
    }

    /// <summary>Sets the wall clock (for calendar-driven features) without moving elapsed time.</summary>
    public void SetUtcNow(DateTime utc) => UtcNow = DateTime.SpecifyKind(utc, DateTimeKind.Utc);

    /// <summary>Sets the wall clock so that local time in <see cref="LocalZone"/> reads <paramref name="local"/>.</summary>
    public void SetLocalNow(DateTime local) =>
        UtcNow = TimeZoneInfo.ConvertTimeToUtc(DateTime.SpecifyKind(local, DateTimeKind.Unspecified), LocalZone);
}

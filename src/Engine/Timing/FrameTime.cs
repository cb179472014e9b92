namespace Engine.Timing;

/// <summary>
/// Time as the frame sees it. Values are fixed at the start of each frame, so every handler of one
/// frame reads the same numbers. The frame counter is 1 during the first frame.
/// </summary>
public sealed class FrameTime
{
    /// <summary>The longest scaled step one frame may take, so a stall does not fast-forward timers.</summary>
    public const double MaxDeltaTime = 1.0 / 3.0;

    private readonly IClock clock;
    private double lastElapsed;
    private double timeScale = 1;

    public FrameTime(IClock clock)
    {
        this.clock = clock;
        lastElapsed = clock.ElapsedSeconds;
        RefreshWallClock();
    }

    public long FrameCount { get; private set; }

    /// <summary>Scaled seconds since start, as of this frame.</summary>
    public double Time { get; private set; }

    public double DeltaTime { get; private set; }

    /// <summary>Unscaled seconds since start, as of this frame.</summary>
    public double UnscaledTime { get; private set; }

    public double UnscaledDeltaTime { get; private set; }

    /// <summary>Real seconds since start, read live from the clock.</summary>
    public double RealtimeSinceStartup => clock.ElapsedSeconds;

    public double TimeScale
    {
        get => timeScale;
        set => timeScale = value < 0 ? 0 : value;
    }

    public DateTime UtcNow { get; private set; }

    public DateTime Now { get; private set; }

    public IClock Clock => clock;

    internal void BeginFrame()
    {
        double elapsed = clock.ElapsedSeconds;
        UnscaledDeltaTime = elapsed - lastElapsed;
        lastElapsed = elapsed;
        UnscaledTime = elapsed;
        DeltaTime = Math.Min(UnscaledDeltaTime, MaxDeltaTime) * timeScale;
        Time += DeltaTime;
        FrameCount++;
        RefreshWallClock();
    }

    private void RefreshWallClock()
    {
        UtcNow = clock.UtcNow;
        Now = TimeZoneInfo.ConvertTimeFromUtc(UtcNow, clock.LocalZone);
    }
}

using Engine.Timing;

namespace App.Core;

public partial class GeneralData
{
    /// <summary>The current local time, refreshed every frame.</summary>
    public static DateTime DateTimeNow { get; set; } = SystemNow();

    /// <summary>The system's local time, until the first frame reads the host's: a reset gives what a fresh process has.</summary>
    private static DateTime SystemNow() => new FrameTime(new SystemClock()).Now;
}

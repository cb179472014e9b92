using Engine.Timing;

namespace App.Core;

public partial class GeneralData
{
    /// <summary>The current local time, refreshed every frame.</summary>
    public static DateTime DateTimeNow
    {
        get => HostState.Current.DateTimeNow;
        set => HostState.Current.DateTimeNow = value;
    }

    /// <summary>The system's local time, until the first frame reads the host's: a reset gives what a fresh process has.</summary>
    internal static DateTime SystemNow() => new FrameTime(new SystemClock()).Now;
}

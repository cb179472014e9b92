using System.Diagnostics;

namespace Engine.Diagnostics;

/// <summary>
/// Moments of the start-up (the window exists, the first frame is shown, the first question is on
/// screen), written as "mark NAME MILLISECONDS" lines to the standard output when the environment
/// variable ENGINE_STARTUP_MARKS is 1, so that the benchmarks can time a start from outside. Each
/// name is written once; without the variable nothing is written.
/// </summary>
public static class StartupMarks
{
    private static readonly bool Enabled = Environment.GetEnvironmentVariable("ENGINE_STARTUP_MARKS") == "1";
    private static readonly HashSet<string> Written = [];

    public static void Mark(string name)
    {
        if (!Enabled) return;
        lock (Written)
        {
            if (!Written.Add(name)) return;
            var sinceStart = DateTime.Now - Process.GetCurrentProcess().StartTime;
            Console.Out.WriteLine($"mark {name} {sinceStart.TotalMilliseconds:0}");
            Console.Out.Flush();
        }
    }
}

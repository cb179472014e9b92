using System.Diagnostics;

namespace Engine.Diagnostics;

/// <summary>
/// Moments of the start-up (the window exists, the first frame is shown, the first frame with more
/// than the background is shown, the first question can be read), written as "mark NAME MILLISECONDS" lines to the standard output when the environment
/// variable ENGINE_STARTUP_MARKS is 1, so that the benchmarks can time a start from outside. Each
/// name is written once; without the variable nothing is written.
/// </summary>
public static class StartupMarks
{
    private static readonly bool Enabled = Environment.GetEnvironmentVariable("ENGINE_STARTUP_MARKS") == "1";
    private static readonly HashSet<string> Written = [];
    private static readonly List<string> Waiting = [];

    public static void Mark(string name)
    {
        if (!Enabled) return;
        lock (Written) Write(name);
    }

    /// <summary>
    /// A moment that counts once the student can see it (a screen laid out in this frame): written when the
    /// window next shows a frame, after that frame's drawing.
    /// </summary>
    public static void MarkWhenShown(string name)
    {
        if (!Enabled) return;
        lock (Written) Waiting.Add(name);
    }

    /// <summary>The window showed a frame: the "frame" mark, then the marks waiting for it.</summary>
    public static void FrameShown()
    {
        if (!Enabled) return;
        lock (Written)
        {
            Write("frame");
            foreach (var name in Waiting) Write(name);
            Waiting.Clear();
        }
    }

    private static void Write(string name)
    {
        if (!Written.Add(name)) return;
#pragma warning disable RS0030 // Measured against the process's start, which the system's clock stamped.
        var sinceStart = DateTime.Now - Process.GetCurrentProcess().StartTime;
#pragma warning restore RS0030
        Console.Out.WriteLine($"mark {name} {sinceStart.TotalMilliseconds:0}");
        Console.Out.Flush();
    }
}

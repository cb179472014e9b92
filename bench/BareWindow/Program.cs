using System.Diagnostics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace BareWindow;

/// <summary>
/// The baseline the app's start and rest are measured against: a plain Raylib window of the app's
/// size that clears itself every frame at 60 frames a second. It writes the same start-up marks as
/// the app ("mark window", "mark frame") and closes after the seconds given as its argument.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        double seconds = args.Length > 0 ? double.Parse(args[0], System.Globalization.CultureInfo.InvariantCulture) : 1;
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        RL.InitWindow(540, 960, "bare window");
        RL.SetTargetFPS(60);
        Mark("window");
        var clock = Stopwatch.StartNew();
        bool first = true;
        while (!RL.WindowShouldClose() && clock.Elapsed.TotalSeconds < seconds)
        {
            RL.BeginDrawing();
            RL.ClearBackground(new Color(240, 242, 245, 255));
            RL.EndDrawing();
            if (first) Mark("frame");
            first = false;
        }
        RL.CloseWindow();
        return 0;
    }

    private static void Mark(string name)
    {
        var sinceStart = DateTime.Now - Process.GetCurrentProcess().StartTime;
        Console.Out.WriteLine($"mark {name} {sinceStart.TotalMilliseconds:0}");
        Console.Out.Flush();
    }
}

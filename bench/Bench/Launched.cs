using System.Diagnostics;

namespace Bench;

/// <summary>
/// A program started for measuring: the moments at which its start-up marks arrived, timed from
/// the launch, and the processor time it has used. Started with its own empty data folders.
/// </summary>
public sealed class Launched : IDisposable
{
    private readonly Process process;
    private readonly long launched;
    private readonly Dictionary<string, double> marks = [];

    private Launched(string program, string arguments, string home)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add(program);
        foreach (var argument in arguments.Split(' ', StringSplitOptions.RemoveEmptyEntries)) start.ArgumentList.Add(argument);
        start.Environment["ENGINE_STARTUP_MARKS"] = "1";
        start.Environment["HOME"] = home;
        start.Environment["XDG_DATA_HOME"] = Path.Combine(home, "data");
        start.Environment["XDG_CONFIG_HOME"] = Path.Combine(home, "config");
        start.Environment["XDG_CACHE_HOME"] = Path.Combine(home, "cache");
        launched = Stopwatch.GetTimestamp();
        process = Process.Start(start)!;
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        process.OutputDataReceived += (_, e) =>
        {
            if (e.Data is not { } line || !line.StartsWith("mark ", StringComparison.Ordinal)) return;
            lock (marks) marks.TryAdd(line.Split(' ')[1], Stopwatch.GetElapsedTime(launched).TotalMilliseconds);
        };
        process.BeginOutputReadLine();
    }

    /// <summary>Starts a program that writes start-up marks, with the given folder as its home.</summary>
    public static Launched Start(string program, string home, string arguments = "") => new(program, arguments, home);

    /// <summary>Milliseconds from the launch to the mark, once it arrived within the time allowed.</summary>
    public double WaitFor(string mark, double timeoutSeconds = 60)
    {
        var deadline = Stopwatch.GetTimestamp() + (long)(timeoutSeconds * Stopwatch.Frequency);
        while (Stopwatch.GetTimestamp() < deadline)
        {
            lock (marks)
                if (marks.TryGetValue(mark, out var at)) return at;
            if (process.HasExited) break;
            Thread.Sleep(2);
        }
        throw new TimeoutException($"The mark '{mark}' never came.");
    }

    /// <summary>Clicks the program's window at a point of its own (xdotool), as a person would: pressed, held a moment, released.</summary>
    public static void Click(string windowName, int x, int y) =>
        XDo(windowName, "mousemove", "--window", "%1", $"{x}", $"{y}", "mousedown", "1", "sleep", "0.1", "mouseup", "1");

    /// <summary>Types the text into the program's window, a key at a time, as a person would.</summary>
    public static void Type(string windowName, string text) => XDo(windowName, "type", "--delay", "40", text);

    /// <summary>Presses a key (an xdotool key name) in the program's window.</summary>
    public static void Key(string windowName, string key) => XDo(windowName, "key", key);

    private static void XDo(string windowName, params string[] action)
    {
        var start = new ProcessStartInfo("xdotool") { UseShellExecute = false };
        foreach (var argument in new[] { "search", "--sync", "--name", windowName, "windowfocus", "--sync" }.Concat(action))
            start.ArgumentList.Add(argument);
        using var xdotool = Process.Start(start)!;
        xdotool.WaitForExit();
    }

    /// <summary>The cores the program kept busy, on average, over the next seconds (processor time over wall time).</summary>
    public double CoresBusyOver(double seconds)
    {
        var before = process.TotalProcessorTime;
        long start = Stopwatch.GetTimestamp();
        Thread.Sleep(TimeSpan.FromSeconds(seconds));
        process.Refresh();
        return (process.TotalProcessorTime - before).TotalSeconds / Stopwatch.GetElapsedTime(start).TotalSeconds;
    }

    public void Dispose()
    {
        if (!process.HasExited) process.Kill(entireProcessTree: true);
        process.WaitForExit();
        process.Dispose();
    }
}

using System.ComponentModel;
using System.Diagnostics;
using Engine.Diagnostics;
using Engine.Platform.Processes;

namespace Engine.Media;

/// <summary>
/// The decoder processes started for videos. Each is stopped by its own handle when its video
/// lets it go, and any still running when the program ends.
/// </summary>
internal static class DecoderProcesses
{
    private static readonly object Gate = new();
    private static readonly HashSet<Process> Running = [];
    private static bool exitHooked;

    /// <summary>Starts a decoder whose output is read from its standard output; null (and a log line) when it cannot start.</summary>
    public static Process? Start(string program, IEnumerable<string> arguments)
    {
        Process process;
        try { process = ProcessRunner.StartPiped(program, arguments); }
        catch (Win32Exception e)
        {
            Log.Error($"The video decoder could not start: {e.Message}", e);
            return null;
        }
        process.StandardInput.Close();
        lock (Gate)
        {
            Running.Add(process);
            if (!exitHooked)
            {
                AppDomain.CurrentDomain.ProcessExit += (_, _) => StopAll();
                exitHooked = true;
            }
        }
        return process;
    }

    /// <summary>Ends a decoder's process, leaving its handle open.</summary>
    public static void Kill(Process process)
    {
        try
        {
            if (!process.HasExited) process.Kill();
        }
        catch (Exception e) when (e is InvalidOperationException or Win32Exception) { /* it had already ended */ }
    }

    /// <summary>Stops one decoder started here, waits for its end and forgets it.</summary>
    public static void Stop(Process process)
    {
        lock (Gate)
        {
            if (!Running.Remove(process)) return; // already let go
        }
        Kill(process);
        try { process.WaitForExit(2000); }
        catch (Exception e) when (e is InvalidOperationException or Win32Exception) { /* it had already ended */ }
        process.Dispose();
    }

    /// <summary>How many decoders started here still run.</summary>
    public static int RunningCount
    {
        get { lock (Gate) return Running.Count; }
    }

    private static void StopAll()
    {
        Process[] left;
        lock (Gate) left = [.. Running];
        foreach (var process in left) Stop(process);
    }
}

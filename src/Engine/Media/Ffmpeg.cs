using System.ComponentModel;
using System.Diagnostics;
using Engine.Diagnostics;
using Engine.Platform.Processes;

namespace Engine.Media;

/// <summary>
/// The ffmpeg programs: whether they are installed, and the decoder processes started from them.
/// Every process started is stopped by its own handle when its video lets it go, and any still
/// running when the program ends.
/// </summary>
internal static class Ffmpeg
{
    public const string Decoder = "ffmpeg";
    public const string Prober = "ffprobe";

    private static readonly object Gate = new();
    private static readonly HashSet<Process> Running = [];
    private static bool? installed;
    private static bool exitHooked;

    /// <summary>True when both programs are on the path; the first time they are not, one error says so.</summary>
    public static bool IsInstalled
    {
        get
        {
            lock (Gate)
            {
                if (installed is { } known) return known;
                installed = OnPath(Decoder) && OnPath(Prober);
                if (!installed.Value) Log.Error("Video is not available: the programs ffmpeg and ffprobe were not found (Debian package ffmpeg).");
                return installed.Value;
            }
        }
    }

    /// <summary>Starts a decoder whose output is read from its standard output; null (and a log line) when it cannot start.</summary>
    public static Process? StartDecoder(IEnumerable<string> arguments)
    {
        Process process;
        try { process = ProcessRunner.StartPiped(Decoder, arguments); }
        catch (Win32Exception e)
        {
            Log.Error($"The video decoder could not start: {e.Message}");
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

    /// <summary>Stops one decoder started here and forgets it.</summary>
    public static void Stop(Process process)
    {
        lock (Gate) Running.Remove(process);
        try
        {
            if (!process.HasExited) process.Kill();
            process.WaitForExit(2000);
        }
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

    private static bool OnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Any(folder => File.Exists(Path.Combine(folder, program)));
}

using System.Globalization;
using Engine.Diagnostics;
using Engine.Platform.Processes;
using Newtonsoft.Json.Linq;

namespace Engine.Media;

/// <summary>What ffprobe tells of a video: picture size, frame rate, length and whether it has sound.</summary>
internal sealed record VideoInfo(int Width, int Height, double FramesPerSecond, double DurationSeconds, bool HasSound)
{
    /// <summary>Faster rates are shown at this one; slower or unknown ones at the default.</summary>
    public const double MaxFramesPerSecond = 60, DefaultFramesPerSecond = 30;

    private static readonly TimeSpan ProbeTimeout = TimeSpan.FromSeconds(20);

    /// <summary>Asks ffprobe about the video; null (and an error in the log, naming the file as <paramref name="logName"/>) when it has no picture or cannot be read.</summary>
    public static VideoInfo? Probe(string prober, string path, string logName)
    {
        ProcessResult result;
        try
        {
            result = ProcessRunner.Run(prober, ["-v", "error", "-print_format", "json", "-show_streams", "-show_format", path], timeout: ProbeTimeout);
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            Log.Error($"The video '{logName}' could not be probed: {e.Message}", e);
            return null;
        }
        var info = result.ExitCode == 0 ? Parse(result.Output) : null;
        if (info is null) Log.Error($"The video '{logName}' cannot be played: {(result.TimedOut ? "probing took too long" : FirstLine(result.Error, "no picture found").Replace(path, logName, StringComparison.Ordinal))}.");
        return info;
    }

    /// <summary>Reads ffprobe's JSON answer; null when it has no picture of a usable size.</summary>
    public static VideoInfo? Parse(string json)
    {
        JObject root;
        try { root = JObject.Parse(json); }
        catch (Newtonsoft.Json.JsonException e)
        {
            Log.Info("ffprobe's answer is not JSON", e);
            return null;
        }
        var streams = root["streams"] as JArray ?? [];
        var picture = streams.OfType<JObject>().FirstOrDefault(s => (string?)s["codec_type"] == "video");
        if (picture is null) return null;
        int width = (int?)picture["width"] ?? 0, height = (int?)picture["height"] ?? 0;
        if (width <= 0 || height <= 0) return null;
        double fps = Rate((string?)picture["avg_frame_rate"]) ?? Rate((string?)picture["r_frame_rate"]) ?? DefaultFramesPerSecond;
        if (fps > MaxFramesPerSecond) fps = MaxFramesPerSecond;
        double duration = Seconds((string?)root["format"]?["duration"]) ?? Seconds((string?)picture["duration"]) ?? 0;
        bool sound = streams.OfType<JObject>().Any(s => (string?)s["codec_type"] == "audio");
        return new VideoInfo(width, height, fps, duration, sound);
    }

    /// <summary>A rate like "30000/1001"; null when it is missing or not positive.</summary>
    private static double? Rate(string? text)
    {
        var parts = (text ?? "").Split('/');
        if (parts.Length != 2 || !double.TryParse(parts[0], CultureInfo.InvariantCulture, out var n) || !double.TryParse(parts[1], CultureInfo.InvariantCulture, out var d)) return null;
        return n > 0 && d > 0 ? n / d : null;
    }

    private static double? Seconds(string? text) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var s) && s > 0 ? s : null;

    private static string FirstLine(string text, string fallback)
    {
        var line = text.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).FirstOrDefault();
        return string.IsNullOrEmpty(line) ? fallback : line;
    }
}

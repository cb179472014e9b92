using Engine.Platform.Processes;
using Gallery;

namespace Bench.Video;

/// <summary>
/// Playing a 1280 × 720 clip at 30 pictures a second in the headless host in real time: its
/// processor time per picture (the decoder processes and this one) beside ffmpeg decoding the same
/// clip to nothing, and whether every picture was shown in time.
/// </summary>
public static class VideoFigures
{
    private const int Width = 1280, Height = 720, Rate = 30, Seconds = 10;

    public static IEnumerable<Figure> Run()
    {
        var clip = SampleClips.Pattern(Width, Height, Rate, Seconds);
        int pictures = Rate * Seconds;
        double bare = BareDecode(clip, ["-f", "null", "-"]);
        double bareRgba = BareDecode(clip, ["-fps_mode", "cfr", "-r", $"{Rate}", "-pix_fmt", "rgba", "-f", "null", "-"]);
        var played = RealTimePlayback.Run(clip, Seconds, Rate);
        string name = $"video {Width}×{Height} at {Rate}/s";
        yield return new Figure($"{name}: CPU per picture, decode and upload", 1000 * played.CpuSeconds / pictures, 1000 * bareRgba / pictures, "ms", 3, "ffmpeg -f null, decoding to RGBA");
        yield return new Figure("  the same beside decoding alone", 1000 * played.CpuSeconds / pictures, 1000 * bare / pictures, "ms", null, "ffmpeg -f null");
        yield return new Figure($"{name}: time to play {Seconds} s", played.WallSeconds, Seconds, "s", 1.1, "the clip's length");
        int late = played.WaitingFrames + Math.Max(0, played.ExpectedPictures - played.Pictures);
        yield return new Figure($"{name}: pictures missed or late", late, 0, "frames", 1, "none");
    }

    /// <summary>The processor seconds ffmpeg takes to decode the clip's picture with the given output.</summary>
    private static double BareDecode(string clip, string[] output)
    {
        double before = CpuTime.ChildrenSeconds;
        var result = ProcessRunner.Run("ffmpeg", ["-v", "error", "-nostdin", "-i", clip, "-map", "0:v:0", "-an", .. output]);
        if (result.ExitCode != 0) throw new InvalidOperationException(result.Error);
        return CpuTime.ChildrenSeconds - before;
    }
}

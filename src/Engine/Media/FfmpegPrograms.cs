using Engine.Diagnostics;

namespace Engine.Media;

/// <summary>The two programs a video needs: ffmpeg to decode and ffprobe to probe, by name on the path or by full path.</summary>
public sealed class FfmpegPrograms
{
    private readonly object gate = new();
    private bool? installed;

    public FfmpegPrograms(string decoder = "ffmpeg", string prober = "ffprobe")
    {
        Decoder = decoder;
        Prober = prober;
    }

    /// <summary>The programs found on the path; it says once per program run when they are missing.</summary>
    public static FfmpegPrograms OnPath { get; } = new();

    public string Decoder { get; }
    public string Prober { get; }

    /// <summary>True when both programs exist; the first time they do not, one error says so.</summary>
    public bool IsInstalled
    {
        get
        {
            lock (gate)
            {
                if (installed is { } known) return known;
                installed = Exists(Decoder) && Exists(Prober);
                if (!installed.Value) Log.Error($"Video is not available: the programs {Decoder} and {Prober} were not found (Debian package ffmpeg).");
                return installed.Value;
            }
        }
    }

    private static bool Exists(string program) =>
        Path.IsPathRooted(program)
            ? File.Exists(program)
            : (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
                .Any(folder => File.Exists(Path.Combine(folder, program)));
}

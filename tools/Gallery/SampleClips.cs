using System.Globalization;
using Engine.Media;
using Engine.Platform.Processes;
using Engine.Ui;

namespace Gallery;

/// <summary>
/// Video clips made by ffmpeg's test sources when first asked for, into a cache folder, so no
/// video file is kept with the code: a clip of one plain colour per second, and a moving pattern.
/// </summary>
public static class SampleClips
{
    public static string Folder => Path.Combine(Path.GetTempPath(), "compliance-trainer-video-samples");

    /// <summary>
    /// A clip whose second k is plain <see cref="FakeVideo.ColourOfSecond"/>(k), as the fake video shows, with a tone.
    /// With <paramref name="indexFirst"/> the file's index stands before the pictures, as in files made for streaming.
    /// </summary>
    public static string ColourSeconds(int width, int height, int framesPerSecond, int seconds, bool indexFirst = false)
    {
        var arguments = new List<string>();
        for (int s = 0; s < seconds; s++)
        {
            var c = FakeVideo.ColourOfSecond(s);
            arguments.AddRange(["-f", "lavfi", "-i", $"color=c=0x{Color.Byte(c.R):X2}{Color.Byte(c.G):X2}{Color.Byte(c.B):X2}:s={width}x{height}:r={framesPerSecond}:d=1"]);
        }
        arguments.AddRange(["-f", "lavfi", "-i", $"sine=frequency=440:sample_rate=48000:duration={seconds}"]);
        var inputs = string.Concat(Enumerable.Range(0, seconds).Select(i => $"[{i}:v]"));
        arguments.AddRange(["-filter_complex", $"{inputs}concat=n={seconds}:v=1:a=0[v]", "-map", "[v]", "-map", $"{seconds}:a",
            "-c:v", "mpeg4", "-q:v", "2", "-pix_fmt", "yuv420p", "-c:a", "aac", "-shortest"]);
        if (indexFirst) arguments.AddRange(["-movflags", "+faststart"]);
        return Made($"colours-{width}x{height}-{framesPerSecond}-{seconds}{(indexFirst ? "-index-first" : "")}.mp4", arguments);
    }

    /// <summary>A clip of ffmpeg's moving test pattern in H.264 with a tone, as a real video would decode.</summary>
    public static string Pattern(int width, int height, int framesPerSecond, int seconds)
    {
        string[] arguments = ["-f", "lavfi", "-i", $"testsrc2=s={width}x{height}:r={framesPerSecond}:d={seconds}",
            "-f", "lavfi", "-i", $"sine=frequency=330:sample_rate=48000:duration={seconds}",
            "-c:v", "libx264", "-preset", "veryfast", "-pix_fmt", "yuv420p", "-c:a", "aac", "-shortest"];
        return Made($"pattern-{width}x{height}-{framesPerSecond}-{seconds}.mp4", arguments);
    }

    /// <summary>The first share of a clip's bytes, as a download that broke off leaves it.</summary>
    public static string Cut(string clip, double share)
    {
        var path = Path.Combine(Folder, $"{Path.GetFileNameWithoutExtension(clip)}-cut-{share * 100:0}.mp4");
        if (File.Exists(path)) return path;
        var bytes = File.ReadAllBytes(clip);
        return Written(path, temporary => File.WriteAllBytes(temporary, bytes[..(int)(bytes.Length * share)]));
    }

    /// <summary>SubRip subtitles for a clip of the given length: one item inside each second, the last of two lines.</summary>
    public static string Subtitles(int seconds)
    {
        var path = Path.Combine(Folder, $"seconds-{seconds}.srt");
        if (File.Exists(path)) return path;
        var text = string.Concat(Enumerable.Range(0, seconds).Select(s =>
            $"{s + 1}\n{Time(s * 1000 + 100)} --> {Time(s * 1000 + 900)}\nThis is second {s + 1} of {seconds}{(s == seconds - 1 ? "\nand the last one" : "")}\n\n"));
        return Written(path, temporary => File.WriteAllText(temporary, text));
    }

    private static string Time(int ms) => TimeSpan.FromMilliseconds(ms).ToString(@"hh\:mm\:ss\,fff", CultureInfo.InvariantCulture);

    private static string Made(string name, IEnumerable<string> arguments)
    {
        var path = Path.Combine(Folder, name);
        if (File.Exists(path)) return path;
        return Written(path, temporary =>
        {
            var result = ProcessRunner.Run("ffmpeg", ["-v", "error", "-nostdin", "-y", .. arguments, temporary], timeout: TimeSpan.FromMinutes(2));
            if (result.ExitCode != 0) throw new InvalidOperationException($"ffmpeg could not make {name}: {result.Error}");
        });
    }

    /// <summary>Writes under a temporary name and then moves into place, so a reader never sees half a file.</summary>
    private static string Written(string path, Action<string> write)
    {
        Directory.CreateDirectory(Folder);
        var temporary = $"{path}.{Environment.ProcessId}.{Guid.NewGuid():N}{Path.GetExtension(path)}";
        write(temporary);
        File.Move(temporary, path, overwrite: true);
        return path;
    }
}

/*
 * Feeds `VideoInfo.Parse` small hand-made ffprobe answers and compares size, frame rate, length
 * and sound as one string. Input that isn't JSON, isn't an object or has no picture stream with a
 * real size must give null rather than throw.
 */
using Engine.Media;

namespace Engine.Tests.Media;

public class VideoInfoTests
{
    private const string Sound = """{ "codec_type": "audio" }""";

    /// <summary>
    /// The average rate counts first: 30000/1001 gives 29.97. A 0/0 average falls back to the real
    /// rate, 0/0 in both gives 30, and 240 is capped at 60.
    /// </summary>
    public static TheoryData<string, string?> Answers => new()
    {
        { Answer(Picture("30/1"), Sound), "1280x720 30 fps 12.5 s sound" },
        { Answer(Picture("30000/1001")), "1280x720 29.97 fps 12.5 s" },
        { Answer(Picture("0/0", real: "25/1")), "1280x720 25 fps 12.5 s" },
        { Answer(Picture("0/0", real: "0/0")), "1280x720 30 fps 12.5 s" },
        { Answer(Picture("240/1")), "1280x720 60 fps 12.5 s" },
        { Answer(Sound), null },
        { Answer("""{ "codec_type": "video", "width": 0, "height": 0 }"""), null },
        { "not json", null },
        { "[]", null },
    };

    [Theory]
    [MemberData(nameof(Answers))]
    public void Reads_ffprobes_answer(string json, string? expected)
    {
        var info = VideoInfo.Parse(json);
        Assert.Equal(expected, info is null ? null
            : $"{info.Width}x{info.Height} {Math.Round(info.FramesPerSecond, 2)} fps {info.DurationSeconds} s{(info.HasSound ? " sound" : "")}");
    }

    private static string Picture(string average, string real = "30/1") =>
        $$"""{ "codec_type": "video", "width": 1280, "height": 720, "avg_frame_rate": "{{average}}", "r_frame_rate": "{{real}}" }""";

    private static string Answer(params string[] streams) =>
        $$"""{ "streams": [{{string.Join(",", streams)}}], "format": { "duration": "12.500000" } }""";
}

using Engine.Diagnostics;
using Engine.Media;

namespace Engine.Tests.Media;

public class SubRipReaderTests
{
    /// <summary>Each case: the file's text, the items read as "start-end text" joined by " | ", and how many items were skipped.</summary>
    public static TheoryData<string, string, string, int> Cases => new()
    {
        { "two items", "1\n00:00:01,000 --> 00:00:02,500\nHello\n\n2\n00:00:03,000 --> 00:00:04,000\nWorld\n", "1000-2500 Hello | 3000-4000 World", 0 },
        { "lines of one item", "1\n00:00:01,000 --> 00:00:02,000\nfirst line\nsecond line\n", "1000-2000 first line second line", 0 },
        { "Windows line ends and a byte-order mark", "\uFEFF1\r\n00:01:02,345 --> 01:00:00,001\r\nText\r\n\r\n", "62345-3600001 Text", 0 },
        { "a full stop and a short fraction", "1\n00:00:01.5 --> 00:00:02.25\nA\n", "1500-2250 A", 0 },
        { "no blank line between items", "1\n00:00:01,000 --> 00:00:02,000\nA\n2\n00:00:03,000 --> 00:00:04,000\nB\n", "1000-2000 A | 3000-4000 B", 0 },
        { "no index line", "00:00:01,000 --> 00:00:02,000\nA\n", "1000-2000 A", 0 },
        { "a position after the times", "1\n00:00:01,000 --> 00:00:02,000 X1:10 X2:20 Y1:5 Y2:9\nA\n", "1000-2000 A", 0 },
        { "many blank lines and spaces", "\n\n 1 \n 00:00:01,000  -->  00:00:02,000 \n  A  \n\n\n\n", "1000-2000 A", 0 },
        { "a damaged time line among good items", "1\n00:00:01,000 --> 00:00:02,000\nA\n\n2\n00:00:xx,000 --> 00:00:04,000\nB\n\n3\n00:00:05,000 --> 00:00:06,000\nC\n", "1000-2000 A | 5000-6000 C", 1 },
        { "minutes out of range", "1\n00:61:00,000 --> 00:62:00,000\nA\n", "", 1 },
        { "an end before the start", "1\n00:00:05,000 --> 00:00:04,000\nA\n", "", 1 },
        { "an item without text", "1\n00:00:01,000 --> 00:00:02,000\n\n2\n00:00:03,000 --> 00:00:04,000\nB\n", "3000-4000 B", 1 },
        { "only an index", "7\n", "", 1 },
        { "plain prose", "This is not a subtitle file.\nNor is this.", "", 1 },
        { "empty", "", "", 0 },
        { "control bytes", "\0\u0001\u0002\n\u0003", "", 1 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Reads_the_items_and_skips_damaged_ones_with_a_log_line(string name, string text, string expected, int skipped)
    {
        using var log = Log.Capture();
        var track = SubRipReader.Read(text);
        Assert.True(expected == Describe(track), $"{name}: {Describe(track)}");
        Assert.Equal(skipped, log.Messages.Count(m => m.StartsWith("Subtitle item at line", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData(1000, null)]
    [InlineData(1001, "a b")]
    [InlineData(2000, "a b")]
    [InlineData(2001, "c")]
    [InlineData(3001, null)]
    public void An_item_shows_after_its_start_up_to_and_including_its_end(long ms, string? expected)
    {
        var track = SubRipReader.Read("1\n00:00:01,000 --> 00:00:02,000\na\nb\n\n2\n00:00:02,000 --> 00:00:03,000\nc\n");
        Assert.Equal(expected, track.TextAt(ms));
    }

    private static string Describe(SubtitleTrack track) =>
        string.Join(" | ", track.Items.Select(i => $"{i.StartMs}-{i.EndMs} {i.Text}"));
}

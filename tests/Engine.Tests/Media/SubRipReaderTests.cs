/*
 * Checks how SubRip subtitles get from text or raw bytes to timed, styled items. The first theory
 * feeds whole files to `SubRipReader.Read` and compares a one-line summary of the track and the
 * number of skip messages logged. The next two tests look at one item's markup, as styled runs and
 * as rich text. The encoding tests then go in through bytes, and the last one asks a track what
 * shows at a given moment. The helpers at the end turn tracks, items and spans into short strings
 * that the cases can state as plain text.
 */
using System.Text;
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
        // Timing forms real files use.
        { "no milliseconds", "1\n00:00:01 --> 00:00:10\nA\n", "1000-10000 A", 0 },
        { "one-digit fields", "1\n0:0:1,5 --> 0:1:2,250\nA\n", "1500-62250 A", 0 },
        { "a colon before the milliseconds", "1\n00:00:01:200 --> 00:00:02:300\nA\n", "1200-2300 A", 0 },
        { "a short arrow, no spaces", "1\n00:00:01,000->00:00:02,000\nA\n", "1000-2000 A", 0 },
        { "an arrow in the text is text", "1\n00:00:01,000 --> 00:00:02,000\nleft -> right\n", "1000-2000 left -> right", 0 },
        { "a time that is no time", "1\n00:00:01,000 --> soon\nA\n\n2\n1:2 --> 00:00:04,000\nB\n\n3\n00:00:05,000 --> 00:00:06,000\nC\n", "5000-6000 C", 2 },
        // Blank lines inside an item.
        { "a blank line before the text", "1\n00:00:01,000 --> 00:00:02,000\n\nA\n\n2\n00:00:03,000 --> 00:00:04,000\nB\n", "1000-2000 A | 3000-4000 B", 0 },
        { "a blank line inside the text", "1\n00:00:01,000 --> 00:00:02,000\nfirst half\n\nsecond half\n\n2\n00:00:03,000 --> 00:00:04,000\nB\n", "1000-2000 first half second half | 3000-4000 B", 0 },
        { "a number alone in the text", "1\n00:00:01,000 --> 00:00:02,000\nThe answer is\n\n42\n\n2\n00:00:03,000 --> 00:00:04,000\nB\n", "1000-2000 The answer is 42 | 3000-4000 B", 0 },
    };

    /// <summary>
    /// Times come out in whole milliseconds: 00:01:02,345 is 62 × 1000 + 345 = 62345. The digits
    /// after the separator are a decimal fraction, not a count, so 1.5 gives 1500 and 2.25 gives
    /// 2250.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void Reads_the_items_and_skips_damaged_ones_with_a_log_line(string name, string text, string expected, int skipped)
    {
        // The capture must start before the read, or the skip messages would be missed.
        using var log = Log.Capture();
        var track = SubRipReader.Read(text);
        Assert.True(expected == Describe(track), $"{name}: {Describe(track)}");
        // One message is expected per skipped item, so "a time that is no time" counts 2: one item
        // ends at "soon", the other starts with only two fields.
        Assert.Equal(skipped, log.Messages.Count(m => m.StartsWith("Subtitle item at line", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Each case: one item's text lines, and what is drawn: runs in brackets with their styles (b, i, u and a
    /// colour) where styled, lines joined by " / ", and "top: " first when the item goes at the top.
    /// </summary>
    [Theory]
    [InlineData("<i>Italic</i> plain", "[i]Italic[/] plain")]
    [InlineData("<b>Bold</b>, <u>under</u>", "[b]Bold[/], [u]under[/]")]
    [InlineData("<B><I>both</I></B>", "[bi]both[/]")]
    [InlineData("<i>opened here\ngoes on</i> here", "[i]opened here[/] / [i]goes on[/] here")]
    [InlineData("<font color=\"#FF8000\">orange</font> text", "[#FF8000FF]orange[/] text")]
    [InlineData("<font color=yellow><b>named</b></font>", "[b#FFFF00FF]named[/]")]
    [InlineData("<font face=\"Arial\" color='#00ff00'>green</font>", "[#00FF00FF]green[/]")]
    [InlineData("<font color=\"nonsense\">kept plain</font>", "kept plain")]
    [InlineData("<font color=\"#FF0000\">red <font face=\"x\">still red</font></font>", "[#FF0000FF]red still red[/]")]
    [InlineData("{\\an8}At the top", "top: At the top")]
    [InlineData("{\\an2}{\\pos(10,20)}Bottom", "Bottom")]
    [InlineData("{\\an8}\nsecond line", "top: second line")]
    [InlineData("Tom &amp; Jerry &lt;3 &quot;hi&quot; caf&eacute; &#8220;q&#x201D;", "Tom & Jerry <3 \"hi\" café “q”")]
    [InlineData("&lt;i&gt;not a tag&lt;/i&gt;", "<i>not a tag</i>")]
    [InlineData("<s>struck</s> <c.yellow>vtt</c> <ruby>r</ruby>", "struck vtt r")]
    [InlineData("a < b and c > d", "a < b and c > d")]
    [InlineData("<i></i>\nonly this", "only this")]
    public void Markup_becomes_styles_and_what_is_not_drawn_is_dropped(string text, string drawn)
    {
        // The markup is placed in an item with fixed times, and `Single` also fails when that item
        // is dropped or split in two.
        var item = Assert.Single(SubRipReader.Read("1\n00:00:01,000 --> 00:00:02,000\n" + text + "\n").Items);
        Assert.Equal(drawn, Drawn(item));
    }

    [Fact]
    public void The_rich_text_draws_each_run_in_its_style_and_never_reads_the_subtitle_as_tags()
    {
        // The entities in the first line decode to characters that look like a bold tag.
        // `ToRichText` has to wrap them in noparse, or they would be taken for a tag instead of
        // being drawn. The line break becomes a single space outside both runs, and `colours:
        // false` drops the colour but keeps the italics.
        var item = SubRipReader.Read("1\n00:00:01,000 --> 00:00:02,000\n<i>a</i> &lt;b&gt;\n<font color=\"#FF0000\">c</font>\n").Items[0];
        Assert.Equal("<i>a</i><noparse> <b></noparse> <color=#FF0000FF>c</color>", item.ToRichText());
        Assert.Equal("<i>a</i><noparse> <b></noparse> c", item.ToRichText(colours: false));
        Assert.Equal("a <b> c", item.Text);
    }

    /// <summary>
    /// Each of ü, ß, – and € takes several bytes in UTF-8 but one in Windows-1252, so a wrong
    /// choice of encoding garbles the text.
    /// </summary>
    private const string Sample = "1\r\n00:00:01,000 --> 00:00:02,000\r\nGrüße – 5 €\r\n";

    /// <summary>Each case: the sample's bytes in an encoding, with or without its mark.</summary>
    public static TheoryData<string, byte[]> Encodings => new()
    {
        { "UTF-8", Encoding.UTF8.GetBytes(Sample) },
        { "UTF-8 with its mark", [.. Encoding.UTF8.GetPreamble(), .. Encoding.UTF8.GetBytes(Sample)] },
        { "UTF-16, little end first", [.. Encoding.Unicode.GetPreamble(), .. Encoding.Unicode.GetBytes(Sample)] },
        { "UTF-16, big end first", [.. Encoding.BigEndianUnicode.GetPreamble(), .. Encoding.BigEndianUnicode.GetBytes(Sample)] },
        { "UTF-32, little end first", [.. Encoding.UTF32.GetPreamble(), .. Encoding.UTF32.GetBytes(Sample)] },
        { "UTF-32, big end first", [.. new UTF32Encoding(true, true).GetPreamble(), .. new UTF32Encoding(true, true).GetBytes(Sample)] },
        { "Windows-1252", [.. "1\r\n00:00:01,000 --> 00:00:02,000\r\nGr"u8, 0xFC, 0xDF, (byte)'e', (byte)' ', 0x96, .. " 5 "u8, 0x80, .. "\r\n"u8] },
    };

    /// <summary>
    /// The UTF-32 little-end mark FF FE 00 00 begins with the UTF-16 mark FF FE, so the longer one
    /// has to be recognised first. The Windows-1252 case has no mark, and its FC byte can't occur
    /// in UTF-8, which sends it on to the last choice.
    /// </summary>
    [Theory]
    [MemberData(nameof(Encodings))]
    public void Files_are_read_by_their_byte_order_mark_then_as_utf8_then_as_windows_1252(string name, byte[] bytes)
    {
        var item = Assert.Single(SubRipReader.Read(bytes).Items);
        Assert.True(item.Text == "Grüße – 5 €", $"{name}: {item.Text}");
        Assert.Equal((1000, 2000), (item.StartMs, item.EndMs));
    }

    /// <summary>
    /// Bytes 80 to BF can only continue a character in UTF-8, but stand alone in Windows-1252. C4
    /// 92 is a valid pair and stays the letter Ē, whereas the 93 before Q continues nothing, so
    /// that whole text is read as Windows-1252.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 0xC4, 0x92, 0x72, 0xE2, 0x80, 0x99 }, "Ēr’")]
    [InlineData(new byte[] { 0x44, 0x6F, 0x6E, 0x92, 0x74, 0x20, 0xE9, 0x74, 0xE9 }, "Don't été")]
    [InlineData(new byte[] { 0x93, 0x51, 0x94, 0x20, 0x80, 0x35 }, "“Q” €5")]
    [InlineData(new byte[] { 0x61, 0x62 }, "ab")]
    [InlineData(new byte[] { 0xFF, 0xFE, 0x61, 0x00 }, "a")]
    public void Valid_utf8_stays_utf8_and_only_invalid_utf8_is_read_as_windows_1252(byte[] body, string expected) =>
        Assert.Equal(expected, SubtitleEncoding.Decode(body));

    /// <summary>
    /// The two items meet at 2000. As the start is exclusive and the end inclusive, 2000 still
    /// belongs to the first and 2001 to the second; 1000 and 3001 fall outside both and give null.
    /// </summary>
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

    /// <summary>
    /// A track without items gives an empty string, which is what the cases with nothing readable
    /// expect.
    /// </summary>
    private static string Describe(SubtitleTrack track) =>
        string.Join(" | ", track.Items.Select(i => $"{i.StartMs}-{i.EndMs} {i.Text}"));

    private static string Drawn(SubtitleItem item) =>
        (item.AtTop ? "top: " : "") + string.Join(" / ", item.Lines.Select(l => string.Concat(l.Spans.Select(Run))));

    /// <summary>
    /// The marks come in the fixed order b, i, u, colour, however the tags were nested. Each span
    /// gets its own brackets, so a result such as "[#FF0000FF]red still red[/]" also demands that
    /// neighbouring text in one style arrives as a single span.
    /// </summary>
    private static string Run(SubtitleSpan span)
    {
        var marks = (span.Style.HasFlag(SubtitleStyle.Bold) ? "b" : "") + (span.Style.HasFlag(SubtitleStyle.Italic) ? "i" : "")
            + (span.Style.HasFlag(SubtitleStyle.Underline) ? "u" : "") + span.Color?.ToHex();
        return marks.Length == 0 ? span.Text : $"[{marks}]{span.Text}[/]";
    }
}

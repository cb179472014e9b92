using System.Globalization;
using System.Text.RegularExpressions;
using Engine.Diagnostics;

namespace Engine.Media;

/// <summary>
/// Reads SubRip (.srt) text as real files carry it: numbered items, each a time line
/// "00:01:02,345 --> 00:01:04,000" and its text, which runs up to the line that starts the next item
/// (a number over a time line, or a time line), blank lines within it included. Times may leave out
/// the milliseconds, have one-digit fields, put "." or ":" before the milliseconds and use a "->"
/// arrow. A damaged item is left out with a log line; reading never throws.
/// </summary>
public static partial class SubRipReader
{
    /// <summary>Reads a file's bytes in the encoding they carry (<see cref="SubtitleEncoding.Decode"/>).</summary>
    public static SubtitleTrack Read(byte[] bytes) => Read(SubtitleEncoding.Decode(bytes));

    public static SubtitleTrack Read(string text)
    {
        var items = new List<SubtitleItem>();
        var lines = text.TrimStart('\uFEFF').ReplaceLineEndings("\n").Split('\n').Select(l => l.Trim()).ToArray();
        int at = 0;
        while (at < lines.Length)
        {
            if (lines[at].Length == 0) { at++; continue; }
            int start = at;
            if (!StartsItem(lines, at))
            {
                // Lines that belong to no item: left out as one.
                while (at < lines.Length && !StartsItem(lines, at)) at++;
                Log.Warning($"Subtitle item at line {start + 1} skipped: '{lines[start]}' is not a time line.");
                continue;
            }
            int timeAt = IndexLine().IsMatch(lines[at]) ? at + 1 : at;
            at = timeAt + 1;
            while (at < lines.Length && !StartsItem(lines, at)) at++;
            var item = ItemOf(lines[timeAt], lines[(timeAt + 1)..at], out var fault);
            if (item is not null) items.Add(item);
            else Log.Warning($"Subtitle item at line {start + 1} skipped: {fault}.");
        }
        return new SubtitleTrack(items);
    }

    /// <summary>A time line, or a number just above one.</summary>
    private static bool StartsItem(string[] lines, int at) =>
        ShapedLikeTimes().IsMatch(lines[at]) || (at + 1 < lines.Length && IndexLine().IsMatch(lines[at]) && ShapedLikeTimes().IsMatch(lines[at + 1]));

    private static SubtitleItem? ItemOf(string timeLine, string[] textLines, out string fault)
    {
        var times = TimeLine().Match(timeLine);
        long? begin = times.Success ? Milliseconds(times.Groups["start"].Value) : null, end = times.Success ? Milliseconds(times.Groups["end"].Value) : null;
        if (begin is null || end is null)
        {
            fault = $"'{timeLine}' cannot be read as times";
            return null;
        }
        if (end < begin)
        {
            fault = "it ends before it starts";
            return null;
        }
        var (lines, atTop) = SubRipMarkup.Read(textLines.Where(l => l.Length > 0));
        if (lines.Count == 0)
        {
            fault = "it has no text";
            return null;
        }
        fault = "";
        return new SubtitleItem(begin.Value, end.Value, lines, atTop);
    }

    /// <summary>"h:m:s" with an optional fraction after ",", "." or ":", in milliseconds; none when a field is out of range.</summary>
    private static long? Milliseconds(string time)
    {
        var match = Time().Match(time);
        if (!match.Success) return null;
        long hours = long.Parse(match.Groups["h"].Value, CultureInfo.InvariantCulture);
        int minutes = int.Parse(match.Groups["m"].Value, CultureInfo.InvariantCulture), seconds = int.Parse(match.Groups["s"].Value, CultureInfo.InvariantCulture);
        if (minutes > 59 || seconds > 59) return null;
        var fraction = match.Groups["f"].Success ? int.Parse(match.Groups["f"].Value.PadRight(3, '0'), CultureInfo.InvariantCulture) : 0;
        return ((hours * 60 + minutes) * 60 + seconds) * 1000 + fraction;
    }

    [GeneratedRegex(@"^\d+$")]
    private static partial Regex IndexLine();

    // What a time line looks like, readable or not: a token with "digit:" in it, then an arrow.
    [GeneratedRegex(@"^[^\s\-]*\d:[^\s\-]*\s*-{1,2}>")]
    private static partial Regex ShapedLikeTimes();

    // Players may add a position after the end time; it is not used.
    [GeneratedRegex(@"^(?<start>[^\s\-]+)\s*-{1,2}>\s*(?<end>[^\s]+)(\s.*)?$")]
    private static partial Regex TimeLine();

    [GeneratedRegex(@"^(?<h>\d{1,4}):(?<m>\d{1,2}):(?<s>\d{1,2})([,.:](?<f>\d{1,3}))?$")]
    private static partial Regex Time();
}

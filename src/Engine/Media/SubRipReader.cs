using System.Globalization;
using System.Text.RegularExpressions;
using Engine.Diagnostics;

namespace Engine.Media;

/// <summary>
/// Reads SubRip (.srt) text: numbered items, each a time line "00:01:02,345 --> 00:01:04,000" and
/// text lines up to a blank line. A damaged item is left out with a log line; reading never throws.
/// </summary>
public static partial class SubRipReader
{
    public static SubtitleTrack Read(string text)
    {
        var items = new List<SubtitleItem>();
        var lines = text.TrimStart('\uFEFF').ReplaceLineEndings("\n").Split('\n');
        int at = 0;
        while (at < lines.Length)
        {
            if (lines[at].Trim().Length == 0) { at++; continue; }
            int start = at;
            var block = new List<string>();
            while (at < lines.Length && lines[at].Trim().Length > 0 && !(at > start && StartsItem(lines, at)))
                block.Add(lines[at++].Trim());
            var item = ItemOf(block, out var fault);
            if (item is not null) items.Add(item);
            else Log.Warning($"Subtitle item at line {start + 1} skipped: {fault}.");
        }
        return new SubtitleTrack(items);
    }

    /// <summary>A number followed by a time line begins an item even without a blank line before it.</summary>
    private static bool StartsItem(string[] lines, int at) =>
        at + 1 < lines.Length && IndexLine().IsMatch(lines[at].Trim()) && TimeLine().IsMatch(lines[at + 1].Trim());

    private static SubtitleItem? ItemOf(List<string> block, out string fault)
    {
        int timeAt = block.Count > 1 && IndexLine().IsMatch(block[0]) ? 1 : 0;
        var times = TimeLine().Match(block[timeAt]);
        if (!times.Success)
        {
            fault = $"'{block[timeAt]}' is not a time line";
            return null;
        }
        long? begin = Milliseconds(times.Groups["start"].Value), end = Milliseconds(times.Groups["end"].Value);
        if (begin is null || end is null)
        {
            fault = $"'{block[timeAt]}' holds a time out of range";
            return null;
        }
        if (end < begin)
        {
            fault = "it ends before it starts";
            return null;
        }
        var text = block.Skip(timeAt + 1).ToList();
        if (text.Count == 0)
        {
            fault = "it has no text";
            return null;
        }
        fault = "";
        return new SubtitleItem(begin.Value, end.Value, text);
    }

    /// <summary>"hh:mm:ss,fff" (or with a full stop) in milliseconds; the fraction may have fewer digits.</summary>
    private static long? Milliseconds(string time)
    {
        var parts = time.Split(':', ',', '.');
        long hours = long.Parse(parts[0], CultureInfo.InvariantCulture);
        int minutes = int.Parse(parts[1], CultureInfo.InvariantCulture), seconds = int.Parse(parts[2], CultureInfo.InvariantCulture);
        if (minutes > 59 || seconds > 59) return null;
        int fraction = int.Parse(parts[3].PadRight(3, '0'), CultureInfo.InvariantCulture);
        return ((hours * 60 + minutes) * 60 + seconds) * 1000 + fraction;
    }

    [GeneratedRegex(@"^\d+$")]
    private static partial Regex IndexLine();

    // Players may add a position after the end time; it is not used.
    [GeneratedRegex(@"^(?<start>\d{1,4}:\d{2}:\d{2}[,.]\d{1,3})\s*-->\s*(?<end>\d{1,4}:\d{2}:\d{2}[,.]\d{1,3})(\s.*)?$")]
    private static partial Regex TimeLine();
}

using System.Net;
using System.Text;
using System.Text.RegularExpressions;
using Engine.Ui;

namespace Engine.Media;

/// <summary>
/// The markup players accept in SubRip text: &lt;b&gt;, &lt;i&gt;, &lt;u&gt; and &lt;font color="…"&gt; become
/// styles, {\an7} to {\an9} put the item at the top, HTML entities are decoded. Every other tag or
/// override block is dropped; a "&lt;" that opens no tag stays text.
/// </summary>
internal static partial class SubRipMarkup
{
    private sealed class State
    {
        public int Bold, Italic, Underline;
        public readonly List<Color?> Fonts = [];
        public bool AtTop;

        public SubtitleStyle Style =>
            (Bold > 0 ? SubtitleStyle.Bold : 0) | (Italic > 0 ? SubtitleStyle.Italic : 0) | (Underline > 0 ? SubtitleStyle.Underline : 0);

        public Color? Color => Fonts.LastOrDefault(c => c is not null);
    }

    /// <summary>The item's lines as styled runs; tags opened on one line go on into the next.</summary>
    public static (List<SubtitleLine> Lines, bool AtTop) Read(IEnumerable<string> lines)
    {
        var state = new State();
        var read = new List<SubtitleLine>();
        foreach (var line in lines)
        {
            var spans = ReadLine(line, state);
            if (spans.Count > 0) read.Add(new SubtitleLine(spans));
        }
        return (read, state.AtTop);
    }

    private static List<SubtitleSpan> ReadLine(string line, State state)
    {
        var spans = new List<SubtitleSpan>();
        var text = new StringBuilder();
        int at = 0;
        foreach (Match token in Token().Matches(line))
        {
            text.Append(line, at, token.Index - at);
            at = token.Index + token.Length;
            var before = (state.Style, state.Color);
            Apply(token, state);
            if (before != (state.Style, state.Color)) Flush(text, before.Style, before.Color, spans);
        }
        text.Append(line, at, line.Length - at);
        Flush(text, state.Style, state.Color, spans);
        return spans;
    }

    private static void Flush(StringBuilder text, SubtitleStyle style, Color? color, List<SubtitleSpan> into)
    {
        var decoded = WebUtility.HtmlDecode(text.ToString());
        text.Clear();
        if (decoded.Trim().Length == 0 && into.Count == 0) return;
        if (decoded.Length > 0) into.Add(new SubtitleSpan(decoded, style, color));
    }

    private static void Apply(Match token, State state)
    {
        if (token.Groups["override"].Success)
        {
            if (Position().Match(token.Value) is { Success: true } position) state.AtTop = position.Groups[1].Value is "7" or "8" or "9";
            return;
        }
        bool closing = token.Groups["close"].Success;
        int step = closing ? -1 : 1;
        switch (token.Groups["name"].Value.ToLowerInvariant())
        {
            case "b": state.Bold = Math.Max(0, state.Bold + step); break;
            case "i": state.Italic = Math.Max(0, state.Italic + step); break;
            case "u": state.Underline = Math.Max(0, state.Underline + step); break;
            case "font" when closing:
                if (state.Fonts.Count > 0) state.Fonts.RemoveAt(state.Fonts.Count - 1);
                break;
            case "font":
                state.Fonts.Add(FontColor().Match(token.Value) is { Success: true } c && ColorOf(c.Groups["color"].Value) is { } color ? color : null);
                break;
        }
    }

    private static readonly Dictionary<string, Color> Named = new(StringComparer.OrdinalIgnoreCase)
    {
        ["white"] = Color.White,
        ["black"] = Color.Black,
        ["red"] = Color.Red,
        ["lime"] = Color.Green,
        ["green"] = Color.FromBytes(0, 128, 0),
        ["blue"] = Color.Blue,
        ["yellow"] = Color.FromBytes(255, 255, 0),
        ["cyan"] = Color.FromBytes(0, 255, 255),
        ["aqua"] = Color.FromBytes(0, 255, 255),
        ["magenta"] = Color.FromBytes(255, 0, 255),
        ["fuchsia"] = Color.FromBytes(255, 0, 255),
        ["orange"] = Color.FromBytes(255, 165, 0),
        ["gray"] = Color.FromBytes(128, 128, 128),
        ["grey"] = Color.FromBytes(128, 128, 128),
        ["silver"] = Color.FromBytes(192, 192, 192),
    };

    /// <summary>"#RRGGBB" (or "RRGGBB", "#RGB") or a common colour name; none for anything else.</summary>
    private static Color? ColorOf(string value)
    {
        if (Named.TryGetValue(value, out var named)) return named;
        var hex = value.TrimStart('#');
        return hex.Length is 3 or 6 && Color.TryParseHex(hex, out var color) ? color : null;
    }

    // A tag: "<", an optional "/", a name that starts with a letter, then anything up to ">". An override block: "{\...}".
    [GeneratedRegex(@"<(?<close>/)?(?<name>[A-Za-z][\w.]*)[^<>]*>|(?<override>\{\\[^{}]*\})")]
    private static partial Regex Token();

    [GeneratedRegex(@"\\an([1-9])")]
    private static partial Regex Position();

    [GeneratedRegex(@"color\s*=\s*[""']?(?<color>#?[\w]+)", RegexOptions.IgnoreCase)]
    private static partial Regex FontColor();
}

using System.Text;
using Engine.Ui;

namespace Engine.Media;

/// <summary>The styles a subtitle's text may carry.</summary>
[Flags]
public enum SubtitleStyle
{
    Regular = 0,
    Bold = 1,
    Italic = 2,
    Underline = 4,
}

/// <summary>A run of a subtitle line in one style and colour (none: the text's own colour).</summary>
public sealed record SubtitleSpan(string Text, SubtitleStyle Style = SubtitleStyle.Regular, Color? Color = null);

/// <summary>One line of a subtitle as its runs.</summary>
public sealed record SubtitleLine(IReadOnlyList<SubtitleSpan> Spans)
{
    public string Text => string.Concat(Spans.Select(s => s.Text));
}

/// <summary>
/// One subtitle: shown after <see cref="StartMs"/> up to and including <see cref="EndMs"/>, at the
/// bottom of the picture unless <see cref="AtTop"/>.
/// </summary>
public sealed record SubtitleItem(long StartMs, long EndMs, IReadOnlyList<SubtitleLine> Lines, bool AtTop = false)
{
    /// <summary>The lines as one text, one space between them.</summary>
    public string Text => string.Join(' ', Lines.Select(l => l.Text));

    /// <summary>The lines as one text in the engine's rich-text tags, one space between them; without colours for a shadow.</summary>
    public string ToRichText(bool colours = true)
    {
        var markup = new StringBuilder();
        foreach (var line in Lines)
        {
            if (markup.Length > 0) markup.Append(' ');
            foreach (var span in line.Spans) AppendSpan(markup, span, colours);
        }
        return markup.ToString();
    }

    /// <summary>The same item with every run's text passed through <paramref name="change"/>.</summary>
    public SubtitleItem WithText(Func<string, string> change) =>
        this with { Lines = [.. Lines.Select(l => new SubtitleLine([.. l.Spans.Select(s => s with { Text = change(s.Text) })]))] };

    private static void AppendSpan(StringBuilder markup, SubtitleSpan span, bool colours)
    {
        var color = colours ? span.Color : null;
        if (color is { } c) markup.Append("<color=").Append(c.ToHex()).Append('>');
        if (span.Style.HasFlag(SubtitleStyle.Bold)) markup.Append("<b>");
        if (span.Style.HasFlag(SubtitleStyle.Italic)) markup.Append("<i>");
        if (span.Style.HasFlag(SubtitleStyle.Underline)) markup.Append("<u>");
        // The subtitle's own text is never read as tags.
        if (span.Text.Contains('<')) markup.Append("<noparse>").Append(span.Text.Replace("</noparse>", "</noparse></<noparse>noparse>", StringComparison.OrdinalIgnoreCase)).Append("</noparse>");
        else markup.Append(span.Text);
        if (span.Style.HasFlag(SubtitleStyle.Underline)) markup.Append("</u>");
        if (span.Style.HasFlag(SubtitleStyle.Italic)) markup.Append("</i>");
        if (span.Style.HasFlag(SubtitleStyle.Bold)) markup.Append("</b>");
        if (color is not null) markup.Append("</color>");
    }
}

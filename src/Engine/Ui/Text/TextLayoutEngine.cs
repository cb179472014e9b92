/*
 * Turns a flat list of characters, sprites and line breaks into measured lines and, on request,
 * placed glyphs, sprites and underlines, all written to the TextLayout passed in. Run is the
 * entry: it cuts the items into paragraphs, has BreakLine pick each line's end and AddLine measure
 * it, then truncates, totals the size and hands over to Place. Lines hold index ranges into the
 * item list. Breaking, measuring and placing share Advance, which keeps their widths in agreement.
 */
using System.Numerics;

namespace Engine.Ui.Text;

/// <summary>The box and settings a text is laid out in; sizes in canvas units.</summary>
internal readonly record struct TextSettings(float Size, float BoxWidth, float BoxHeight, bool Wrap, bool Truncate, float LineSpacing, TextAnchor Alignment);

/// <summary>
/// Breaks text into lines at spaces (inside a word only when the word alone is too wide, never
/// inside a no-break run) and places every glyph with the faces' real metrics.
/// </summary>
internal static class TextLayoutEngine
{
    /// <summary>
    /// Absorbs float rounding, so that text exactly as wide as its box neither wraps nor counts as
    /// overflowing.
    /// </summary>
    private const float Slack = 0.01f;

    /// <summary>
    /// With place false only the lines, size and overflow flag are worked out, which is enough for
    /// measuring.
    /// </summary>
    public static void Run(List<TextItem> items, FontLibrary fonts, in TextSettings s, TextLayout result, bool place)
    {
        result.Clear();
        result.Size = s.Size;
        if (items.Count == 0) return;
        float maxWidth = s.Wrap ? s.BoxWidth : float.PositiveInfinity;
        int n = items.Count, paragraph = 0;
        while (true)
        {
            int paragraphEnd = paragraph;
            while (paragraphEnd < n && items[paragraphEnd].Kind != TextItemKind.LineBreak) paragraphEnd++;
            int start = paragraph;
            // The body runs once even for an empty paragraph, so two line breaks in a row, or one
            // at the very end, still give a blank line.
            do
            {
                int end = BreakLine(items, start, paragraphEnd, maxWidth, fonts, s.Size, result);
                AddLine(items, start, end, fonts, s.Size, result);
                start = end;
                while (start < paragraphEnd && items[start].IsSpace && !items[start].NoBreak) start++;
            } while (start < paragraphEnd);
            if (paragraphEnd >= n) break;
            paragraph = paragraphEnd + 1;
        }

        // Whole lines go from the end until the rest fits, but the first stays even if too tall.
        // The totals come after this, so dropped lines count in neither width nor height.
        if (s.Truncate)
            while (result.Lines.Count > 1 && TotalHeight(result, s.LineSpacing) > s.BoxHeight + Slack) result.Lines.RemoveAt(result.Lines.Count - 1);
        result.Height = TotalHeight(result, s.LineSpacing);
        foreach (var line in result.Lines) result.Width = Math.Max(result.Width, line.Width);
        if (result.Height > s.BoxHeight + Slack || result.Width > s.BoxWidth + Slack) result.Overflows = true;
        if (place) Place(items, fonts, s, result);
    }

    private static float TotalHeight(TextLayout result, float lineSpacing)
    {
        float height = 0;
        for (int i = 0; i < result.Lines.Count; i++)
            height += result.Lines[i].Height * (i < result.Lines.Count - 1 ? lineSpacing : 1);
        return height;
    }

    /// <summary>The end (exclusive) of the line that starts at <paramref name="start"/>.</summary>
    private static int BreakLine(List<TextItem> items, int start, int end, float maxWidth, FontLibrary fonts, float size, TextLayout result)
    {
        float x = 0;
        int lastBreak = -1;
        // With a width of 50 and 10 per item, "abc defg" goes over at e; the last break is index
        // 4, so the next line starts at d.
        for (int i = start; i < end; i++)
        {
            var item = items[i];
            float advance = Advance(item, fonts, size);
            // A space may hang past the edge, since AddLine leaves trailing ones out of the width.
            // Requiring i > start puts at least one item on each line, without which Run would
            // never advance.
            if (x + advance > maxWidth + Slack && i > start && !item.IsSpace)
            {
                if (lastBreak > start) return lastBreak;
                if (!item.NoBreak)
                {
                    result.Overflows = true; // a word split across lines does not fit
                    return i;
                }
            }
            x += advance;
            if (item.IsSpace && !item.NoBreak) lastBreak = i + 1;
        }
        return end;
    }

    private static void AddLine(List<TextItem> items, int start, int end, FontLibrary fonts, float size, TextLayout result)
    {
        // Trailing spaces, no-break ones too, stay out of the width and the stored range, so they
        // neither shift aligned text nor get underlined. They still count towards the height
        // below.
        int visibleEnd = end;
        while (visibleEnd > start && items[visibleEnd - 1].IsSpace) visibleEnd--;
        float width = 0, height = 0, ascent = 0;
        for (int i = start; i < end; i++)
        {
            var item = items[i];
            if (i < visibleEnd) width += Advance(item, fonts, size);
            var face = fonts.Face(item.Style);
            float k = size * item.Scale / face.EmSize;
            height = Math.Max(height, face.LineHeight * k);
            ascent = Math.Max(ascent, face.Ascent * k);
        }
        if (end == start)
        {
            // An empty line keeps the height of the style around it.
            var style = start < items.Count ? items[start] : items[^1];
            var face = fonts.Face(style.Style);
            float k = size * style.Scale / face.EmSize;
            height = face.LineHeight * k;
            ascent = face.Ascent * k;
        }
        // The first item decides the alignment of the whole line; null leaves it to the settings.
        float? align = start < items.Count ? items[start].Align : null;
        result.Lines.Add(new TextLayout.Line(start, visibleEnd, width, height, ascent, align));
    }

    public static float Advance(in TextItem item, FontLibrary fonts, float size)
    {
        switch (item.Kind)
        {
            case TextItemKind.Char:
                var face = fonts.Face(item.Style);
                return face.Get(item.Codepoint).Advance * size * item.Scale / face.EmSize;
            // Fits the sprite to the text height and keeps its proportions: 64 by 32 at size 20 is
            // 40 wide. The height check avoids dividing by zero.
            case TextItemKind.Sprite when item.Sprite is { } sprite && sprite.Size.Y > 0:
                return size * item.Scale * sprite.Size.X / sprite.Size.Y;
            default:
                return 0;
        }
    }

    /// <summary>Underlines the item's advance, joining the rule of the item before when it has the same height and colour.</summary>
    private static void Underline(TextLayout result, float x, float advance, float baseline, float size, Color? color)
    {
        var rule = new TextLayout.PlacedRule(new Vector2(x, baseline + size * UnderlineDrop), advance, Math.Max(1, size * UnderlineThickness), color);
        if (result.Underlines.Count > 0 && result.Underlines[^1] is var last && MathF.Abs(last.TopLeft.X + last.Width - x) < Slack
            && last.TopLeft.Y == rule.TopLeft.Y && last.Thickness == rule.Thickness && last.Color == color)
            result.Underlines[^1] = last with { Width = last.Width + advance };
        else result.Underlines.Add(rule);
    }

    /// <summary>Where an underline sits below the baseline, and how thick it is, as shares of the font size.</summary>
    private const float UnderlineDrop = 0.1f, UnderlineThickness = 0.06f;

    private static void Place(List<TextItem> items, FontLibrary fonts, in TextSettings s, TextLayout result)
    {
        // The free height times 0, 0.5 or 1: with 40 to spare, centred text starts at 20. Text
        // taller than the box starts above it unless anchored to the top.
        float y = (s.BoxHeight - result.Height) * s.Alignment.Vertical();
        foreach (var line in result.Lines)
        {
            float x = (s.BoxWidth - line.Width) * (line.Align ?? s.Alignment.Horizontal());
            float baseline = y + line.Ascent;
            for (int i = line.Start; i < line.End; i++)
            {
                var item = items[i];
                float advance = Advance(item, fonts, s.Size);
                if (item.Kind == TextItemKind.Char && !item.IsSpace)
                {
                    var face = fonts.Face(item.Style);
                    float k = s.Size * item.Scale / face.EmSize;
                    var glyph = face.Get(item.Codepoint);
                    // Glyph offsets count down from the ascent line, so the ascent is taken off
                    // the baseline first.
                    var topLeft = new Vector2(x + glyph.OffsetX * k, baseline - face.Ascent * k + glyph.OffsetY * k);
                    result.Glyphs.Add(new TextLayout.PlacedGlyph(face, glyph, topLeft, k, item.Color));
                }
                else if (item.Kind == TextItemKind.Sprite && item.Sprite is { } sprite)
                {
                    float h = s.Size * item.Scale;
                    result.Sprites.Add(new TextLayout.PlacedSprite(sprite, new Vector2(x, baseline - h * 0.85f), new Vector2(advance, h)));
                }
                // Done for spaces as well as glyphs and sprites, so a rule runs unbroken between
                // words.
                if (item.Underline) Underline(result, x, advance, baseline, s.Size * item.Scale, item.Color);
                x += advance;
            }
            y += line.Height * s.LineSpacing;
        }
    }
}

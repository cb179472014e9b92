namespace Engine.Ui.Text;

/// <summary>
/// A typeface rasterised once at <see cref="BaseSize"/> pixels; text of any size scales its
/// metrics and atlas. Metrics come from the font file on the CPU, so headless runs measure
/// exactly what the window draws.
/// </summary>
public sealed class FontFace
{
    private readonly Dictionary<int, Glyph> glyphs;
    private readonly Glyph missing;

    internal FontFace(string path, FontStyle style, float baseSize, VerticalMetrics metrics, Dictionary<int, Glyph> glyphs, Texture atlas)
    {
        Path = path;
        Style = style;
        BaseSize = baseSize;
        this.glyphs = glyphs;
        Atlas = atlas;
        Ascent = metrics.Ascent * baseSize;
        Descent = metrics.Descent * baseSize;
        LineGap = metrics.LineGap * baseSize;
        missing = glyphs.TryGetValue('?', out var q) ? q : default;
    }

    public string Path { get; }
    public FontStyle Style { get; }
    public float BaseSize { get; }
    public Texture Atlas { get; }

    /// <summary>Above the baseline, at the base size (positive).</summary>
    public float Ascent { get; }

    /// <summary>Below the baseline, at the base size (positive).</summary>
    public float Descent { get; }

    public float LineGap { get; }

    /// <summary>The distance between baselines of single-spaced lines at the base size.</summary>
    public float LineHeight => Ascent + Descent + LineGap;

    public int GlyphCount => glyphs.Count;

    public bool Has(int codepoint) => glyphs.ContainsKey(codepoint);

    /// <summary>The glyph of a codepoint; codepoints outside the loaded set show as "?".</summary>
    public Glyph Get(int codepoint) => glyphs.TryGetValue(codepoint, out var g) ? g : missing;

    /// <summary>The width of a string on one line at a size, in the same units as the size.</summary>
    public float Measure(string text, float size)
    {
        float width = 0;
        for (int i = 0; i < text.Length; i++)
        {
            int cp = char.IsSurrogatePair(text, i) ? char.ConvertToUtf32(text[i], text[++i]) : text[i];
            width += Get(cp).Advance;
        }
        return width * size / BaseSize;
    }
}

/// <summary>Ascent, descent and line gap as fractions of the em, read from the font file.</summary>
internal readonly record struct VerticalMetrics(float Ascent, float Descent, float LineGap)
{
    /// <summary>Reads the horizontal header; null when the file has none we can read.</summary>
    public static VerticalMetrics? Read(byte[] font)
    {
        int head = FindTable(font, "head"), hhea = FindTable(font, "hhea");
        if (head < 0 || hhea < 0) return null;
        float unitsPerEm = U16(font, head + 18);
        if (unitsPerEm <= 0) return null;
        return new VerticalMetrics(S16(font, hhea + 4) / unitsPerEm, -S16(font, hhea + 6) / unitsPerEm, S16(font, hhea + 8) / unitsPerEm);
    }

    private static int FindTable(byte[] font, string tag)
    {
        if (font.Length < 12) return -1;
        int count = U16(font, 4);
        for (int i = 0; i < count; i++)
        {
            int record = 12 + i * 16;
            if (record + 16 > font.Length) return -1;
            if (font[record] == tag[0] && font[record + 1] == tag[1] && font[record + 2] == tag[2] && font[record + 3] == tag[3])
            {
                int offset = (font[record + 8] << 24) | (font[record + 9] << 16) | (font[record + 10] << 8) | font[record + 11];
                return offset >= 0 && offset + 54 <= font.Length ? offset : -1;
            }
        }
        return -1;
    }

    private static int U16(byte[] b, int at) => (b[at] << 8) | b[at + 1];

    private static short S16(byte[] b, int at) => (short)U16(b, at);
}

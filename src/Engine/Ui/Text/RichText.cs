using System.Numerics;

namespace Engine.Ui.Text;

/// <summary>
/// A text with inline tags: &lt;b&gt;, &lt;i&gt;, &lt;u&gt;, &lt;color=…&gt;, &lt;size=N&gt;, &lt;align=…&gt;, &lt;nobr&gt; and
/// &lt;sprite="SHEET" index=N&gt;; what stands between &lt;noparse&gt; and &lt;/noparse&gt; is
/// text as it is. With auto-size on it takes the largest size between
/// <see cref="FontSizeMin"/> and <see cref="FontSizeMax"/> at which it fits.
/// </summary>
public sealed class RichText : TextGraphic
{
    private float fontSize = 36, fontSizeMin = 18, fontSizeMax = 72;
    private bool autoSize;
    private Vector4 margin;

    public float FontSize { get => fontSize; set => Set(ref fontSize, Math.Max(0.1f, value), reparse: true); }
    public bool AutoSize { get => autoSize; set => Set(ref autoSize, value, reparse: true); }
    public float FontSizeMin { get => fontSizeMin; set => Set(ref fontSizeMin, Math.Max(0.1f, value)); }
    public float FontSizeMax { get => fontSizeMax; set => Set(ref fontSizeMax, Math.Max(0.1f, value), reparse: true); }

    /// <summary>Space kept free inside the rectangle: left, top, right, bottom. A ticker scrolls by moving the left and right ones.</summary>
    public Vector4 Margin { get => margin; set => Set(ref margin, value); }

    protected override float LargestSize => autoSize ? fontSizeMax : fontSize;

    protected override (float Min, bool Whole)? Fitting => autoSize ? (fontSizeMin, false) : null;

    protected override Vector4 MarginsLtrb => margin;

    private protected override void Parse(string source, List<TextItem> into) =>
        RichTextParser.Parse(source, FontStyle, LargestSize, Object is null ? null : UiSystem.Find(Host)?.SpriteSheets, into);
}

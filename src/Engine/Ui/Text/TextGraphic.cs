using System.Globalization;
using System.Numerics;
using Engine.Scenes;
using Engine.Ui.Layout;

namespace Engine.Ui.Text;

public enum VerticalOverflow { Overflow = 0, Truncate = 1 }

/// <summary>
/// What plain and rich text share: the string, face, alignment, wrapping, overflow and line
/// spacing, fitting between a minimum and a maximum size, and a layout cache that is redone only
/// when the text, a setting or the rectangle's size changed.
/// </summary>
public abstract class TextGraphic : Graphic, ILayoutElement, IRectChangeHandler
{
    private string text = "";
    private FontStyle fontStyle;
    private TextAnchor alignment = TextAnchor.UpperLeft;
    private bool wordWrap = true;
    private VerticalOverflow overflow;
    private float lineSpacing = 1;

    private List<TextItem> items = [];
    private bool itemsDirty = true;
    private int version;
    private TextLayout layout = new();
    private TextLayout scratch = new();
    private int layoutVersion = -1;
    private Vector2 layoutRectSize;

    public string Text
    {
        get => text;
        set
        {
            value ??= "";
            if (text == value) return;
            text = value;
            itemsDirty = true;
            Changed();
        }
    }

    /// <summary>
    /// Shows a whole number without making a string per frame: small numbers (counters, points)
    /// come from a table made once, others are written only when the number shown changes.
    /// </summary>
    public void SetNumber(int value)
    {
        if ((uint)value < SmallNumbers.Count)
        {
            Text = SmallNumbers.Text(value);
            return;
        }
        Span<char> digits = stackalloc char[11];
        value.TryFormat(digits, out int length, default, CultureInfo.InvariantCulture);
        if (!text.AsSpan().SequenceEqual(digits[..length])) Text = new string(digits[..length]);
    }

    private static class SmallNumbers
    {
        public const int Count = 1000;
        private static readonly string[] Texts = [.. Enumerable.Range(0, Count).Select(n => n.ToString(CultureInfo.InvariantCulture))];

        public static string Text(int value) => Texts[value];
    }

    public FontStyle FontStyle { get => fontStyle; set => Set(ref fontStyle, value, reparse: true); }
    public TextAnchor Alignment { get => alignment; set => Set(ref alignment, value); }
    public bool WordWrap { get => wordWrap; set => Set(ref wordWrap, value); }
    public VerticalOverflow Overflow { get => overflow; set => Set(ref overflow, value); }

    /// <summary>Distance between lines as a multiple of the font's line height.</summary>
    public float LineSpacing { get => lineSpacing; set => Set(ref lineSpacing, value); }

    /// <summary>How many times this text was laid out; it stays put while nothing changes.</summary>
    public int LayoutRuns { get; private set; }

    /// <summary>The size the text settled on at its current rectangle (the fitted size when fitting is on).</summary>
    public float FittedSize => CurrentLayout().Size;

    /// <summary>True when the text does not fit its rectangle at <see cref="FittedSize"/>.</summary>
    public bool IsOverflowing => CurrentLayout().Overflows;

    /// <summary>The height of the laid-out lines at the current rectangle.</summary>
    public float RenderedHeight => CurrentLayout().Height;

    /// <summary>The lines the text takes at the current rectangle.</summary>
    public int LineCount => CurrentLayout().LineCount;

    /// <summary>The width of the text on unbroken lines at the largest size, margins included.</summary>
    public float PreferredWidth
    {
        get
        {
            var m = MarginsLtrb;
            Measure(LargestSize, float.PositiveInfinity, float.PositiveInfinity, wrap: false);
            return scratch.Width + m.X + m.Z;
        }
    }

    /// <summary>The height of the text wrapped at the rectangle's current width, at the largest size, margins included.</summary>
    public float PreferredHeight
    {
        get
        {
            var m = MarginsLtrb;
            Measure(LargestSize, Transform.RectSize.X - m.X - m.Z, float.PositiveInfinity, wordWrap);
            return scratch.Height + m.Y + m.W;
        }
    }

    public float MinWidth => 0;
    public float MinHeight => 0;
    public float FlexibleWidth => -1;
    public float FlexibleHeight => -1;
    public int LayoutPriority => 0;
    public void CalculateLayoutInputHorizontal() { }
    public void CalculateLayoutInputVertical() { }

    /// <summary>Lays the text out now for its current rectangle, so sizes can be read straight away.</summary>
    public void Regenerate()
    {
        layoutVersion = -1;
        CurrentLayout();
        SetVerticesDirty();
    }

    /// <summary>Every plain and rich text at or below an object, switched off or not, in hierarchy order.</summary>
    public static List<TextGraphic> AllBelow(SceneObject root) => root.GetComponentsInChildren<TextGraphic>(includeInactive: true);

    /// <summary>The size used without fitting, and the largest size fitting may use.</summary>
    protected abstract float LargestSize { get; }

    /// <summary>Null when the text is drawn at <see cref="LargestSize"/>; otherwise the smallest size fitting may go to and whether sizes are whole.</summary>
    protected abstract (float Min, bool Whole)? Fitting { get; }

    /// <summary>Space kept free inside the rectangle: left, top, right, bottom.</summary>
    protected virtual Vector4 MarginsLtrb => Vector4.Zero;

    /// <summary>Turns the string into items; rich text reads its tags here.</summary>
    private protected abstract void Parse(string source, List<TextItem> into);

    protected FontLibrary Fonts => (Object is null ? null : UiSystem.Find(Host)?.Fonts) ?? FontLibrary.System;

    /// <summary>Records a change of a setting that affects layout.</summary>
    protected void Set<T>(ref T field, T value, bool reparse = false)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        if (reparse) itemsDirty = true;
        Changed();
    }

    protected void Changed()
    {
        version++;
        SetVerticesDirty();
        if (Object is not null) SetLayoutDirty();
    }

    private List<TextItem> Items()
    {
        if (itemsDirty)
        {
            items.Clear();
            Parse(text, items);
            itemsDirty = false;
        }
        return items;
    }

    private TextLayout CurrentLayout() => LayoutFor(Transform.RectSize);

    private TextLayout LayoutFor(Vector2 rectSize)
    {
        if (layoutVersion == version && layoutRectSize == rectSize) return layout;
        var m = MarginsLtrb;
        float boxWidth = rectSize.X - m.X - m.Z, boxHeight = rectSize.Y - m.Y - m.W;
        float size = Fitting is { } fitting ? FitSize(fitting.Min, fitting.Whole, boxWidth, boxHeight) : LargestSize;
        TextLayoutEngine.Run(Items(), Fonts, Settings(size, boxWidth, boxHeight, wordWrap), layout, place: true);
        layoutVersion = version;
        layoutRectSize = rectSize;
        LayoutRuns++;
        return layout;
    }

    /// <summary>The largest size between the minimum and the maximum at which the text fits; the minimum when none does.</summary>
    private float FitSize(float min, bool whole, float boxWidth, float boxHeight)
    {
        float max = LargestSize;
        if (min >= max || Fits(max, boxWidth, boxHeight)) return max;
        float lo = min, hi = max;
        for (int i = 0; i < 14 && hi - lo > (whole ? 1 : 0.01f); i++)
        {
            float mid = whole ? MathF.Floor((lo + hi) / 2) : (lo + hi) / 2;
            if (mid <= lo) break;
            if (Fits(mid, boxWidth, boxHeight)) lo = mid;
            else hi = mid;
        }
        return whole ? MathF.Floor(lo) : MathF.Floor(lo * 100) / 100;
    }

    private bool Fits(float size, float boxWidth, float boxHeight)
    {
        Measure(size, boxWidth, boxHeight, wordWrap);
        return !scratch.Overflows;
    }

    private void Measure(float size, float boxWidth, float boxHeight, bool wrap) =>
        TextLayoutEngine.Run(Items(), Fonts, Settings(size, boxWidth, boxHeight, wrap) with { Truncate = false }, scratch, place: false);

    private TextSettings Settings(float size, float boxWidth, float boxHeight, bool wrap) =>
        new(size, boxWidth, boxHeight, wrap, overflow == VerticalOverflow.Truncate, lineSpacing, alignment);

    private float meshScale;

    protected override bool MeshOutdated => Transform.WorldScale.X != meshScale;

    /// <summary>
    /// A quad narrower or lower than a pixel on the screen may cover no pixel's centre and not be drawn
    /// at all (an "i" or a hyphen in small text on a small window): it grows about its middle to a pixel.
    /// </summary>
    private static (Vector2 Min, Vector2 Max) AtLeastAPixel(Vector2 min, Vector2 max, float unitsPerPixel)
    {
        var grow = Vector2.Max(Vector2.Zero, new Vector2(unitsPerPixel) - (max - min)) / 2;
        return (min - grow, max + grow);
    }

    protected override void PopulateMesh(UiMesh mesh, Rect rect)
    {
        meshScale = Transform.WorldScale.X;
        float unitsPerPixel = meshScale > 0 ? 1 / meshScale : 1;
        var result = LayoutFor(rect.Size);
        var m = MarginsLtrb;
        var origin = new Vector2(rect.XMin + m.X, rect.YMax - m.Y);
        var baseColor = Color;
        foreach (var g in result.Glyphs)
        {
            var area = g.Glyph.AtlasArea;
            var atlas = g.Face.Atlas;
            var size = area.Size * g.Scale;
            var topLeft = origin + new Vector2(g.TopLeft.X, -g.TopLeft.Y);
            var color = g.Color is { } c ? c with { A = c.A * baseColor.A } : baseColor;
            var (min, max) = AtLeastAPixel(new Vector2(topLeft.X, topLeft.Y - size.Y), new Vector2(topLeft.X + size.X, topLeft.Y), unitsPerPixel);
            mesh.AddQuad(atlas, min, max,
                new Vector2(area.X / atlas.Width, (area.Y + area.Height) / atlas.Height),
                new Vector2((area.X + area.Width) / atlas.Width, area.Y / atlas.Height), color);
        }
        foreach (var u in result.Underlines)
        {
            var topLeft = origin + new Vector2(u.TopLeft.X, -u.TopLeft.Y);
            var color = u.Color is { } c ? c with { A = c.A * baseColor.A } : baseColor;
            var (min, max) = AtLeastAPixel(new Vector2(topLeft.X, topLeft.Y - u.Thickness), new Vector2(topLeft.X + u.Width, topLeft.Y), unitsPerPixel);
            mesh.AddRect(min, max, color);
        }
        foreach (var s in result.Sprites)
        {
            var topLeft = origin + new Vector2(s.TopLeft.X, -s.TopLeft.Y);
            mesh.AddQuad(s.Sprite.Texture, new Vector2(topLeft.X, topLeft.Y - s.Size.Y), new Vector2(topLeft.X + s.Size.X, topLeft.Y),
                s.Sprite.UvMin, s.Sprite.UvMax, Color.White with { A = baseColor.A });
        }
    }

    void IRectChangeHandler.OnRectChanged() => SetLayoutDirty();

    void IRectChangeHandler.OnChildrenChanged() { }

    protected internal override void OnCloned()
    {
        base.OnCloned();
        items = [];
        itemsDirty = true;
        layout = new TextLayout();
        scratch = new TextLayout();
        layoutVersion = -1;
    }
}

using System.Numerics;

namespace Engine.Ui.Text;

/// <summary>What fitting and placing a text produced: its lines, size, overflow and the placed glyphs and sprites.</summary>
public sealed class TextLayout
{
    internal readonly record struct Line(int Start, int End, float Width, float Height, float Ascent, float? Align);

    internal readonly record struct PlacedGlyph(FontFace Face, Glyph Glyph, Vector2 TopLeft, float Scale, Color? Color);

    internal readonly record struct PlacedSprite(Sprite Sprite, Vector2 TopLeft, Vector2 Size);

    /// <summary>An underline: its top left, width and thickness.</summary>
    internal readonly record struct PlacedRule(Vector2 TopLeft, float Width, float Thickness, Color? Color);

    internal List<Line> Lines { get; } = [];
    internal List<PlacedGlyph> Glyphs { get; } = [];
    internal List<PlacedSprite> Sprites { get; } = [];
    internal List<PlacedRule> Underlines { get; } = [];

    /// <summary>The font size the text was laid out at.</summary>
    public float Size { get; internal set; }

    /// <summary>The widest line, without trailing spaces.</summary>
    public float Width { get; internal set; }

    public float Height { get; internal set; }

    public int LineCount => Lines.Count;

    /// <summary>True when the text does not fit its box: too tall, or a word had to be split or stuck out.</summary>
    public bool Overflows { get; internal set; }

    internal void Clear()
    {
        Lines.Clear();
        Glyphs.Clear();
        Sprites.Clear();
        Underlines.Clear();
        Width = Height = 0;
        Overflows = false;
    }
}

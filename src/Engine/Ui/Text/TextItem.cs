namespace Engine.Ui.Text;

internal enum TextItemKind : byte { Char, Sprite, LineBreak }

/// <summary>
/// One laid-out unit of a text: a character, an inline sprite or a line feed, with the style in
/// force where it stands. <see cref="Scale"/> is relative to the element's font size, so one parse
/// serves every size that fitting tries.
/// </summary>
internal readonly record struct TextItem(
    TextItemKind Kind,
    int Codepoint,
    FontStyle Style,
    float Scale,
    Color? Color,
    float? Align,
    bool NoBreak,
    Sprite? Sprite = null,
    bool Underline = false)
{
    public bool IsSpace => Kind == TextItemKind.Char && (Codepoint == ' ' || Codepoint == '\t');
}

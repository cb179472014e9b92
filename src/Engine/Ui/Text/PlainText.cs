namespace Engine.Ui.Text;

/// <summary>
/// A text in one face, size and colour. With best fit on it takes the largest whole size between
/// <see cref="MinSize"/> and <see cref="MaxSize"/> at which it fits; <see cref="TextGraphic.FittedSize"/> tells which.
/// </summary>
public sealed class PlainText : TextGraphic
{
    private int fontSize = 14, minSize = 10, maxSize = 40;
    private bool bestFit;

    public int FontSize { get => fontSize; set => Set(ref fontSize, Math.Max(1, value)); }
    public bool BestFit { get => bestFit; set => Set(ref bestFit, value); }
    public int MinSize { get => minSize; set => Set(ref minSize, Math.Max(1, value)); }
    public int MaxSize { get => maxSize; set => Set(ref maxSize, Math.Max(1, value)); }

    protected override float LargestSize => bestFit ? maxSize : fontSize;

    protected override (float Min, bool Whole)? Fitting => bestFit ? (minSize, true) : null;

    private protected override void Parse(string source, List<TextItem> into)
    {
        for (int i = 0; i < source.Length; i++)
        {
            char c = source[i];
            if (c == '\r') continue;
            if (c == '\n')
            {
                into.Add(new TextItem(TextItemKind.LineBreak, 0, FontStyle, 1, null, null, false));
                continue;
            }
            int cp = char.IsSurrogatePair(source, i) ? char.ConvertToUtf32(c, source[++i]) : c;
            into.Add(new TextItem(TextItemKind.Char, cp, FontStyle, 1, null, null, false));
        }
    }
}

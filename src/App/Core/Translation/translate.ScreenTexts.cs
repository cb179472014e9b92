using Engine.Scenes;
using Engine.Ui.Text;

namespace App.Core.Translation;

public partial class translate
{
    /// <summary>Plain texts written "![…]", kept untranslated, for <see cref="ChangeString"/>.</summary>
    public List<PlainText> untranslated = [];

    /// <summary>Rich texts written "![…]".</summary>
    public List<RichText> untranslated2 = [];

    /// <summary>
    /// Translates every text below the object, inactive ones included: plain texts first, then rich ones.
    /// Screens built on first use are left for their own pass when they are built.
    /// </summary>
    public void ProcessStrings(SceneObject root)
    {
        foreach (var text in root.GetBuiltComponentsInChildren<PlainText>())
            Process(text, untranslated);
        foreach (var text in root.GetBuiltComponentsInChildren<RichText>())
            if (text.Text.Length > 0) Process(text, untranslated2);
        processed = true;
    }

    private void Process<T>(T element, List<T> keptRaw) where T : TextGraphic
    {
        element.Text = ScreenText(element.Text, out bool raw);
        if (raw) keptRaw.Add(element);
    }

    /// <summary>Every remembered "![…]" text that now shows <paramref name="text"/> shows <paramref name="replacement"/> instead.</summary>
    public void ChangeString(string text, string replacement)
    {
        foreach (var element in untranslated.Cast<TextGraphic>().Concat(untranslated2))
            if (element.Text == text) element.Text = replacement;
    }

    /// <summary>
    /// What a screen text shows after the pass: "[Key]" its translation (empty when there is none),
    /// "![Key]" the key itself untranslated (reported through <paramref name="keptRaw"/>), any other
    /// text its translation when there is one, else the text as written.
    /// </summary>
    internal string ScreenText(string text, out bool keptRaw)
    {
        keptRaw = false;
        if (text.StartsWith('[')) return TranslateTextEntry(text);
        if (text.StartsWith("![", StringComparison.Ordinal))
        {
            keptRaw = true;
            return text.TrimEnd(']').TrimStart('!', '[');
        }
        if (text.Length == 0) return text;
        var translated = TranslateTextEntry(text);
        return translated.Length > 0 ? translated : text;
    }
}

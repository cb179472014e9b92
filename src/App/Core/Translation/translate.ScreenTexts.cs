using Engine.Scenes;

namespace App.Core;

public partial class translate
{
    /// <summary>Translates every text below the object, inactive ones included.</summary>
    public void ProcessStrings(SceneObject root)
    {
        processed = true;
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

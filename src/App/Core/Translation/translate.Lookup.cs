using App.Core.Utilities;

namespace App.Core.Translation;

public partial class translate
{
    /// <summary>The text of the first loaded table that holds the key; "&lt;LanguageError&gt;", logged, when none does.</summary>
    public static string ConvertString(string key)
    {
        if (Of(AppHost.Current) is { } tables && tables.LookupTranslation(key, out var text)) return text;
        Debug.LogWarning("Translation not in translationList '" + key + "'");
        Debug.LogWarning("Missing Translation '" + key + "'");
        return LanguageError;
    }

    /// <summary>The text from the first table whose header is the mnemonic (any letter case) and that holds the key; null otherwise.</summary>
    public static string? ConvertString(string key, string? mnemonic)
    {
        if (Of(AppHost.Current) is not { } tables || mnemonic is null) return null;
        foreach (var table in tables.translationList)
            if (string.Equals(table.header, mnemonic, StringComparison.OrdinalIgnoreCase) && table.data.TryGetValue(key, out var text))
                return text;
        return null;
    }

    /// <summary>The running course's own text of the key (its tutorial lines, prompts and names), from the table named after its mnemonic; null when it has none.</summary>
    public static string? ConvertCourseString(string key) => ConvertString(key, GeneralData.CourseMnemonic);

    /// <summary>The empty text for a key that begins with "!"; otherwise the translation of the key without its brackets.</summary>
    public static string ConvertStringWithBraces(string key) =>
        key.StartsWith('!') ? "" : ConvertString(key.Replace("[", "").Replace("]", ""));

    public bool LookupTranslation(string key, out string text)
    {
        foreach (var table in translationList)
            if (table.data.TryGetValue(key, out var found))
            {
                text = found;
                return true;
            }
        text = "";
        return false;
    }

    /// <summary>A screen text's translation, the key being the text without leading "[" and trailing "]"; empty when there is none.</summary>
    public string TranslateTextEntry(string text) => LookupTranslation(text.TrimEnd(']').TrimStart('['), out var found) ? found : "";
}

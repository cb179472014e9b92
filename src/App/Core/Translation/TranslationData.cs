namespace App.Core.Translation;

/// <summary>One translation table: English text to translated text, named by its header.</summary>
public class TranslationData
{
    public Dictionary<string, string> data = [];

    public string header = "";
}

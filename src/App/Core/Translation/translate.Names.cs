namespace App.Core.Translation;

public partial class translate
{
    /// <summary>
    /// The key's text with a name put in; a name that ends its own sentence ("Fair or not?") takes no
    /// full stop of the text after it, so the student never reads "?.".
    /// </summary>
    public static string FormatName(string key, string? name) => WithName(ConvertString(key), name ?? "");

    public static string WithName(string text, string name)
    {
        var formatted = string.Format(text, name);
        return name.Length > 0 && name[^1] is '?' or '!' or '.' ? formatted.Replace(name + ".", name) : formatted;
    }
}

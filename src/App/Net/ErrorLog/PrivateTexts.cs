using System.Text.RegularExpressions;

namespace App.Net.ErrorLog;

/// <summary>
/// Takes what is private to the student out of a text bound for the error log: paths in the app's
/// data folder become relative to it, the home folder becomes "~", and the account's user name
/// and the PIN are masked where they stand as words of their own.
/// </summary>
public sealed class PrivateTexts(string dataFolder, string homeFolder, string userName)
{
    public const string UserMask = "<user>";
    public const string PinMask = "<pin>";

    private readonly Regex? inDataFolder = WholeFolder(dataFolder);
    private readonly Regex? inHomeFolder = WholeFolder(homeFolder);
    private readonly Regex? userWord = userName.Length >= 2 ? new(@"(?<![\w.-])" + Regex.Escape(userName) + @"(?![\w-])", RegexOptions.CultureInvariant) : null;

    /// <summary>The folders and name of the account the app runs under.</summary>
    public static PrivateTexts OfThisAccount(string dataFolder) =>
        new(dataFolder, Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), Environment.UserName);

    public string Scrub(string text, string pin)
    {
        if (text.Length == 0) return text;
        if (inDataFolder is not null) text = inDataFolder.Replace(text, m => m.Groups[1].Success ? "" : ".");
        if (inHomeFolder is not null) text = inHomeFolder.Replace(text, m => "~" + m.Groups[1].Value);
        if (userWord is not null) text = userWord.Replace(text, UserMask);
        if (pin.Length > 0) text = Regex.Replace(text, @"(?<!\d)" + Regex.Escape(pin) + @"(?!\d)", PinMask);
        return text;
    }

    /// <summary>The folder as a whole path, not the start of a longer name; the separator after it is group 1.</summary>
    private static Regex? WholeFolder(string folder)
    {
        folder = folder.TrimEnd('/', '\\');
        return folder.Length < 2 ? null : new(Regex.Escape(folder) + @"(?:([/\\])|(?![^\s'"",;:)\]]))", RegexOptions.CultureInvariant);
    }
}

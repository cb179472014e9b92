namespace App.Net;

/// <summary>How the server client names a student in the log: enough of a public id to tell students apart, not the whole id.</summary>
public static class LogText
{
    private const int ShownCharacters = 6;

    public static string ShortId(string? id) =>
        string.IsNullOrEmpty(id) ? "" : id.Length <= ShownCharacters ? id : id[..ShownCharacters] + "…";
}

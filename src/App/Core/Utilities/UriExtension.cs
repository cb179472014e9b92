namespace App.Core.Utilities;

public static class UriExtension
{
    private static readonly char[] Separators = ['\\', '/'];

    /// <summary>
    /// Joins link parts with single slashes: only the joins are trimmed, so slashes inside a part
    /// (a scheme separator included) and a trailing one on the last part stay.
    /// </summary>
    public static string CombineUri(params string?[]? parts)
    {
        if (parts is null || parts.Length == 0) return "";
        var result = (parts[0] ?? "").TrimEnd(Separators);
        for (int i = 1; i < parts.Length; i++)
            result = result.TrimEnd(Separators) + "/" + (parts[i] ?? "").TrimStart(Separators);
        return result;
    }
}

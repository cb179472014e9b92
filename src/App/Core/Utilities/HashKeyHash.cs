using Engine.Platform.Codecs;

namespace App.Core.Utilities;

/// <summary>Holds the request-signing key: the lower-case hex MD5 of the text it is given. Server and app derive it from the public id alike.</summary>
public class HashKeyHash
{
    // The last key made: every queued item makes its own holder, nearly always for the same id.
    private static DerivedKey? lastKey;

    private string? digest;

    /// <summary>The key; none in a fresh holder.</summary>
    public string? hashKey
    {
        get => digest;
        set => digest = value is null ? null : GetHashingKey(value);
    }

    public static string GetHashingKey(string text)
    {
        if (lastKey is { } last && string.Equals(last.Text, text, StringComparison.Ordinal)) return last.Key;
        var key = Hashes.Md5Hex(text);
        lastKey = new DerivedKey(text, key);
        return key;
    }

    public static void Reset() => lastKey = null;

    private sealed record DerivedKey(string Text, string Key);
}

using Engine.Platform.Codecs;

namespace App.Net.Signing;

/// <summary>Holds the request-signing key: the lower-case hex MD5 of the text it is given. Server and app derive it from the public id alike.</summary>
public class HashKeyHash
{
    private string? digest;

    /// <summary>The key; none in a fresh holder.</summary>
    public string? hashKey
    {
        get => digest;
        set => digest = value is null ? null : GetHashingKey(value);
    }

    public static string GetHashingKey(string text) => Hashes.Md5Hex(text);
}

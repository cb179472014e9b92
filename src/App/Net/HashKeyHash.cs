using Engine.Platform.Codecs;

namespace App.Net;

/// <summary>Holds the request-signing key: the lower-case hex MD5 of the text it is given.</summary>
public class HashKeyHash
{
    private string digest = "";

    public string hashKey
    {
        get => digest;
        set => digest = Hashes.Md5Hex(value);
    }
}

using System.Security.Cryptography;
using System.Text;
using Engine.Platform.Files;

namespace Engine.Platform.Codecs;

/// <summary>Digests as lower-case hexadecimal text.</summary>
// MD5 names files and checks downloads in the peer's protocol; it protects nothing.
[System.Diagnostics.CodeAnalysis.SuppressMessage("Security", "CA5351", Justification = "Checksums of the peer's protocol, not security.")]
public static class Hashes
{
    public static string Md5Hex(string text) => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(text)));

    public static string Md5Hex(Stream stream) => Convert.ToHexStringLower(MD5.HashData(stream));

    /// <summary>The MD5 of a whole file, read as a stream while others may still use the file.</summary>
    public static string Md5HexOfFile(string path)
    {
        using var stream = FileTools.OpenSharedRead(path);
        return Md5Hex(stream);
    }

    public static byte[] HmacSha256(byte[] key, byte[] message) => HMACSHA256.HashData(key, message);

    public static string HmacSha256Hex(byte[] key, byte[] message) => Convert.ToHexStringLower(HmacSha256(key, message));
}

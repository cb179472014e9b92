using System.Security.Cryptography;
using System.Text;

namespace StandInServer;

/// <summary>
/// The server's side of the request signature: the fields other than "auth_token", sorted by name
/// ("_" before digits, digits before letters, case ignored), written as name:value joined by ",",
/// Base64 of the UTF-8 text, HMAC-SHA256 keyed with the lower-case hex MD5 of the public id.
/// </summary>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Security", "CA5351", Justification = "The peer's protocol derives the key with MD5.")]
public static class SignatureCheck
{
    public const string TokenField = "auth_token";

    public static bool Holds(IReadOnlyList<KeyValuePair<string, string>> fields, string publicId)
    {
        var token = fields.LastOrDefault(f => f.Key == TokenField).Value;
        if (string.IsNullOrEmpty(token) || string.IsNullOrEmpty(publicId)) return false;
        var expected = Token(fields.Where(f => f.Key != TokenField), publicId);
        return CryptographicOperations.FixedTimeEquals(Encoding.ASCII.GetBytes(expected), Encoding.ASCII.GetBytes(token));
    }

    public static string Token(IEnumerable<KeyValuePair<string, string>> fields, string publicId)
    {
        // Mapping "_" below every digit and lower-casing puts an ordinal sort in the peer's order.
        var sorted = fields.OrderBy(f => f.Key.Replace('_', '\u0001').ToLowerInvariant(), StringComparer.Ordinal);
        var canonical = string.Join(",", sorted.Select(f => f.Key + ":" + f.Value));
        var key = KeyOf(publicId);
        var message = Convert.ToBase64String(Encoding.UTF8.GetBytes(canonical));
        return Convert.ToHexStringLower(HMACSHA256.HashData(Encoding.ASCII.GetBytes(key), Encoding.ASCII.GetBytes(message)));
    }

    /// <summary>The student's key: it signs their requests and marks their own leaderboard rows.</summary>
    public static string KeyOf(string publicId) => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(publicId)));
}

using System.Diagnostics.CodeAnalysis;
using System.Security.Cryptography;
using System.Text;
using Engine.Diagnostics;

namespace Engine.Platform.Codecs;

/// <summary>Deciphers Base64 text made with AES-128 in CBC mode with PKCS#7 padding.</summary>
public sealed class ContentCipher(CipherSettings settings)
{
    /// <summary>The UTF-8 text without trailing NUL characters, or null (logged) when the text does not decipher.</summary>
    public string? Decrypt(string base64)
    {
        try { return Decipher(base64); }
        catch (Exception e) when (e is FormatException or CryptographicException)
        {
            Log.Warning($"Could not decipher the text: {e.Message}", e);
            return null;
        }
    }

    /// <summary>The same as <see cref="Decrypt"/> without a report: false when the text does not decipher.</summary>
    public bool TryDecrypt(string base64, [NotNullWhen(true)] out string? text)
    {
        try { text = Decipher(base64); }
        // The caller asked for no report: a text that does not decipher is an answer here.
        catch (Exception e) when (e is FormatException or CryptographicException) { text = null; }
        return text is not null;
    }

    private string Decipher(string base64)
    {
        using var aes = Aes.Create();
        aes.Key = settings.Key;
        var plain = aes.DecryptCbc(Convert.FromBase64String(base64), settings.Iv, PaddingMode.PKCS7);
        return Encoding.UTF8.GetString(plain).TrimEnd('\0');
    }
}

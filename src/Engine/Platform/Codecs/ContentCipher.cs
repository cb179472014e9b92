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
        try
        {
            using var aes = Aes.Create();
            aes.Key = settings.Key;
            var plain = aes.DecryptCbc(Convert.FromBase64String(base64), settings.Iv, PaddingMode.PKCS7);
            return Encoding.UTF8.GetString(plain).TrimEnd('\0');
        }
        catch (Exception e) when (e is FormatException or CryptographicException)
        {
            Log.Warning($"Could not decipher the text: {e.Message}");
            return null;
        }
    }
}

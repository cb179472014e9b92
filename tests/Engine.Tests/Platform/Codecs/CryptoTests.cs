/*
 * Covers hashing, the content cipher and the loading of its settings. Digests are compared with
 * fixed hex strings, the HMAC ones with published vectors. For the cipher, `Encrypt` makes the
 * input with the platform's AES, and `ContentCipher` has to give the text back or, on failure,
 * null. Captured logs tell `Decrypt`, which warns, from `TryDecrypt`, which stays silent. Settings
 * are read from small JSON files in a temporary folder.
 */
using System.Security.Cryptography;
using System.Text;
using Engine.Diagnostics;
using Engine.Platform.Codecs;
using Engine.Tests.Platform.Support;

namespace Engine.Tests.Platform.Codecs;

public sealed class CryptoTests : IDisposable
{
    /// <summary>
    /// Key bytes run from 1 to 16 and IV bytes from 100 to 115, so mixing the two up would show.
    /// </summary>
    private static readonly CipherSettings Test = new(Enumerable.Range(1, 16).Select(i => (byte)i).ToArray(), Enumerable.Range(100, 16).Select(i => (byte)i).ToArray());
    private readonly TempFolder folder = new();

    /// <summary>
    /// The last case fixes the encoding: é must be hashed as its two UTF-8 bytes, C3 A9.
    /// </summary>
    [Theory]
    [InlineData("", "d41d8cd98f00b204e9800998ecf8427e")]
    [InlineData("abc", "900150983cd24fb0d6963f7d28e17f72")]
    [InlineData("é", "66ddcd97cfdeabb2f6fb8a999b4bc76f")]
    public void Md5_of_utf8_text_is_lower_case_hex(string text, string expected)
    {
        Assert.Equal(expected, Hashes.Md5Hex(text));
    }

    [Fact]
    public void Md5_of_a_file_matches_the_md5_of_its_text()
    {
        var path = folder.File("f.txt");
        // `WriteAllText` writes UTF-8 without a byte-order mark, so the file holds just the three
        // bytes of abc and its digest can equal the text's.
        File.WriteAllText(path, "abc");
        Assert.Equal("900150983cd24fb0d6963f7d28e17f72", Hashes.Md5HexOfFile(path));
    }

    // RFC 4231 test cases 1, 2, 3, 4, 6 and 7 (case 5 checks a truncated output).
    [Theory]
    [InlineData("0b0b0b0b0b0b0b0b0b0b0b0b0b0b0b0b0b0b0b0b", "4869205468657265", "b0344c61d8db38535ca8afceaf0bf12b881dc200c9833da726e9376c2e32cff7")]
    [InlineData("4a656665", "7768617420646f2079612077616e7420666f72206e6f7468696e673f", "5bdcc146bf60754e6a042426089575c75a003f089d2739839dec58b964ec3843")]
    [InlineData("aaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaa", "dddddddddddddddddddddddddddddddddddddddddddddddddddddddddddddddddddddddddddddddddddddddddddddddddddd", "773ea91e36800e46854db8ebd09181a72959098b3ef8c122d9635514ced565fe")]
    [InlineData("0102030405060708090a0b0c0d0e0f10111213141516171819", "cdcdcdcdcdcdcdcdcdcdcdcdcdcdcdcdcdcdcdcdcdcdcdcdcdcdcdcdcdcdcdcdcdcdcdcdcdcdcdcdcdcdcdcdcdcdcdcdcdcd", "82558a389a443c0ea4cc819899f2083a85f0faa3e578f8077a2e3ff46729665b")]
    [InlineData(Key131, "54657374205573696e67204c6172676572205468616e20426c6f636b2d53697a65204b6579202d2048617368204b6579204669727374", "60e431591ee0b67f0d8a26aacbf5b77f8e0bc6213728c5140546040f0ee37f54")]
    [InlineData(Key131, "5468697320697320612074657374207573696e672061206c6172676572207468616e20626c6f636b2d73697a65206b657920616e642061206c6172676572207468616e20626c6f636b2d73697a6520646174612e20546865206b6579206e6565647320746f20626520686173686564206265666f7265206265696e6720757365642062792074686520484d414320616c676f726974686d2e", "9b09ffa71b942fcb27635fbcd5b0e944bfdc63644f0713938a7f51535c3a35e2")]
    public void Hmac_sha256_matches_the_published_vectors(string keyHex, string dataHex, string expected)
    {
        Assert.Equal(expected, Hashes.HmacSha256Hex(Convert.FromHexString(keyHex), Convert.FromHexString(dataHex)));
    }

    /// <summary>
    /// Longer than SHA-256's 64-byte block, so HMAC has to hash the key down to 32 bytes before
    /// using it.
    /// </summary>
    private const string Key131 = "aaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaa";

    /// <summary>
    /// Builds what `ContentCipher` takes: UTF-8 text, AES in CBC mode with PKCS7 padding, then
    /// base64. These choices must stay in step with the cipher, or the deciphering tests fail.
    /// </summary>
    private static string Encrypt(string text, CipherSettings settings)
    {
        using var aes = Aes.Create();
        aes.Key = settings.Key;
        return Convert.ToBase64String(aes.EncryptCbc(Encoding.UTF8.GetBytes(text), settings.Iv, PaddingMode.PKCS7));
    }

    [Theory]
    [InlineData("{\"version\": 3, \"name\": \"Grüße\"}")]
    [InlineData("padded with nuls\0\0\0")]
    [InlineData("")]
    public void Deciphering_gives_the_text_without_trailing_nuls(string plain)
    {
        Assert.Equal(plain.TrimEnd('\0'), new ContentCipher(Test).Decrypt(Encrypt(plain, Test)));
        Assert.True(new ContentCipher(Test).TryDecrypt(Encrypt(plain, Test), out var tried));
        Assert.Equal(plain.TrimEnd('\0'), tried);
    }

    [Theory]
    [InlineData("not base64 !")]
    [InlineData("wrong key")]
    public void Text_that_does_not_decipher_gives_null_and_a_warning(string kind)
    {
        var other = new CipherSettings(new byte[16], new byte[16]);
        // In the first case `kind` is itself the text, and it fails as base64. The second is valid
        // base64 made with other settings, so it gets past that step and fails in decryption.
        var text = kind == "wrong key" ? Encrypt("some longer secret content", other) : kind;
        using var log = Log.Capture();

        Assert.Null(new ContentCipher(Test).Decrypt(text));
        Assert.Contains(log.Entries, e => e.Kind == LogKind.Warning);

        // Only tried (as the start's warm-up does), it fails without a word.
        using var quiet = Log.Capture();
        Assert.False(new ContentCipher(Test).TryDecrypt(text, out var tried));
        Assert.Null(tried);
        Assert.Empty(quiet.Entries);
    }

    [Fact]
    public void Settings_come_from_the_first_good_file_else_the_defaults()
    {
        var bad = folder.File("bad.json");
        var wrongLength = folder.File("short.json");
        var good = folder.File("good.json");
        File.WriteAllText(bad, "{ not json");
        // Four base64 characters carry 3 bytes, not the 16 that key and IV have in the good file.
        File.WriteAllText(wrongLength, """{"key":"AAEC","iv":"AAEC"}""");
        File.WriteAllText(good, $$"""{"key":"{{Convert.ToBase64String(Test.Key)}}","iv":"{{Convert.ToBase64String(Test.Iv)}}"}""");
        var defaults = new CipherSettings(new byte[16], new byte[16]);

        // The missing file, the broken JSON and the wrong lengths must each be passed over without
        // an exception for the good file, placed last, to be reached.
        var loaded = CipherSettings.Load([folder.File("missing.json"), bad, wrongLength, good], defaults);
        Assert.Equal(Test.Key, loaded.Key);
        Assert.Equal(Test.Iv, loaded.Iv);
        Assert.Same(defaults, CipherSettings.Load([bad], defaults));
    }

    public void Dispose() => folder.Dispose();
}

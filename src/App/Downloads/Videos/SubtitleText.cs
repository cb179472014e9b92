using System.Text;

namespace App.Downloads.Videos;

/// <summary>
/// Subtitle files as served: UTF-8 in the main, older ones in Windows-1252. The text is stored as
/// UTF-8 either way, so the reader never meets a stray single byte.
/// </summary>
public static class SubtitleText
{
    public static readonly Encoding Utf8 = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false);

    private static readonly Encoding StrictUtf8 = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>Windows-1252 at 0x80 to 0x9F, where it differs from Latin-1; the unassigned five stay as their Latin-1 controls.</summary>
    private const string Windows1252High =
        "\u20AC\u0081\u201A\u0192\u201E\u2026\u2020\u2021\u02C6\u2030\u0160\u2039\u0152\u008D\u017D\u008F" +
        "\u0090\u2018'\u201C\u201D\u2022\u2013\u2014\u02DC\u2122\u0161\u203A\u0153\u009D\u017E\u0178";

    /// <summary>UTF-8 when the bytes are valid UTF-8, else Windows-1252 with its right single quote as an apostrophe.</summary>
    public static string Decode(byte[] body)
    {
        try
        {
            return StrictUtf8.GetString(body);
        }
        catch (DecoderFallbackException)
        {
            var text = new StringBuilder(body.Length);
            foreach (var b in body) text.Append(b is >= 0x80 and <= 0x9F ? Windows1252High[b - 0x80] : (char)b);
            return text.ToString();
        }
    }
}

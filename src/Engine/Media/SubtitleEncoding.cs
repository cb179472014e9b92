using System.Text;

namespace Engine.Media;

/// <summary>
/// The text of a subtitle file: by its byte-order mark (UTF-8, UTF-16 or UTF-32, either end first),
/// else UTF-8 when the bytes are valid UTF-8, else Windows-1252, as older files were written.
/// </summary>
public static class SubtitleEncoding
{
    private static readonly Encoding StrictUtf8 = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>Windows-1252 at 0x80 to 0x9F, where it differs from Latin-1; the unassigned five stay as their Latin-1 controls.</summary>
    private const string Windows1252High =
        "\u20AC\u0081\u201A\u0192\u201E\u2026\u2020\u2021\u02C6\u2030\u0160\u2039\u0152\u008D\u017D\u008F" +
        "\u0090\u2018'\u201C\u201D\u2022\u2013\u2014\u02DC\u2122\u0161\u203A\u0153\u009D\u017E\u0178";

    /// <summary>The marks, longest first, as UTF-32's little-end mark begins with UTF-16's.</summary>
    private static readonly (byte[] Mark, Encoding Encoding)[] Marks =
    [
        ([0xFF, 0xFE, 0x00, 0x00], new UTF32Encoding(bigEndian: false, byteOrderMark: false)),
        ([0x00, 0x00, 0xFE, 0xFF], new UTF32Encoding(bigEndian: true, byteOrderMark: false)),
        ([0xEF, 0xBB, 0xBF], new UTF8Encoding(false)),
        ([0xFF, 0xFE], new UnicodeEncoding(bigEndian: false, byteOrderMark: false)),
        ([0xFE, 0xFF], new UnicodeEncoding(bigEndian: true, byteOrderMark: false)),
    ];

    /// <summary>The text without its byte-order mark; Windows-1252's right single quote is read as an apostrophe.</summary>
    public static string Decode(byte[] bytes)
    {
        foreach (var (mark, encoding) in Marks)
            if (bytes.AsSpan().StartsWith(mark)) return encoding.GetString(bytes, mark.Length, bytes.Length - mark.Length);
        try
        {
            return StrictUtf8.GetString(bytes);
        }
        catch (DecoderFallbackException)
        {
            // Not UTF-8 is no fault: older subtitle files are in Windows-1252.
            var text = new StringBuilder(bytes.Length);
            foreach (var b in bytes) text.Append(b is >= 0x80 and <= 0x9F ? Windows1252High[b - 0x80] : (char)b);
            return text.ToString();
        }
    }
}

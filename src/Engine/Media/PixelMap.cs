using Engine.Backend;

namespace Engine.Media;

/// <summary>Reads the binary portable pixmap ("P6", eight bits a channel) that pdftoppm writes.</summary>
public static class PixelMap
{
    /// <summary>The picture as opaque RGBA pixels, or null unless the bytes are a pixmap of exactly that size.</summary>
    public static ImageData? ToImage(byte[] bytes, int width, int height)
    {
        var at = 0;
        if (bytes.Length < 2 || bytes[0] != 'P' || bytes[1] != '6') return null;
        at = 2;
        if (Number(bytes, ref at) != width || Number(bytes, ref at) != height || Number(bytes, ref at) != 255) return null;
        // One whitespace byte ends the header.
        at++;
        var count = width * height;
        if (bytes.Length - at != count * 3) return null;
        var pixels = new byte[count * 4];
        for (int i = 0, j = at; i < count; i++, j += 3)
        {
            pixels[i * 4] = bytes[j];
            pixels[i * 4 + 1] = bytes[j + 1];
            pixels[i * 4 + 2] = bytes[j + 2];
            pixels[i * 4 + 3] = 255;
        }
        return new ImageData(width, height, pixels);
    }

    /// <summary>The next decimal number of the header, past whitespace and comments; −1 when there is none.</summary>
    private static int Number(byte[] bytes, ref int at)
    {
        while (at < bytes.Length && (char.IsWhiteSpace((char)bytes[at]) || bytes[at] == '#'))
        {
            if (bytes[at] == '#')
                while (at < bytes.Length && bytes[at] != '\n') at++;
            else at++;
        }
        long value = 0;
        var start = at;
        while (at < bytes.Length && bytes[at] is >= (byte)'0' and <= (byte)'9' && value < int.MaxValue) value = value * 10 + (bytes[at++] - '0');
        return at == start || value > int.MaxValue ? -1 : (int)value;
    }
}

using System.Runtime.CompilerServices;

namespace Engine.Backend;

/// <summary>
/// The smaller copies of an image down to one pixel, each the average of 2×2 pixels of the one
/// before (an odd last row or column is left out), made on the processor: asking the graphics
/// driver for them costs far more under software rendering. The levels are four bytes a pixel, or
/// two (gray taken from red, and alpha) for an image that is white with only its alpha varying.
/// </summary>
public static class MipChain
{
    private static readonly ConditionalWeakTable<ImageData, Made> Prepared = new();

    /// <summary>
    /// Makes the levels now, on any thread, so that uploading the image later finds them made (a font's
    /// atlas is made while the window opens); the image must not change afterwards.
    /// </summary>
    public static void Prepare(ImageData image, bool grayAlpha = false) => Prepared.AddOrUpdate(image, new Made(grayAlpha, Make(image, grayAlpha, out _)));

    /// <summary>Every level, the image itself first, one after the other in one array.</summary>
    public static byte[] Of(ImageData image, out int levels, bool grayAlpha = false)
    {
        if (!Prepared.TryGetValue(image, out var made) || made.GrayAlpha != grayAlpha) return Make(image, grayAlpha, out levels);
        levels = Levels(image.Width, image.Height);
        return made.Chain;
    }

    private sealed record Made(bool GrayAlpha, byte[] Chain);

    private static int Levels(int width, int height)
    {
        int levels = 1;
        for (int w = width, h = height; w > 1 || h > 1; levels++)
        {
            w = Math.Max(1, w / 2);
            h = Math.Max(1, h / 2);
        }
        return levels;
    }

    private static byte[] Make(ImageData image, bool grayAlpha, out int levels)
    {
        int bytes = grayAlpha ? 2 : 4;
        levels = 1;
        long total = (long)image.Width * image.Height * bytes;
        for (int w = image.Width, h = image.Height; w > 1 || h > 1; levels++)
        {
            w = Math.Max(1, w / 2);
            h = Math.Max(1, h / 2);
            total += (long)w * h * bytes;
        }
        var chain = new byte[total];
        if (grayAlpha)
            for (int i = 0, n = image.Width * image.Height; i < n; i++)
            {
                chain[2 * i] = image.Pixels[4 * i];
                chain[2 * i + 1] = image.Pixels[4 * i + 3];
            }
        else image.Pixels.CopyTo(chain, 0);
        int at = 0, width = image.Width, height = image.Height;
        for (int level = 1; level < levels; level++)
        {
            int next = at + width * height * bytes;
            int w = Math.Max(1, width / 2), h = Math.Max(1, height / 2);
            Halve(chain.AsSpan(at, width * height * bytes), width, height, chain.AsSpan(next, w * h * bytes), w, h, bytes);
            at = next;
            width = w;
            height = h;
        }
        return chain;
    }

    private static void Halve(ReadOnlySpan<byte> source, int width, int height, Span<byte> target, int w, int h, int bytes)
    {
        for (int y = 0; y < h; y++)
        {
            int y0 = Math.Min(2 * y, height - 1), y1 = Math.Min(2 * y + 1, height - 1);
            for (int x = 0; x < w; x++)
            {
                int x0 = Math.Min(2 * x, width - 1), x1 = Math.Min(2 * x + 1, width - 1);
                int a = (y0 * width + x0) * bytes, b = (y0 * width + x1) * bytes, c = (y1 * width + x0) * bytes, d = (y1 * width + x1) * bytes;
                int t = (y * w + x) * bytes;
                for (int k = 0; k < bytes; k++) target[t + k] = (byte)((source[a + k] + source[b + k] + source[c + k] + source[d + k] + 2) / 4);
            }
        }
    }
}

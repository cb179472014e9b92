using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Text;
using Raylib_cs;
using RL = Raylib_cs.Raylib;
using RlImage = Raylib_cs.Image;

namespace Engine.Backend.Raylib;

/// <summary>
/// Rasterises a TrueType file's glyphs into an atlas with Raylib's font code. This runs on the CPU
/// and needs no window, so tests and the window share one set of metrics.
/// </summary>
internal static unsafe class FontLoader
{
    private const int Padding = 4;

    public static FontFace Load(string path, FontStyle style, float baseSize, int[] codepoints)
    {
        var bytes = File.ReadAllBytes(path);
        var metrics = VerticalMetrics.Read(bytes) ?? throw new InvalidDataException($"'{path}' is not a font file we can read.");
        int size = (int)baseSize;
        GlyphInfo* infos;
        fixed (byte* data = bytes)
        fixed (int* cps = codepoints)
            infos = RL.LoadFontData(data, bytes.Length, size, cps, codepoints.Length, FontType.Default);
        if (infos == null) throw new InvalidDataException($"Raylib could not read the glyphs of '{path}'.");

        Rectangle* areas = null;
        try
        {
            var atlasImage = RL.GenImageFontAtlas(infos, &areas, codepoints.Length, size, Padding, 0);
            var atlas = ToWhiteAlpha(atlasImage, UsedHeight(areas, codepoints.Length, atlasImage.Height));
            MipChain.Prepare(atlas, grayAlpha: true);
            RL.UnloadImage(atlasImage);
            var glyphs = new Dictionary<int, Glyph>(codepoints.Length);
            for (int i = 0; i < codepoints.Length; i++)
            {
                var info = infos[i];
                var a = areas[i];
                float advance = info.AdvanceX != 0 ? info.AdvanceX : a.Width;
                glyphs[info.Value] = new Glyph(info.Value, advance, info.OffsetX, info.OffsetY, new Rect(a.X, a.Y, a.Width, a.Height));
            }
            var texture = new Texture(atlas, $"{Path.GetFileNameWithoutExtension(path)} atlas", TextureOptions.Mipmaps | TextureOptions.AlphaOnly);
            return new FontFace(path, style, size, metrics, glyphs, texture);
        }
        finally
        {
            if (areas != null) RL.MemFree(areas);
            RL.UnloadFontData(infos, codepoints.Length);
        }
    }

    /// <summary>
    /// The rows the glyphs fill, with their padding, rounded up to a multiple of 64 so that the first mip levels
    /// halve it exactly. Raylib's atlas keeps about half its rows empty, and every row is rasterised, copied
    /// and uploaded to the graphics device before the first text is drawn.
    /// </summary>
    private static int UsedHeight(Rectangle* areas, int count, int atlasHeight)
    {
        float bottom = 0;
        for (int i = 0; i < count; i++) bottom = Math.Max(bottom, areas[i].Y + areas[i].Height);
        return Math.Min(atlasHeight, ((int)MathF.Ceiling(bottom) + Padding + 63) / 64 * 64);
    }

    /// <summary>The atlas's first rows as white pixels whose alpha is the glyph coverage.</summary>
    private static ImageData ToWhiteAlpha(RlImage image, int height)
    {
        if (image.Format != PixelFormat.UncompressedGrayAlpha) RL.ImageFormat(ref image, PixelFormat.UncompressedGrayAlpha);
        var data = new ImageData(image.Width, height);
        var source = (byte*)image.Data;
        var pixels = data.Pixels;
        for (int i = 0, n = image.Width * height; i < n; i++)
        {
            pixels[i * 4] = pixels[i * 4 + 1] = pixels[i * 4 + 2] = 255;
            pixels[i * 4 + 3] = source[i * 2 + 1];
        }
        return data;
    }
}

/*
 * Decodes picture bytes into managed RGBA pixels and writes such pixels back to a file, copying or
 * pinning at the border with native memory.
 */
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Backend.Raylib;

/// <summary>Picture files to and from pixels through Raylib's image code, which needs no window.</summary>
internal static unsafe class RaylibImages
{
    public static ImageData? Decode(byte[] bytes, string fileType)
    {
        var image = RL.LoadImageFromMemory(fileType, bytes);
        if (image.Data == null || image.Width <= 0 || image.Height <= 0) return null;
        try
        {
            RL.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            // Four bytes a pixel after the conversion above: a 3 by 2 picture takes 24.
            var pixels = new byte[image.Width * image.Height * 4];
            new ReadOnlySpan<byte>(image.Data, pixels.Length).CopyTo(pixels);
            return new ImageData(image.Width, image.Height, pixels);
        }
        finally { RL.UnloadImage(image); }
    }

    /// <summary>Writes pixels as a PNG file.</summary>
    public static bool WritePng(ImageData data, string path)
    {
        fixed (byte* pixels = data.Pixels)
        {
            // Borrows the pinned array, so it must not be passed to UnloadImage. ExportImage picks
            // the format from the path's extension.
            var image = new Image
            {
                Data = pixels,
                Width = data.Width,
                Height = data.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            return RL.ExportImage(image, path);
        }
    }
}

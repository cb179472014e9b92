using Engine.Backend;

namespace Engine.Ui;

/// <summary>Decodes PNG and JPEG bytes to pixels on the CPU; safe on any thread.</summary>
public static class ImageDecoder
{
    /// <summary>The pixels, or null when the bytes are not a picture we read.</summary>
    public static ImageData? Decode(byte[] bytes)
    {
        var type = FileType(bytes);
        return type is null ? null : Backend.Raylib.RaylibImages.Decode(bytes, type);
    }

    private static string? FileType(byte[] bytes)
    {
        if (bytes.Length >= 8 && bytes[0] == 0x89 && bytes[1] == 'P' && bytes[2] == 'N' && bytes[3] == 'G') return ".png";
        if (bytes.Length >= 3 && bytes[0] == 0xFF && bytes[1] == 0xD8 && bytes[2] == 0xFF) return ".jpg";
        return null;
    }
}

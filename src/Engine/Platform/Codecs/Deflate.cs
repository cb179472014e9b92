using System.IO.Compression;
using System.Text;

namespace Engine.Platform.Codecs;

/// <summary>Raw deflate (no header, no checksum) at the highest compression level, and its inverse.</summary>
public static class Deflate
{
    public static byte[] Compress(ReadOnlySpan<byte> data)
    {
        using var output = new MemoryStream();
        using (var deflate = new DeflateStream(output, CompressionLevel.SmallestSize, leaveOpen: true)) deflate.Write(data);
        return output.ToArray();
    }

    /// <summary>Inflates; throws <see cref="InvalidDataException"/> for data that is not deflate.</summary>
    public static byte[] Decompress(byte[] data)
    {
        using var input = new MemoryStream(data);
        using var deflate = new DeflateStream(input, CompressionMode.Decompress);
        using var output = new MemoryStream();
        deflate.CopyTo(output);
        return output.ToArray();
    }

    /// <summary>The text as UTF-8, deflated.</summary>
    public static byte[] CompressText(string text) => Compress(Encoding.UTF8.GetBytes(text));

    public static string DecompressText(byte[] data) => Encoding.UTF8.GetString(Decompress(data));
}

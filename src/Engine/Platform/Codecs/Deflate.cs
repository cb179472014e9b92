using System.IO.Compression;
using System.Text;

namespace Engine.Platform.Codecs;

/// <summary>Raw deflate (no header, no checksum) at the highest compression level, and its inverse.</summary>
public static class Deflate
{
    /// <summary>The most a value may inflate to: far above any real record, far below what would exhaust the memory.</summary>
    public const int MaxInflatedBytes = 64 * 1024 * 1024;

    public static byte[] Compress(ReadOnlySpan<byte> data)
    {
        using var output = new MemoryStream();
        using (var deflate = new DeflateStream(output, CompressionLevel.SmallestSize, leaveOpen: true)) deflate.Write(data);
        return output.ToArray();
    }

    /// <summary>Inflates; throws <see cref="InvalidDataException"/> for data that is not deflate or inflates past the limit.</summary>
    public static byte[] Decompress(byte[] data, int maxBytes = MaxInflatedBytes)
    {
        using var input = new MemoryStream(data);
        using var deflate = new DeflateStream(input, CompressionMode.Decompress);
        using var output = new MemoryStream();
        var buffer = new byte[81920];
        int read;
        while ((read = deflate.Read(buffer)) > 0)
        {
            if (output.Length + read > maxBytes) throw new InvalidDataException($"The data inflates to more than {maxBytes} bytes.");
            output.Write(buffer, 0, read);
        }
        return output.ToArray();
    }

    /// <summary>The text as UTF-8, deflated.</summary>
    public static byte[] CompressText(string text) => Compress(Encoding.UTF8.GetBytes(text));

    public static string DecompressText(byte[] data, int maxBytes = MaxInflatedBytes) => Encoding.UTF8.GetString(Decompress(data, maxBytes));
}

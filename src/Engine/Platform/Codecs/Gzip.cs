using System.IO.Compression;

namespace Engine.Platform.Codecs;

/// <summary>Gzip (RFC 1952) over streams and files, so large files never sit in memory whole.</summary>
public static class Gzip
{
    public static void Compress(Stream source, Stream destination)
    {
        using var gzip = new GZipStream(destination, CompressionLevel.SmallestSize, leaveOpen: true);
        source.CopyTo(gzip);
    }

    /// <summary>Gunzips; throws <see cref="InvalidDataException"/> for data that is not gzip.</summary>
    public static void Decompress(Stream source, Stream destination)
    {
        using var gzip = new GZipStream(source, CompressionMode.Decompress, leaveOpen: true);
        gzip.CopyTo(destination);
    }

    public static void CompressFile(string sourcePath, string destinationPath) => Transform(sourcePath, destinationPath, Compress);

    /// <summary>Gunzips a file; on failure the destination is not left half written.</summary>
    public static void DecompressFile(string sourcePath, string destinationPath) => Transform(sourcePath, destinationPath, Decompress);

    private static void Transform(string sourcePath, string destinationPath, Action<Stream, Stream> transform)
    {
        var temporary = destinationPath + ".part";
        try
        {
            using (var source = File.OpenRead(sourcePath))
            using (var destination = File.Create(temporary)) transform(source, destination);
            File.Move(temporary, destinationPath, overwrite: true);
        }
        finally
        {
            if (File.Exists(temporary)) File.Delete(temporary);
        }
    }
}

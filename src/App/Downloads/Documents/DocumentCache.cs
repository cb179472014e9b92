using System.Security.Cryptography;
using App.Core;
using Engine.Platform.Files;

namespace App.Downloads.Documents;

/// <summary>
/// The documents kept in the cache folder, under names made here from a hash of their address or their
/// bytes: no name from the server ever becomes a path.
/// </summary>
public static class DocumentCache
{
    /// <summary>The largest document fetched or kept.</summary>
    public const long MaxBytes = 64L << 20;

    public static string Folder => Path.Combine(AppHost.Folders.CacheFolder, "documents");

    public static string PathFor(string url) => Path.Combine(Folder, Hash(System.Text.Encoding.UTF8.GetBytes(url)) + ".pdf");

    /// <summary>Keeps the bytes as a document file; null when they are too many or cannot be written.</summary>
    public static string? Store(byte[] bytes)
    {
        if (bytes.Length > MaxBytes || !LooksLikePdf(bytes)) return null;
        var path = Path.Combine(Folder, Hash(bytes) + ".pdf");
        try
        {
            Directory.CreateDirectory(Folder);
            if (!File.Exists(path)) FileTools.WriteAtomically(path, bytes);
            return path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Core.Utilities.Debug.LogWarning("The document could not be written to the cache: " + e.Message, e);
            return null;
        }
    }

    /// <summary>A PDF file begins with its version line; anything else (an error page, say) is none.</summary>
    public static bool LooksLikePdf(ReadOnlySpan<byte> head) => head.StartsWith("%PDF-"u8);

    /// <summary>Whether the file starts as a PDF file does.</summary>
    public static bool LooksLikePdf(string path)
    {
        Span<byte> head = stackalloc byte[5];
        using var stream = File.OpenRead(path);
        return stream.ReadAtLeast(head, 5, throwOnEndOfStream: false) == 5 && LooksLikePdf(head);
    }

    private static string Hash(byte[] bytes) => Convert.ToHexStringLower(SHA256.HashData(bytes));
}

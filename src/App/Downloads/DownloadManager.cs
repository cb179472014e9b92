using System.Numerics;
using App.Core;
using App.Core.Utilities;
using Engine.Platform.Files;
using Engine.Ui;

namespace App.Downloads;

/// <summary>What a download brings: <see cref="DownloadManager.Load"/> delivers a picture as a <see cref="Sprite"/>.</summary>
public enum DownloadType { Sprite = 3 }

/// <summary>
/// Picture downloads. A link is read from the device: an absolute file path as it is, any other
/// link by its file name in the shipped "Pictures" folder.
/// </summary>
public static class DownloadManager
{
    public const string ShippedPicturesFolder = "Pictures";

    /// <summary>
    /// Fetches the picture of a link and hands it to <paramref name="onCompleted"/>, named with the
    /// lower-cased link without ".png". A non-empty text returned by the completion is the download's
    /// error: it is logged and <paramref name="onError"/> runs with the object and the local file
    /// name. A picture that cannot be found runs <paramref name="onError"/> with no object.
    /// </summary>
    public static void Load(string name, DownloadType type, Func<object, string?> onCompleted, Action<object?, string>? onError, Vector2? pivot = null)
    {
        if (type != DownloadType.Sprite || LocalFile(name) is not { } path || !File.Exists(path))
        {
            Debug.LogWarning("Download failed, no picture for: " + name);
            onError?.Invoke(null, "");
            return;
        }
        var sprite = Sprite.FromFile(path, pivot);
        sprite.Name = SpriteName(name);
        if (onCompleted(sprite) is { Length: > 0 } error)
        {
            Debug.LogWarning("Download of " + name + " failed: " + error);
            onError?.Invoke(sprite, "");
        }
    }

    /// <summary>The name a downloaded picture gets: the lower-cased link without ".png".</summary>
    public static string SpriteName(string link)
    {
        var lower = link.ToLowerInvariant();
        return lower.EndsWith(".png", StringComparison.Ordinal) ? lower[..^4] : lower;
    }

    /// <summary>Deletes a failed download's local file; only files inside the downloaded-files folder are ever deleted.</summary>
    public static void DeleteFile(object? downloaded, string fileName)
    {
        if (string.IsNullOrEmpty(fileName)) return;
        if (!SafePath.TryJoinRelative(App.Core.Wexa.Url.GetLocalDownloadedFolder(), fileName, out var path)) return;
        if (File.Exists(path)) File.Delete(path);
    }

    private static readonly string[] PictureExtensions = [".png", ".jpg", ".jpeg"];

    /// <summary>The file a link stands for; links come from content, so only picture files are read and shipped names stay inside their folder.</summary>
    private static string? LocalFile(string link)
    {
        string? path;
        if (Path.IsPathRooted(link)) path = link;
        else if (Uri.TryCreate(link, UriKind.Absolute, out var uri)) path = uri.IsFile ? uri.LocalPath : Shipped(Path.GetFileName(uri.LocalPath));
        else path = Shipped(link);
        return path is not null && PictureExtensions.Contains(Path.GetExtension(path).ToLowerInvariant()) ? path : null;
    }

    private static string? Shipped(string fileName) =>
        SafePath.TryJoinRelative(Path.Combine(AppHost.Folders.ShippedFolder, ShippedPicturesFolder), fileName, out var path) ? path : null;
}

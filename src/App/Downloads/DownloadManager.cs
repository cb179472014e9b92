using System.Numerics;
using App.Core;
using App.Core.Utilities;
using Engine.Platform.Files;
using Engine.Ui;

namespace App.Downloads;

/// <summary>What a download brings: <see cref="DownloadManager.Load"/> delivers a picture as a <see cref="Sprite"/>.</summary>
public enum DownloadType { Sprite = 3 }

/// <summary>
/// Picture downloads. A link is read from the device by its name in the shipped "Pictures"
/// folder (a web address by its file name there); links come from content, so an absolute path,
/// a file address or a name that leads out of that folder is refused.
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
        var path = type == DownloadType.Sprite ? LocalFile(name) : null;
        if (path is null || !File.Exists(path))
        {
            if (path is not null || type != DownloadType.Sprite) Debug.LogWarning("Download failed, no picture for: " + name);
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

    /// <summary>The file a link stands for: only picture files inside the shipped pictures folder; anything else is refused with a log line.</summary>
    private static string? LocalFile(string link)
    {
        string? path = null;
        if (!Path.IsPathRooted(link))
        {
            if (!Uri.TryCreate(link, UriKind.Absolute, out var uri)) path = Shipped(link);
            else if (!uri.IsFile) path = Shipped(Path.GetFileName(uri.LocalPath));
        }
        if (path is not null && PictureExtensions.Contains(Path.GetExtension(path).ToLowerInvariant())) return path;
        Debug.LogWarning("Refused the picture link '" + link + "': pictures are read only from the shipped pictures folder.");
        return null;
    }

    private static string? Shipped(string fileName) =>
        SafePath.TryJoinRelative(Path.Combine(AppHost.Folders.ShippedFolder, ShippedPicturesFolder), fileName, out var path) ? path : null;
}

using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using App.Core.Utilities;
using Engine.Platform.Files;

namespace App.Core.Wexa;

/// <summary>An address as the app builds it: a text that query fields are appended to, unescaped.</summary>
public sealed class Url
{
    /// <summary>The folder of downloaded files in the persistent data folder.</summary>
    public const string DownloadedFolderName = "downloaded";

    /// <summary>The longest file or folder name the desktop file systems take, in bytes.</summary>
    public const int MaxNameBytes = 255;

    public Url(string text) => Text = text;

    public string Text { get; }

    [return: NotNullIfNotNull(nameof(text))]
    public static implicit operator Url?(string? text) => text is null ? null : new Url(text);

    [return: NotNullIfNotNull(nameof(url))]
    public static implicit operator string?(Url? url) => url?.Text;

    public override string ToString() => Text;

    /// <summary>Appends "name=value" after "?" or, once the address has one, after "&amp;"; nothing is escaped.</summary>
    public Url AddField(string name, string value) => new(Text + (Text.Contains('?', StringComparison.Ordinal) ? "&" : "?") + name + "=" + value);

    public Url AddField(string name, int value) => AddField(name, value.ToString(CultureInfo.InvariantCulture));

    /// <summary>Joins path parts with one "/" at each join; the last part keeps its trailing characters.</summary>
    public static string Combine(params string?[]? parts) => UriExtension.CombineUri(parts);

    public string GetHostAddress() => new Uri(Text).Host;

    /// <summary>The path, in its escaped form.</summary>
    public string GetAbsolutePath() => new Uri(Text).AbsolutePath;

    /// <summary>The last path segment with its escapes undone.</summary>
    public string GetFilename() => Uri.UnescapeDataString(new Uri(Text).Segments[^1]);

    public static string GetLocalDownloadedFolder() => Path.Combine(AppHost.Folders.DataFolder, DownloadedFolderName);

    /// <summary>
    /// The file a link is cached in: the downloaded folder, the link's host (with its port when it
    /// names one), then the link's path as the address writes it, escapes and a trailing "/"
    /// included. Links come from content, so the path goes through the safe join: none for a link
    /// that is not an absolute address, has a name too long for a file system, or would leave the cache.
    /// </summary>
    public static string? GetLocalPathAndFilename(string? link) => LocalPathIn(GetLocalDownloadedFolder(), link);

    /// <summary>The file a link is kept in under <paramref name="folder"/>, by the same rule as the downloaded folder's.</summary>
    public static string? LocalPathIn(string folder, string? link)
    {
        if (!Uri.TryCreate(link, UriKind.Absolute, out var uri) || uri.IsFile || string.IsNullOrEmpty(uri.Host)) return null;
        var host = uri.IsDefaultPort ? uri.Host : uri.Host + "_" + uri.Port.ToString(CultureInfo.InvariantCulture);
        var segments = uri.AbsolutePath.Split('/', StringSplitOptions.RemoveEmptyEntries);
        if (segments.Any(s => System.Text.Encoding.UTF8.GetByteCount(s) > MaxNameBytes)) return null;
        var relative = string.Join('/', segments.Prepend(host));
        if (!SafePath.TryJoinRelative(folder, relative, out var path)) return null;
        return uri.AbsolutePath.EndsWith('/') ? path + Path.DirectorySeparatorChar : path;
    }
}

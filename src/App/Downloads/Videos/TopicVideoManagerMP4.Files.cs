using App.Core;
using App.Core.Content;
using App.Core.Utilities;
using Engine.Platform.Codecs;
using Engine.Platform.Files;

namespace App.Downloads.Videos;

public partial class TopicVideoManagerMP4
{
    /// <summary>The file's MD5 as 32 lower-case hexadecimal digits; empty (logged) when it cannot be read, which matches no MD5.</summary>
    public static string CalculateMD5(string? path)
    {
        try
        {
            return Hashes.Md5HexOfFile(path!);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Debug.Log("CalculateMD5failed for " + LogPath(path) + " " + e.Message.Replace(path ?? "", LogPath(path), StringComparison.Ordinal), e);
            return "";
        }
    }

    /// <summary>A cached file's path as the log names it: relative to the app's data folder, so no home folder goes into an error report.</summary>
    public static string LogPath(string? path) => string.IsNullOrEmpty(path) ? "" : FileTools.ShownPath(AppHost.Folders.DataFolder, path);

    /// <summary>Content may write an MD5 in either letter case; an empty computed one never matches.</summary>
    public static bool Md5Matches(string computed, string? expected) =>
        computed.Length > 0 && string.Equals(computed, expected, StringComparison.OrdinalIgnoreCase);

    /// <summary>Every stored video path names a file that passes its MD5 or, without one, its length.</summary>
    public static bool VideoFilesExistAndCorrectSize(TopicAnimation entry, QD_MediaAsset[] media)
    {
        if (media.Length < entry.localFilenames.Length)
        {
            Debug.LogWarning("serverMedia length does not match topicToCheck.localFilenames Length " + media.Length + " and " + entry.localFilenames.Length);
            return false;
        }
        for (int i = 0; i < entry.localFilenames.Length; i++)
        {
            var part = media[i];
            // A part without a video link has nothing to fetch, so no file to miss.
            if (string.IsNullOrEmpty(part.Video_url)) continue;
            var path = entry.LocalFullPath(i);
            if (path is null || !File.Exists(path)) return false;
            if (part.Video_md5 is { Length: > 0 } md5)
            {
                if (!Md5Matches(CalculateMD5(path), md5)) return false;
                continue;
            }
            if (part.Video_url_length != 0)
            {
                var length = new FileInfo(path).Length;
                if (length == part.Video_url_length) continue;
                Debug.Log("fi.Length (" + length + ") != serverMedia[count].Video_url_length (" + part.Video_url_length + ") " + LogPath(path) + " " + part.Video_url);
                return false;
            }
            Debug.LogWarning("serverMedia[count].video_url_length == 0, ignoring length check for " + part.Video_url);
        }
        return true;
    }

    public static bool CheckSubtitleMD5(TopicAnimation? entry)
    {
        if (entry is null || entry.localMedia.Length == 0 || entry.localMedia[0]?.subtitles_url_md5 is not { Length: > 0 } expected) return true;
        var path = entry.LocalFullPathSubtitles(0);
        var computed = CalculateMD5(path);
        if (Md5Matches(computed, expected)) return true;
        Debug.Log("MD5 failed for " + LogPath(path) + " server: " + expected + " local: " + computed);
        return false;
    }

    /// <summary>Every stored subtitle path names a file; a part without a subtitle link has none to name.</summary>
    public static bool SubtitleFilesExist(TopicAnimation entry) => FilesExist(entry.localFilenamesSubtitles, entry.localMedia, m => m?.subtitles_url);

    public static bool VideoFilesExist(TopicAnimation entry) => FilesExist(entry.localFilenames, entry.localMedia, m => m?.Video_url);

    private static bool FilesExist(string?[] paths, QD_MediaAsset?[] media, Func<QD_MediaAsset?, string?> link) =>
        paths.Select((path, i) => (path, i)).All(p => (p.i < media.Length && string.IsNullOrEmpty(link(media[p.i]))) || (p.path is not null && File.Exists(p.path)));

    /// <summary>Deletes the file when it exists; a failure is logged and never stops the caller.</summary>
    public static void DeleteLocalFile(string? path)
    {
        try
        {
            if (path is not null && File.Exists(path)) File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning(e.Message, e);
        }
    }

    public static void DeleteLocal_Video_FilesForTopic(TopicAnimation entry)
    {
        entry.videoDownloadState = DownloadState.Uninitialised;
        foreach (var path in entry.localFilenames) DeleteLocalFile(path);
    }

    public static void DeleteLocal_Subtitle_FilesForTopic(TopicAnimation entry)
    {
        entry.subtitleDownloadState = DownloadState.Uninitialised;
        foreach (var path in entry.localFilenamesSubtitles) DeleteLocalFile(path);
    }

    public static void DeleteLocalFilesForTopic(TopicAnimation entry)
    {
        DeleteLocal_Video_FilesForTopic(entry);
        DeleteLocal_Subtitle_FilesForTopic(entry);
    }

    /// <summary>Every ".mp4" directly in the course folder, then every topic's videos.</summary>
    public void DeleteLocal_VideoFiles()
    {
        var folder = GeneralData.GetFullPath("");
        if (Directory.Exists(folder))
            foreach (var path in Directory.EnumerateFiles(folder))
            {
                var extension = Path.GetExtension(path);
                Debug.Log("filename : " + LogPath(path) + " Ext:" + extension);
                if (string.Equals(extension, ".mp4", StringComparison.OrdinalIgnoreCase)) DeleteLocalFile(path);
            }
        foreach (var entry in Entries()) DeleteLocal_Video_FilesForTopic(entry);
    }

    public void DeleteLocal_Subtitles()
    {
        foreach (var entry in Entries()) DeleteLocal_Subtitle_FilesForTopic(entry);
    }

    private IEnumerable<TopicAnimation> Entries() => (TopicAnimationsData?.topicAnimations ?? []).Take(Topics.Count);
}

/*
 * Turns the outcome of a queued download into a topic's stored state. Both completion handlers
 * give Complete their own path array, state setter and selectors for link, MD5 and length; it
 * records the file, checks it, and returns an error text or null. The error handlers only delete
 * the file at the given path and leave the state as it was.
 */
using App.Core.Utilities;
using App.Downloads.Manager;

namespace App.Downloads.Videos;

public partial class TopicVideoManagerMP4
{
    public partial class TopicAnimation
    {
        public const string Md5Mismatch = "MD5 does not match";
        public const string LengthMismatch = "File length does not match";

        /// <summary>The queued video download's completion: the file becomes part 0's, checked by its MD5, else its length.</summary>
        public string? DownloadVideoComplete(object? result) =>
            Complete(result, "DownloadVideoComplete", ref localFilenames, s => videoDownloadState = s, m => m.video_download_url, m => m.video_download_url_md5, m => m.video_download_url_length);

        public string? DownloadSubtitlesComplete(object? result) =>
            Complete(result, "DownloadSubtitlesComplete", ref localFilenamesSubtitles, s => subtitleDownloadState = s, m => m.subtitles_url, m => m.subtitles_url_md5, m => m.subtitles_url_length);

        public void DownloadVideoError(object? result, string path) => DeleteLocalFile(path);

        public void DownloadSubtitleError(object? result, string path) => DeleteLocalFile(path);

        /// <summary>
        /// The array is passed by reference because an empty one is replaced. Null means no
        /// mismatch was found, which includes a result of another type and a caught exception.
        /// </summary>
        private string? Complete(object? result, string what, ref string?[] paths, Action<DownloadState> setState,
            Func<Core.Content.QD_MediaAsset, string?> link, Func<Core.Content.QD_MediaAsset, string?> md5, Func<Core.Content.QD_MediaAsset, int> length)
        {
            try
            {
                if (result is not DownloadElement.VideoObject video) return null;
                // At least one slot, so index 0 exists even with no media; three parts give three
                // slots.
                if (paths.Length == 0) paths = new string?[Math.Max(1, localMedia.Length)];
                paths[0] = video.localFilename;
                // Set before the checks, so a mismatch shows only in the returned text.
                setState(DownloadState.Downloaded);
                if (localMedia.Length == 0 || localMedia[0] is not { } part) return null;
                if (md5(part) is { Length: > 0 } expected)
                {
                    // An unreadable file yields an empty MD5, which counts as a mismatch.
                    if (Md5Matches(CalculateMD5(video.localFilename), expected)) return null;
                    Debug.LogWarning("MD5 does not match: " + link(part));
                    return Md5Mismatch;
                }
                // Reached only without an MD5; an expected length of 0 skips the comparison.
                if (length(part) != 0 && length(part) != video.length)
                {
                    Debug.LogWarning("File length does not match: " + link(part));
                    return LengthMismatch;
                }
                return null;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
            {
                Debug.LogWarning(what + " Exception :" + e.Message, e);
                return null;
            }
        }
    }
}

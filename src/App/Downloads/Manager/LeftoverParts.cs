using App.Core.Utilities;
using App.Core.Wexa;

namespace App.Downloads.Manager;

/// <summary>
/// The ".part" files a download leaves in the media cache when the app is killed while it runs: a
/// later start removes those nothing has written to for a while, so the cache does not fill up
/// with them. A file still being written, by a download of another window, is left alone.
/// </summary>
public static class LeftoverParts
{
    public const string Suffix = ".part";

    /// <summary>A download that has not written for this long has timed out long ago.</summary>
    public static readonly TimeSpan Idle = TimeSpan.FromMinutes(2);

    /// <summary>Removes the leftover parts under the cache folder; how many went.</summary>
    public static int RemoveFrom(string folder, DateTime utcNow)
    {
        if (!Directory.Exists(folder)) return 0;
        int removed = 0;
        try
        {
            foreach (var file in Directory.EnumerateFiles(folder, "*" + Suffix, SearchOption.AllDirectories))
            {
                if (utcNow - File.GetLastWriteTimeUtc(file) < Idle) continue;
                File.Delete(file);
                removed++;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning("Leftover parts of downloads could not all be removed from the media cache", e);
        }
        if (removed > 0) Debug.Log("Removed " + removed + " leftover parts of downloads from the media cache");
        return removed;
    }

    public static int RemoveFromCache(DateTime utcNow) => RemoveFrom(Url.GetLocalDownloadedFolder(), utcNow);
}

/*
 * Fetches a URL synchronously and returns its body as text, or null after a logged warning when
 * the request fails.
 */
using System.Text;
using Engine.Diagnostics;

namespace App.Core.Content;

/// <summary>A blocking fetch of a shipped file for platforms whose shipped folder is an address.</summary>
internal static class ShippedFileDownload
{
    /// <summary>
    /// Bounds how long the caller's thread blocks; expiry surfaces as TaskCanceledException, so
    /// GetText returns null.
    /// </summary>
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(20);

    public static string? GetText(string url)
    {
        try
        {
            using var client = new HttpClient { Timeout = Timeout };
            // GetResult rethrows the original exception, where Result would wrap it in an
            // AggregateException that the filter below misses.
            using var response = client.GetAsync(url).GetAwaiter().GetResult();
            response.EnsureSuccessStatusCode();
            // Decodes as UTF-8 whatever charset the response declares; a leading byte order mark
            // stays in the text.
            return Encoding.UTF8.GetString(response.Content.ReadAsByteArrayAsync().GetAwaiter().GetResult());
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException or InvalidOperationException or NotSupportedException)
        {
            Log.Warning("Error loading json data: " + e.Message + " from " + url);
            return null;
        }
    }
}

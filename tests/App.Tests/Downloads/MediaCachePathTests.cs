/*
 * Pins down how Url.GetLocalPathAndFilename turns a link into a path in the media cache, or into
 * null when the link is refused. Each row is compared with the full expected path.
 */
using App.Core.Wexa;
using App.Tests.Core;

namespace App.Tests.Downloads;

/// <summary>Where a link is cached: under its host, by its path as the address writes it, through the safe path join.</summary>
public sealed class MediaCachePathTests : IDisposable
{
    private readonly AppFixture app = new();

    public void Dispose() => app.Dispose();

    /// <summary>
    /// Dot segments are resolved before the path is used, written plainly or as %2e, and cannot
    /// climb above the host's folder. An encoded slash stays encoded, so "..%2f..%2f..%2fetc" is
    /// one harmless folder name. A file name of 251 + 4 = 255 characters is accepted; 305
    /// characters, or a folder name of 256, give null. So do links without a web scheme and host.
    /// </summary>
    public static TheoryData<string, string?> Links => new()
    {
        { "https://cdn.example/media/t1/logo.png", "cdn.example/media/t1/logo.png" },
        { "https://other.example/media/t1/logo.png", "other.example/media/t1/logo.png" },
        { "http://127.0.0.1:5080/media/demo/logo-small.png", "127.0.0.1_5080/media/demo/logo-small.png" },
        { "https://cdn.example/media/Video%20One.mp4", "cdn.example/media/Video%20One.mp4" },
        { "https://cdn.example/media/", "cdn.example/media/" },
        { "https://cdn.example/", "cdn.example/" },
        { "https://cdn.example/a/../../b.png", "cdn.example/b.png" },
        { "https://cdn.example/a/%2e%2e/%2e%2e/%2e%2e/etc/passwd", "cdn.example/etc/passwd" },
        { "https://cdn.example/a/..%2f..%2f..%2fetc/passwd", "cdn.example/a/..%2f..%2f..%2fetc/passwd" },
        { "/etc/passwd", null },
        { "file:///etc/passwd", null },
        { "logo.png", null },
        { "https://cdn.example/media/" + new string('n', 251) + ".png", "cdn.example/media/" + new string('n', 251) + ".png" },
        { "https://cdn.example/media/" + new string('n', 301) + ".png", null },
        { "https://cdn.example/" + new string('d', 256) + "/logo.png", null },
    };

    [Theory, MemberData(nameof(Links))]
    public void A_link_is_cached_under_its_host_and_path_and_never_outside_the_cache(string link, string? relative)
    {
        var path = Url.GetLocalPathAndFilename(link);
        if (relative is null)
        {
            Assert.Null(path);
            return;
        }
        Assert.Equal(Path.Combine(Url.GetLocalDownloadedFolder(), relative), path);
    }
}

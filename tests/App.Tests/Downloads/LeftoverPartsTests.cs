/*
 * Lays files of different ages in the media cache, starts the app and checks which of them
 * survive. Leftover downloads are recognised by their .part ending and by the time since they were
 * last written.
 */
using App.Core.Wexa;

namespace App.Tests.Downloads;

/// <summary>What a killed download leaves in the media cache: the next start clears it, and leaves what is still being written.</summary>
public sealed class LeftoverPartsTests
{
    [Fact]
    public void A_start_removes_the_parts_of_killed_downloads_and_keeps_the_cached_files_and_a_part_still_growing()
    {
        using var run = new AppRun();
        var cache = Url.GetLocalDownloadedFolder();
        string File(string relative, TimeSpan age)
        {
            var path = Path.Combine(cache, relative);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            System.IO.File.WriteAllText(path, "bytes");
            // The age is counted back from the host's clock. A part of age zero looks as if it
            // were still being written, while one ten minutes old already counts as abandoned.
            System.IO.File.SetLastWriteTimeUtc(path, run.Host.Clock.UtcNow - age);
            return path;
        }
        var killed = File("cdn.example/media/x1q2w3e4.part", TimeSpan.FromHours(5));
        var killedVideo = File("cdn.example/videos/topic1.mp4.part", TimeSpan.FromMinutes(10));
        var growing = File("cdn.example/videos/topic2.mp4.part", TimeSpan.Zero);
        // Three days old yet kept: age matters only for parts.
        var cached = File("cdn.example/media/logo.png", TimeSpan.FromDays(3));

        run.Start();

        Assert.Equal([false, false, true, true], new[] { killed, killedVideo, growing, cached }.Select(System.IO.File.Exists));
    }
}

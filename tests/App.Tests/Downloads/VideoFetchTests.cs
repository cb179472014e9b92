/*
 * Runs the video cache end to end against a local HTTP server, stepping the app's frames until a
 * screen or dialog appears. Each test serves its clips through the rig, puts them into a course
 * with SetCourse, calls Start, and then waits with Run on a condition. The server's request list
 * shows what was fetched and how often, and its fault table slows or cuts a transfer. The course
 * and any fault must be set before Start, because the fetching begins there.
 */
using System.Text;
using App.Core.Content;
using App.Core.Translation;
using App.Downloads;
using StandInServer;
using static App.Downloads.Videos.TopicVideoManagerMP4;

namespace App.Tests.Downloads;

/// <summary>The video cache fetching topic videos and subtitles from the stand-in, watched through the video update screen.</summary>
public sealed class VideoFetchTests : IAsyncLifetime
{
    /// <summary>
    /// Ē and the curly quote take more than one byte in UTF-8, so a change of encoding on the way
    /// to disk would show in a byte comparison.
    /// </summary>
    private const string SubtitleText = "1\n00:00:00,100 --> 00:00:00,900\nĒriks’ first line\n\n2\n00:00:01,100 --> 00:00:01,900\nDon’t stop\n\n";

    private VideoRig rig = null!;

    /// <summary>
    /// xUnit awaits this before each test, so the rig is there by the time a test body or the Video
    /// helper uses it.
    /// </summary>
    public async Task InitializeAsync() => rig = await VideoRig.StartAsync();

    public async Task DisposeAsync() => await rig.DisposeAsync();

    /// <summary>
    /// Length and MD5 describe the served clip unless the caller passes an MD5 of its own, which is
    /// how a test forces the check to fail. The clip is served as soon as this is called.
    /// </summary>
    private QD_MediaAsset Video(string path, byte[] clip, string? md5 = null, string? subtitles = null) => new()
    {
        video_download_url = rig.Serve(path, clip),
        video_download_url_length = clip.Length,
        video_download_url_md5 = md5 ?? VideoRig.Md5(clip),
        subtitles_url = subtitles,
    };

    [Fact]
    public void Topic_videos_stream_into_the_cache_in_topic_order_with_progress_a_404_is_missing_a_shared_link_is_fetched_once_and_subtitles_stay_utf8()
    {
        var clip = VideoRig.Clip(4);
        // A clip that fitted one fragment could jump from nothing to complete, and the partial
        // amounts looked for below would never be shown.
        Assert.True(clip.Length > Engine.Platform.Http.HttpRequest.DefaultFragmentSize, "The clip should need more than one fragment.");
        var first = Video("videos/first.mp4", clip, subtitles: rig.Serve("subtitles/first.srt", Encoding.UTF8.GetBytes(SubtitleText)));
        // The link is built without serving a file behind it, so the server answers 404.
        var missing = new QD_MediaAsset { video_download_url = rig.F.Server.FileLink("videos/missing.mp4") };
        var shared = new QD_MediaAsset { video_download_url = first.video_download_url, video_download_url_length = clip.Length, video_download_url_md5 = first.video_download_url_md5 };
        // Four topics: a normal one, a missing one, one sharing the first link, and one with no
        // media. The last counts as downloaded although nothing is requested for it.
        VideoRig.SetCourse(first, missing, shared, null);
        // The pause between pieces spreads the transfer over several frames, so the per-frame
        // sampling catches it half done.
        rig.F.Server.Faults.Set("/files/videos/first.mp4", new Fault { PieceDelay = TimeSpan.FromMilliseconds(25) });

        rig.Start();
        var shown = new List<string>();
        var messages = new List<bool>();
        rig.Run(() => rig.Landing.ActiveSelf, eachFrame: () =>
        {
            if (rig.Panel.progress!.ActiveSelf) shown.Add(rig.Panel.progressText!.Text);
            messages.Add(rig.Panel.messages.Contains(translate.ConvertString(UpdateVideos.UpdatingVideoData)));
        });

        // The first topic's subtitles come before the second topic's video, and the third topic
        // adds no request because its link was already fetched.
        Assert.Equal(["/files/videos/first.mp4", "/files/subtitles/first.srt", "/files/videos/missing.mp4"], rig.FileRequests());
        Assert.Equal([DownloadState.Downloaded, DownloadState.FileNotFound, DownloadState.Downloaded, DownloadState.Downloaded],
            Enumerable.Range(0, 4).Select(i => rig.Entry(i).videoDownloadState));
        Assert.Equal(clip, File.ReadAllBytes(rig.Entry(0).LocalFullPath(0)!));
        Assert.Equal(rig.Entry(0).LocalFullPath(0), rig.Entry(2).LocalFullPath(0));
        Assert.False(File.Exists(rig.Entry(1).LocalFullPath(0)));
        var stored = File.ReadAllBytes(rig.Entry(0).LocalFullPathSubtitles(0)!);
        Assert.Equal(Encoding.UTF8.GetBytes(SubtitleText), stored);
        // Data still arriving is kept under a partial suffix, so a leftover with that ending would
        // mean an unfinished or unmoved file.
        Assert.Empty(Directory.GetFiles(App.Core.Wexa.Url.GetLocalDownloadedFolder(), "*" + PartialSuffix, SearchOption.AllDirectories));

        // The bar counts the bytes of the first video as they come, over both topics that use it.
        var total = (2L * clip.Length).ToString(System.Globalization.CultureInfo.InvariantCulture);
        // Each text reads "done / total". Keeping those whose total is twice the clip leaves the
        // lines for the two topics sharing it; the missing video adds nothing, as its part has no
        // length.
        var amounts = shown.Select(t => t.Split(" / ")).Where(p => p[1] == total).Select(p => long.Parse(p[0], System.Globalization.CultureInfo.InvariantCulture)).ToList();
        Assert.Contains(amounts, a => a > 0 && a < clip.Length);
        // A sorted copy equal to the list itself means that the amount shown never went backwards.
        Assert.Equal(amounts.Order(), amounts);
        // The updating message must have been up in some frame and gone by the last one.
        Assert.Contains(true, messages);
        Assert.False(messages[^1]);
        Assert.False(rig.Screen.Object.ActiveSelf);
        Assert.False(rig.Cache.AreVideosDownloading());

        // The screen stored the cache state on leaving: read back, it holds the same files and states.
        var before = rig.Cache.TopicAnimationsData!.topicAnimations;
        rig.Cache.TopicAnimationsData = null;
        rig.Cache.LoadVideoData();
        // The file names are joined into one string because tuples would compare the collections
        // themselves by reference, not by content.
        Assert.Equal(before.Select(e => (e.videoDownloadState, e.subtitleDownloadState, string.Join("|", e.localFilenames))),
            rig.Cache.TopicAnimationsData!.topicAnimations.Select(e => (e.videoDownloadState, e.subtitleDownloadState, string.Join("|", e.localFilenames))));
    }

    [Fact]
    public void A_video_whose_md5_keeps_failing_is_fetched_three_times_then_the_md5_error_offers_retry_which_fetches_it_again()
    {
        var clip = VideoRig.Clip(1);
        // It has the 32 digits of an MD5 but does not match the clip, so the transfer succeeds and
        // the check fails every time.
        var media = Video("videos/bad.mp4", clip, md5: new string('0', 32));
        VideoRig.SetCourse(media);

        using var log = Engine.Diagnostics.Log.Capture();
        rig.Start();
        rig.Run(() => rig.DialogShown);

        Assert.Equal(Enumerable.Repeat("/files/videos/bad.mp4", Md5FetchLimit), rig.FileRequests());
        // The failures name the file inside the data folder, never the student's home folder.
        var failure = Assert.Single(log.Messages.Where(m => m.StartsWith("MD5 failed for ", StringComparison.Ordinal)).Distinct());
        Assert.StartsWith("MD5 failed for downloaded" + Path.DirectorySeparatorChar, failure);
        Assert.Equal(translate.errorOops + VideoMd5Error, rig.DialogText);
        Assert.True(rig.Screen.Object.ActiveSelf);

        // The content's MD5 is put right; Retry fetches the file once more, after the retry pause, and the screen leaves.
        media.video_download_url_md5 = VideoRig.Md5(clip).ToUpperInvariant();
        rig.Run(() => rig.Panel.errorScreen!.IsOpen());
        var before = rig.F.Host.Clock.ElapsedSeconds;
        rig.Panel.errorScreen!.OnClick_Retry();
        rig.Run(() => rig.FileRequests().Count > Md5FetchLimit);
        // The pause is measured on the host's clock, from pressing Retry to the server seeing the
        // request, with half a second allowed for stepping.
        Assert.InRange(rig.F.Host.Clock.ElapsedSeconds - before, TryAgainSeconds, TryAgainSeconds + 0.5);
        rig.Run(() => rig.Landing.ActiveSelf);
        Assert.Equal(Md5FetchLimit + 1, rig.FileRequests().Count);
        Assert.Equal(DownloadState.Downloaded, rig.Entry(0).videoDownloadState);
    }

    [Fact]
    public void A_connection_cut_mid_stream_leaves_no_file_shows_the_error_and_after_retry_the_whole_file_is_in_place()
    {
        var clip = VideoRig.Clip(4);
        VideoRig.SetCourse(Video("videos/cut.mp4", clip));
        // The cut comes past the middle, after some data has arrived. Times = 1 uses the fault up
        // on the first request, so the retry gets the whole clip.
        rig.F.Server.Faults.Set("/files/videos/cut.mp4", new Fault { DropAfterBytes = clip.Length / 2 + 1000, Times = 1 });

        rig.Start();
        rig.Run(() => rig.DialogShown);

        var path = rig.Entry(0).LocalFullPath(0)!;
        Assert.False(File.Exists(path));
        Assert.False(File.Exists(path + PartialSuffix));
        Assert.StartsWith(translate.errorOops, rig.DialogText);
        Assert.EndsWith(translate.ConvertString("Please check your internet connection and try again."), rig.DialogText);

        rig.Run(() => rig.Panel.errorScreen!.IsOpen());
        rig.Panel.errorScreen!.OnClick_Retry();
        rig.Run(() => rig.Landing.ActiveSelf);
        Assert.Equal(clip, File.ReadAllBytes(path));
        // One cut request and one full one: unlike a wrong MD5, a lost connection goes to the
        // dialog without being repeated first.
        Assert.Equal(2, rig.FileRequests().Count);
    }

    [Fact]
    public void Off_wifi_no_video_is_requested_and_the_warning_names_the_data_left_again_after_each_answer_until_wifi_is_back()
    {
        var clip = VideoRig.Clip(1);
        var media = Video("videos/wifi.mp4", clip);
        // The warning is worked out from the content's stated length, so 100 MB plus a fifth gives
        // 120MB without serving a clip that big. The real file is much shorter, yet it is accepted
        // at the end because the MD5 decides when there is one.
        media.video_download_url_length = 100 * 1048576;
        VideoRig.SetCourse(media);
        var offWifi = true;
        // The lambda captures the variable, not its value, so clearing offWifi later changes the
        // cache's very next look.
        rig.Cache.failedWifi = () => offWifi;

        rig.Start();
        rig.Run(() => rig.DialogShown);
        Assert.Equal(translate.ConvertString("Cannot find WiFi. Potential data usage") + "\n\n120MB", rig.DialogText);
        Assert.Equal("Continue Without Wifi", rig.Panel.errorScreen!.cancelButton!.GetComponentInChildren<Engine.Ui.Text.TextGraphic>()!.Text);
        rig.Run(() => rig.Panel.errorScreen!.IsOpen());
        // This is the button labelled "Continue Without Wifi", but pressing it starts no request;
        // the warning returns within one waiting period.
        rig.Panel.errorScreen!.OnClick_Cancel();
        rig.Run(() => !rig.DialogShown);
        var closed = rig.F.Host.Clock.ElapsedSeconds;
        rig.Run(() => rig.DialogShown);
        Assert.InRange(rig.F.Host.Clock.ElapsedSeconds - closed, 0, WaitForSendSeconds + 0.1);
        Assert.Empty(rig.FileRequests());

        // Back on Wi-Fi: the next look sends the request, though not while the dialog is still open.
        offWifi = false;
        rig.Run(() => rig.Panel.errorScreen!.IsOpen());
        // Two full waiting periods pass with Wi-Fi back and the dialog open, so the lack of
        // requests is due to the dialog and not to the timer.
        rig.F.Host.StepSeconds(WaitForSendSeconds * 2);
        Assert.Empty(rig.FileRequests());
        rig.Panel.errorScreen!.OnClick_Retry();
        rig.Run(() => rig.Landing.ActiveSelf);
        Assert.Single(rig.FileRequests());
    }

    /// <summary>Subtitle files in encodings real ones use, and the second item's text as read.</summary>
    public static TheoryData<string, byte[], string> SubtitleBodies => new()
    {
        { "UTF-16 with its mark", [.. Encoding.Unicode.GetPreamble(), .. Encoding.Unicode.GetBytes(SubtitleText)], "Don’t stop" },
        // Latin-1 has no Ē or right quote: the quote comes out as "?", which Windows-1252 writes as 0x92.
        { "Windows-1252", [.. Encoding.Latin1.GetBytes(SubtitleText.Replace('Ē', 'E')).Select(b => b == (byte)'?' ? (byte)0x92 : b)], "Don't stop" },
    };

    [Theory]
    [MemberData(nameof(SubtitleBodies))]
    public void A_subtitle_file_is_stored_as_served_so_it_passes_its_md5_at_once_and_reads_in_its_encoding(string name, byte[] body, string second)
    {
        var media = Video("videos/first.mp4", VideoRig.Clip(4), subtitles: rig.Serve("subtitles/first.srt", body));
        // The MD5 is taken over the bytes as served. Storing the text in another encoding would
        // break the match and cause further requests, which the exact request list would reveal.
        media.subtitles_url_md5 = VideoRig.Md5(body);
        VideoRig.SetCourse(media);
        rig.Start();
        rig.Run(() => rig.Landing.ActiveSelf);

        Assert.True(rig.FileRequests().SequenceEqual(["/files/videos/first.mp4", "/files/subtitles/first.srt"]), $"{name}: {string.Join(", ", rig.FileRequests())}");
        Assert.Equal(DownloadState.Downloaded, rig.Entry(0).subtitleDownloadState);
        var stored = File.ReadAllBytes(rig.Entry(0).LocalFullPathSubtitles(0)!);
        Assert.Equal(body, stored);
        // Items counts from 0, so this is the second subtitle, the one with the apostrophe.
        Assert.Equal(second, Engine.Media.SubRipReader.Read(stored).Items[1].Text);
    }

    /// <summary>
    /// 104857600 bytes are 100 × 1048576, and a fifth more makes 120. One byte short of 1 MB comes
    /// to about 1.2 and is shown as 1, so the result is a whole number, and nothing left gives 0.
    /// </summary>
    [Theory]
    [InlineData(100L * 1048576, 120)]
    [InlineData(0L, 0)]
    [InlineData(1048575L, 1)]
    public void The_wifi_warning_names_the_data_still_to_fetch_with_a_fifth_more(long bytesLeft, int megabytes) =>
        Assert.Equal(megabytes, WifiWarningMegabytes(bytesLeft));
}

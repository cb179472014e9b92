using App.Core.Translation;
using App.Downloads.Manager;
using App.Tests.Net;
using Engine.Ui;
using StandInServer;

namespace App.Tests.Downloads;

/// <summary>The download manager fetching pictures from the stand-in: progress, the minimum display, the cache and its failures.</summary>
public sealed class DownloadManagerTests : IAsyncLifetime
{
    /// <summary>
    /// Null until InitializeAsync has run, which xUnit awaits before the test method.
    /// </summary>
    private DownloadRig rig = null!;

    private ServerFixture F => rig.F;

    public async Task InitializeAsync() => rig = await DownloadRig.StartAsync();

    public async Task DisposeAsync() => await rig.DisposeAsync();

    /// <summary>
    /// Results gathers each value the callback is handed, so a test can tell one call from two. The
    /// callback returns null to accept the file; a returned text would reject it. The element is
    /// read as the last in the manager's list, so this has to happen directly after Load.
    /// </summary>
    private (List<object?> Results, DownloadElement Element) Queue(string path)
    {
        var results = new List<object?>();
        rig.Manager.Load(rig.Link(path), DownloadManager.Type.sprite, r =>
        {
            results.Add(r);
            return null;
        }, DownloadManager.DeleteFile);
        return (results, rig.Manager.elements[^1]);
    }

    [Fact]
    public void A_picture_is_fetched_with_bytes_over_total_shown_for_at_least_a_second_then_comes_from_the_cache_without_a_request()
    {
        var length = new FileInfo(Path.Combine(StandIn.MediaFolder, "demo", "logo-small.png")).Length;
        var (results, element) = Queue(DownloadRig.SmallLogo);
        F.StepUntil(() => element.IsLoaded(), clockSeconds: 5);

        var sprite = Assert.IsType<Sprite>(Assert.Single(results));
        Assert.Equal(rig.Link(DownloadRig.SmallLogo).Replace(".png", "").ToLowerInvariant(), sprite.Name);
        Assert.Equal(new System.Numerics.Vector2(0, 1), sprite.Pivot);
        Assert.True(File.Exists(DownloadRig.CacheFile(rig.Link(DownloadRig.SmallLogo))));
        // The port is part of the cache folder's name, joined to the host by an underscore, so
        // servers on different ports of one machine do not share files.
        Assert.Contains(Path.Combine("downloaded", "127.0.0.1_" + new Uri(F.Server.BaseAddress).Port, "media", "demo", "logo-small.png"), DownloadRig.CacheFile(rig.Link(DownloadRig.SmallLogo)));
        F.Host.Step();
        Assert.Equal(length + " / " + length, rig.Panel.progressText!.Text);
        Assert.Equal(1f, rig.Panel.progressBar!.FillAmount);
        Assert.Contains(translate.ConvertString("Updating Data"), rig.Panel.messages);

        F.StepUntil(() => !rig.Manager.Object.ActiveSelf, clockSeconds: 5);
        // The timer has to reach the minimum display time although the small file arrives sooner.
        // The extra 0.1 covers the frame in which the limit is passed.
        Assert.InRange(rig.Manager.timer, rig.Manager.minimumDisplayTime, rig.Manager.minimumDisplayTime + 0.1f);
        Assert.DoesNotContain(translate.ConvertString("Updating Data"), rig.Panel.messages);

        // The second time the file is in the cache: handed over in the frame it is started, no request, no "Updating Data".
        var requests = F.Server.Log.To("/media").Count;
        // The server's log is compared by count before and after, since the first fetch is still
        // in it.
        var (again, cached) = Queue(DownloadRig.SmallLogo);
        F.StepUntil(() => cached.IsLoaded(), clockSeconds: 1);
        F.Host.Step();
        Assert.Single(again);
        Assert.Equal(requests, F.Server.Log.To("/media").Count);
        Assert.False(rig.Manager.Object.ActiveSelf);
        Assert.Equal("", rig.Manager.message);
    }

    [Fact]
    public void A_404_shows_data_not_found_with_retry_and_retry_after_the_fault_is_cleared_fetches_it()
    {
        // This fault has no Times and lasts until it is cleared, so Retry can only succeed after
        // the Clear below.
        F.Server.Faults.Set("/media", new Fault { Status = 404 });
        var (results, element) = Queue(DownloadRig.LargeLogo);
        F.StepUntil(() => rig.DialogShown, clockSeconds: 5);

        Assert.Equal(DownloadElement.Status.error, element.status);
        // The text has three parts: the oops prefix, the translated reason and the status line of
        // the reply.
        Assert.Equal(translate.errorOops + "\n" + translate.ConvertString("Data not found") + "\nHTTP/1.1 404 Not Found", rig.DialogText);
        Assert.Empty(results);
        Assert.Empty(DownloadRig.CachedFiles());

        F.Server.Faults.Clear();
        rig.Panel.errorScreen!.OnClick_Retry();
        F.StepUntil(() => element.IsLoaded(), clockSeconds: 5);
        var fetches = F.Server.Log.To("/media");
        Assert.Equal([404, 200], fetches.Select(e => e.Status));
        // The gap is measured between the server's two log entries. It may fall short of
        // RetryDelay by a millisecond of rounding and exceed it by half a second of frames and
        // transfer.
        Assert.InRange((fetches[1].At - fetches[0].At).TotalSeconds, DownloadManager.RetryDelay - 1e-3, DownloadManager.RetryDelay + 0.5);
        Assert.IsType<Sprite>(Assert.Single(results));
    }

    [Fact]
    public void A_file_name_too_long_for_the_disk_is_refused_with_a_log_line_and_no_dialog()
    {
        using var capture = Engine.Diagnostics.Log.Capture();
        // With its extension the name has 305 characters. The link is refused before a request is
        // made, so the server's log has to stay empty.
        var (results, element) = Queue("/media/demo/" + new string('n', 301) + ".png");
        // There is no event to wait for when nothing should happen, so thirty frames and the
        // settling of requests give a wrong dialog or fetch time to appear.
        F.Host.Step(30);
        F.SettleRequests();

        // The callback is still called, once and with null, so a caller waiting for the file
        // learns that none will come.
        Assert.Equal([null], results);
        Assert.False(rig.DialogShown);
        Assert.Empty(F.Server.Log.To("/media"));
        Assert.Single(capture.Entries, e => e.Kind == Engine.Diagnostics.LogKind.Error && e.Message.StartsWith("Refused the download link", StringComparison.Ordinal));
        Assert.NotEqual(DownloadElement.Status.error, element.status);
    }

    public static TheoryData<string, Fault> BrokenAnswers => new()
    {
        { "500 with an error page", new Fault { Status = 500, HtmlBody = "<html><body><h1>Internal Server Error</h1></body></html>" } },
        { "a cut connection", new Fault { Drop = true } },
    };

    [Theory, MemberData(nameof(BrokenAnswers))]
    public void A_failed_answer_never_becomes_a_cached_file_and_the_next_try_fetches_again(string situation, Fault fault)
    {
        // Times = 1 spoils the first request only, so the Retry below meets a working server and
        // the log ends with two requests.
        F.Server.Faults.Set("/media", fault with { Times = 1 });
        var (_, element) = Queue(DownloadRig.SmallLogo);
        F.StepUntil(() => element.status == DownloadElement.Status.error, clockSeconds: 5);
        // The list includes temporary files, so a partly written download would fail this as well.
        Assert.Empty(DownloadRig.CachedFiles());
        Assert.True(rig.DialogShown, situation);

        rig.Panel.errorScreen!.OnClick_Retry();
        F.StepUntil(() => element.IsLoaded(), clockSeconds: 5);
        Assert.Equal(2, F.Server.Log.To("/media").Count);
        Assert.Single(DownloadRig.CachedFiles());
    }

    [Fact]
    public void A_rejected_fresh_download_is_deleted_and_reported_with_the_oops_prefix_while_a_rejected_cached_file_goes_to_the_error_handler()
    {
        var link = rig.Link(DownloadRig.SmallLogo);
        var handed = new List<string>();
        // A text returned from the callback rejects the file. For a fresh download the manager
        // deletes the file itself, and the handler in the last argument is not called.
        rig.Manager.Load(link, DownloadManager.Type.texture, _ => "MD5 does not match", (_, file) => handed.Add(file));
        F.StepUntil(() => rig.DialogShown, clockSeconds: 5);
        Assert.Equal(translate.errorOops + "MD5 does not match", rig.DialogText);
        Assert.Empty(DownloadRig.CachedFiles());
        Assert.Empty(handed);

        // The same link once cached: the text alone, and the caller's handler gets the file.
        rig.Manager.Object.SetActive(false);
        // The manager and the dialog are hidden by hand; otherwise the next wait would end at once
        // on the dialog of the first rejection.
        rig.Panel.errorScreen!.Object.SetActive(false);
        var path = DownloadRig.CacheFile(link)!;
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // Placing the file at its cache path makes the next Load take it from there instead of
        // fetching it.
        File.Copy(Path.Combine(StandIn.MediaFolder, "demo", "logo-small.png"), path);
        rig.Manager.Load(link, DownloadManager.Type.texture, r => r is Texture ? "MD5 does not match" : null, (_, file) => handed.Add(file));
        F.StepUntil(() => rig.DialogShown, clockSeconds: 5);
        Assert.Equal("MD5 does not match", rig.DialogText);
        // For a cached file the handler receives the path, and what becomes of the file is up to
        // the handler.
        Assert.Equal([path], handed);
    }

    [Fact]
    public void Without_wifi_a_pending_download_opens_the_wifi_dialog_and_continue_without_wifi_retries()
    {
        var wifi = false;
        // The delegate reads the local variable on each call, so setting wifi to true further down
        // is enough to end the loss.
        rig.Manager.wifiLost = () => !wifi;
        // The only failing reply goes to the fetch already under way; the one after Continue gets
        // the picture, hence 503 and then 200 in the log.
        F.Server.Faults.Set("/media", new Fault { Status = 503, Times = 1 });
        var (_, element) = Queue(DownloadRig.SmallLogo);
        F.StepUntil(() => rig.DialogShown, clockSeconds: 5);
        // The fetch that was under way ran on while the dialog was open; its failure was not shown over it.
        F.StepUntil(() => element.status == DownloadElement.Status.error, clockSeconds: 5);
        Assert.Equal(translate.ConvertString("Cannot find WiFi."), rig.DialogText);
        Assert.True(rig.Panel.errorScreen!.cancelButton!.ActiveSelf);
        Assert.True(rig.Panel.errorScreen.furtherButton!.ActiveSelf);

        wifi = true;
        rig.Panel.errorScreen.OnClick_Further();
        F.StepUntil(() => element.IsLoaded(), clockSeconds: 5);
        Assert.Equal([503, 200], F.Server.Log.To("/media").Select(e => e.Status));
    }
}

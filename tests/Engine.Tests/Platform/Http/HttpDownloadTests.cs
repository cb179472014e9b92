/*
 * Checks how the HTTP client delivers bodies: streamed in fragments, saved to a file, or handed
 * over as text or bytes. The server chooses its reply by path, with one error page, one transfer
 * that breaks off, and Body for the rest. Callbacks wait in the kit's queue until a test pumps it,
 * so each test decides when they run.
 */
using Engine.Platform.Http;
using Engine.Tests.Platform.Support;

namespace Engine.Tests.Platform.Http;

public sealed class HttpDownloadTests : IDisposable
{
    /// <summary>
    /// Two full fragments and 100 bytes more, so the last fragment is a short one. The pattern i *
    /// 7 repeats only after 256 bytes, which makes a shift by a few bytes visible.
    /// </summary>
    private static readonly byte[] Body = Enumerable.Range(0, 2 * HttpRequest.DefaultFragmentSize + 100).Select(i => (byte)(i * 7)).ToArray();
    private readonly HttpTestKit kit = new();
    private readonly TempFolder folder = new();
    private readonly LoopbackServer server = new((request, c, stop) => request.Target switch
    {
        "/missing" => LoopbackServer.Respond(c, 404, "<html>not found</html>"),
        "/cut" => CutAfterHalf(c, stop),
        _ => LoopbackServer.Respond(c, 200, Body, "video/mp4"),
    });

    private static async Task CutAfterHalf(Stream c, CancellationToken stop)
    {
        // The head promises the full length but only half follows, which lets the client tell a
        // cut from a normal end. After the close, the server's next read throws and its Serve
        // method ends quietly.
        await LoopbackServer.RespondHead(c, Body.Length);
        await c.WriteAsync(Body.AsMemory(0, Body.Length / 2), stop);
        await c.FlushAsync(stop);
        c.Close();
    }

    [Fact]
    public async Task A_streamed_body_arrives_in_fragments_with_callbacks_while_processing_and_once_finished()
    {
        var states = new List<RequestState>();
        var received = new List<byte[]>();
        // With StreamFragments set, this callback runs for each batch as well as at the end.
        // TakeFragments hands over what has come in since the last call, so adding the batches up
        // gives the body once.
        var request = new HttpRequest(server.Url("/video.mp4"), onFinished: (r, response) =>
        {
            states.Add(r.State);
            received.AddRange(response!.TakeFragments());
        })
        { StreamFragments = true };

        await kit.SendAndPump(request);

        Assert.Equal(RequestState.Finished, states[^1]);
        Assert.All(states[..^1], s => Assert.Equal(RequestState.Processing, s));
        Assert.True(request.Response!.IsStreamFinished);
        Assert.Equal([HttpRequest.DefaultFragmentSize, HttpRequest.DefaultFragmentSize, 100], received.Select(f => f.Length));
        Assert.Equal(Body, received.SelectMany(f => f).ToArray());
        // Streamed bytes are handed over as fragments only and are not collected in Data as well.
        Assert.Empty(request.Response.Data);
    }

    [Fact]
    public async Task Fragments_that_arrive_between_two_frames_come_in_one_batch()
    {
        var calls = 0;
        // ActiveConnections falls to zero without the queue being run, so the loop below can wait
        // for the whole body while the callbacks stay pending.
        var request = kit.Client.Send(new HttpRequest(server.Url("/video.mp4"), onFinished: (_, _) => calls++) { StreamFragments = true, FragmentSize = 1000 });
        while (kit.Client.ActiveConnections > 0) await Task.Delay(5); // no frame runs while the body arrives

        await kit.Pump(request);

        Assert.Equal(2, calls); // one batch of hundreds of fragments, then the finish
    }

    [Fact]
    public async Task A_file_download_appears_whole_with_progress_up_to_its_length()
    {
        // The test does not create the "media" folder, so the download has to.
        var path = Path.Combine(folder.Path, "media", "video.mp4");
        var progress = new List<(long, long)>();
        var request = kit.Client.DownloadFile(server.Url("/video.mp4"), path, (_, _) => { }, (_, done, total) => progress.Add((done, total)));
        await kit.Pump(request);

        Assert.Equal(RequestState.Finished, request.State);
        Assert.Equal(Body, File.ReadAllBytes(path));
        Assert.Equal((Body.Length, Body.Length), progress[^1]);
        // A partial file left beside the finished one would appear in this listing.
        Assert.Equal([path], Directory.GetFiles(Path.GetDirectoryName(path)!));
    }

    [Theory]
    [InlineData("/missing", RequestState.Finished)]
    [InlineData("/cut", RequestState.Error)]
    public async Task An_error_page_or_a_cut_transfer_never_replaces_the_file(string target, RequestState expected)
    {
        var path = folder.File("logo.png");
        File.WriteAllText(path, "previous");

        var request = kit.Client.DownloadFile(server.Url(target), path, (_, _) => { });
        await kit.Pump(request);

        // A 404 is a complete exchange and ends as Finished, so the state alone does not say that
        // the file was replaced.
        Assert.Equal(expected, request.State);
        Assert.Equal("previous", File.ReadAllText(path));
        Assert.Equal([path], Directory.GetFiles(folder.Path));
    }

    [Fact]
    public async Task Texts_and_bytes_are_handed_over_only_for_success()
    {
        // Starting from "unset" proves that the callback ran and passed null. Starting from null
        // would also pass if it were never called.
        string? text = "unset";
        byte[]? bytes = null;
        await kit.Pump(kit.Client.DownloadText(server.Url("/missing"), (t, _) => text = t));
        await kit.Pump(kit.Client.DownloadBytes(server.Url("/picture.png"), (b, _) => bytes = b));

        Assert.Null(text);
        Assert.Equal(Body, bytes);
    }

    public void Dispose()
    {
        kit.Dispose();
        server.Dispose();
        folder.Dispose();
    }
}

/*
 * Checks the state in which an HTTP request ends: finished, failed, timed out, timed out while
 * connecting, or aborted. Each test sets up a server that behaves in one particular way, or a bare
 * socket where no server should answer, then sends through the kit and pumps until the request
 * completes. Replies are also written by hand to check headers and body framing. Servers made
 * through Serve are kept in a list so that Dispose can stop them all.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Engine.Platform.Http;

namespace Engine.Tests.Platform.Http;

public sealed class HttpStateTests : IDisposable
{
    private readonly HttpTestKit kit = new();
    private readonly List<IDisposable> servers = [];

    private LoopbackServer Serve(Func<ReceivedRequest, Stream, CancellationToken, Task> handler)
    {
        var server = new LoopbackServer(handler);
        servers.Add(server);
        return server;
    }

    /// <summary>
    /// Holds the connection open without a reply until the server is disposed, which cancels the
    /// token and ends the wait.
    /// </summary>
    private static Task Stall(ReceivedRequest _, Stream __, CancellationToken stop) => Task.Delay(Timeout.Infinite, stop);

    /// <summary>
    /// The rows sit on both sides of each limit: 199 and 200, 299 and 300. 304 is the exception
    /// among the 3xx codes.
    /// </summary>
    [Theory]
    [InlineData(200, true)]
    [InlineData(204, true)]
    [InlineData(299, true)]
    [InlineData(304, true)]
    [InlineData(199, false)]
    [InlineData(300, false)]
    [InlineData(404, false)]
    [InlineData(500, false)]
    public void Success_is_2xx_or_304(int status, bool success) => Assert.Equal(success, HttpStatus.IsSuccess(status));

    [Fact]
    public async Task Any_status_finishes_and_the_callback_runs_only_when_the_main_thread_pumps()
    {
        var server = Serve((_, c, _) => LoopbackServer.Respond(c, 404, Encoding.UTF8.GetBytes("{\"error\":\"gone\"}"), reason: "Not Found"));
        var calls = new List<(RequestState, int, bool)>();
        // Pumping is true only while the kit runs its queue, so recording it shows that the
        // callback came from there and not from a network thread.
        var request = new HttpRequest(server.Url("/x"), onFinished: (r, response) => calls.Add((r.State, response!.StatusCode, kit.Pumping)));

        kit.Client.Send(request);
        Assert.Equal(RequestState.Queued, request.State);
        // The pause gives the local reply ample time to arrive, so a callback that bypassed the
        // queue would be caught by the next line.
        await Task.Delay(200);
        Assert.Empty(calls); // nothing happens behind the main thread's back
        await kit.Pump(request);

        // The 404 still counts as Finished and is reported exactly once. Whether the status is a
        // good one is left to IsSuccess.
        Assert.Equal([(RequestState.Finished, 404, true)], calls);
        Assert.Equal("Not Found", request.Response!.ReasonPhrase);
        Assert.Equal("{\"error\":\"gone\"}", request.Response.Text);
        Assert.False(request.Response.IsSuccess);
    }

    [Fact]
    public async Task A_refused_connection_is_an_error_with_its_exception()
    {
        // The port was free a moment ago and nothing listens on it, so the connection is refused
        // at once.
        var port = FreePort();
        var request = await kit.SendAndPump(new HttpRequest(new Uri($"http://127.0.0.1:{port}/")));

        Assert.Equal(RequestState.Error, request.State);
        Assert.NotNull(request.Exception);
        // An exception has a stack trace only after it was thrown, so this rules out one that was
        // merely created.
        Assert.NotNull(request.Exception!.StackTrace);
        Assert.Null(request.Response);
    }

    [Fact]
    public async Task A_server_that_never_answers_times_out()
    {
        var server = Serve(Stall);
        // The server accepts the connection and reads the request, so the limit that runs out is
        // the overall one and not the one for connecting.
        var request = await kit.SendAndPump(new HttpRequest(server.Url()) { Timeout = TimeSpan.FromMilliseconds(300) });
        Assert.Equal(RequestState.TimedOut, request.State);
    }

    [Fact]
    public async Task A_connection_that_is_never_accepted_times_out_as_a_connection_time_out()
    {
        // A listener with a full backlog that never accepts: further connection attempts hang.
        using var listener = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        listener.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        listener.Listen(0);
        var endPoint = (IPEndPoint)listener.LocalEndPoint!;
        var fillers = new List<Socket>();
        // Even a backlog of 0 may let the system queue a connection or so, hence several fillers.
        // They do not block, so Connect returns at once with a SocketException that is expected
        // here.
        for (int i = 0; i < 4; i++)
        {
            var filler = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp) { Blocking = false };
            try { filler.Connect(endPoint); } catch (SocketException) { }
            fillers.Add(filler);
        }
        try
        {
            // The overall limit is a hundred times longer than the one for connecting, so only the
            // latter can end this request in time.
            var request = await kit.SendAndPump(new HttpRequest(new Uri($"http://127.0.0.1:{endPoint.Port}/")) { ConnectTimeout = TimeSpan.FromMilliseconds(300), Timeout = TimeSpan.FromSeconds(30) });
            Assert.Equal(RequestState.ConnectionTimedOut, request.State);
        }
        finally
        {
            // The fillers must stay open until the request has ended, or room in the backlog could
            // let it connect.
            foreach (var f in fillers) f.Dispose();
        }
    }

    [Fact]
    public async Task A_body_that_pauses_longer_than_the_idle_limit_times_out_while_a_steady_one_arrives()
    {
        var server = Serve(async (request, c, stop) =>
        {
            await LoopbackServer.RespondHead(c, 5);
            // Both replies send a first byte. "/stall" then waits forever, while the other path
            // goes on with a byte every 100 ms.
            int pause = request.Target == "/stall" ? Timeout.Infinite : 100;
            for (int i = 0; i < 5; i++)
            {
                await c.WriteAsync(new byte[] { (byte)'a' }, stop);
                await c.FlushAsync(stop);
                await Task.Delay(i == 0 ? pause : 100, stop);
            }
        });

        // The overall limit is switched off, so only the idle limit can end these requests. The
        // steady body needs about 400 ms from first to last byte, longer than the 300 ms limit, so
        // it finishes only if each arrival starts the limit anew.
        var stalled = await kit.SendAndPump(new HttpRequest(server.Url("/stall")) { Timeout = Timeout.InfiniteTimeSpan, IdleTimeout = TimeSpan.FromMilliseconds(300) });
        var steady = await kit.SendAndPump(new HttpRequest(server.Url("/steady")) { Timeout = Timeout.InfiniteTimeSpan, IdleTimeout = TimeSpan.FromMilliseconds(300) });

        Assert.Equal(RequestState.TimedOut, stalled.State);
        Assert.Equal(RequestState.Finished, steady.State);
        Assert.Equal("aaaaa", steady.Response!.Text);
    }

    /// <summary>A reply with a header given twice, a content header, and its body in the pieces named: "chunked" sends it without a length.</summary>
    [Theory]
    [InlineData("length", 5)]
    [InlineData("length", 0)]
    [InlineData("length", 200_000)]
    [InlineData("chunked", 5)]
    [InlineData("chunked", 200_000)]
    public async Task Reply_headers_come_one_per_name_with_repeats_joined_and_the_body_whole(string framing, int length)
    {
        var body = Enumerable.Range(0, length).Select(i => (byte)('a' + i % 26)).ToArray();
        var server = Serve(async (_, connection, stop) =>
        {
            // The same header is sent twice in different case. Header names ignore case, so both
            // values belong under one name.
            var head = "HTTP/1.1 200 OK\r\nX-Tag: one\r\nContent-Type: text/plain\r\nx-tag: two\r\n"
                + (framing == "chunked" ? "Transfer-Encoding: chunked\r\n\r\n" : $"Content-Length: {length}\r\n\r\n");
            await connection.WriteAsync(Encoding.ASCII.GetBytes(head), stop);
            if (framing == "chunked")
            {
                // 200,000 bytes go out as chunks of 70,000, 70,000 and 60,000. Each is preceded by
                // its size in hexadecimal, 11170 for the first.
                foreach (var piece in body.Chunk(70_000))
                {
                    await connection.WriteAsync(Encoding.ASCII.GetBytes(piece.Length.ToString("x") + "\r\n"), stop);
                    await connection.WriteAsync(piece, stop);
                    await connection.WriteAsync("\r\n"u8.ToArray(), stop);
                }
                // A chunk of size zero ends the body. Without it the client would keep waiting for
                // more.
                await connection.WriteAsync("0\r\n\r\n"u8.ToArray(), stop);
            }
            else await connection.WriteAsync(body, stop);
            await connection.FlushAsync(stop);
        });

        var request = await kit.SendAndPump(new HttpRequest(server.Url()));

        Assert.Equal(RequestState.Finished, request.State);
        var headers = request.Response!.Headers;
        Assert.Equal("one, two", headers["X-TAG"]);
        Assert.Equal("text/plain", headers["content-type"]);
        // The lookup above ignores case and would succeed even if both spellings were listed, so
        // the entries are counted as well.
        Assert.Single(headers, h => string.Equals(h.Key, "x-tag", StringComparison.OrdinalIgnoreCase));
        Assert.Equal(body, request.Response.Data);
    }

    [Fact]
    public async Task Abort_ends_a_running_request_and_the_active_count_follows()
    {
        var server = Serve(Stall);
        var request = kit.Client.Send(new HttpRequest(server.Url()) { Tag = 42 });
        // The request counts as active as soon as Send returns, before the queue has run.
        Assert.Equal(1, kit.Client.ActiveConnections);

        // This gives the request time to reach the server, so that Abort meets one that is running
        // and not one still waiting.
        await Task.Delay(100);
        request.Abort();
        await kit.Pump(request);

        Assert.Equal((RequestState.Aborted, 42), (request.State, request.Tag));
        Assert.Equal(0, kit.Client.ActiveConnections);
    }

    /// <summary>
    /// Binding to port 0 makes the system pick an unused port. The probe is closed on return, so
    /// the port is free again but not reserved.
    /// </summary>
    private static int FreePort()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }

    public void Dispose()
    {
        kit.Dispose();
        foreach (var s in servers) s.Dispose();
    }
}

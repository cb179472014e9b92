using System.Net;
using System.Net.Sockets;
using Engine.Threading;

namespace Engine.Platform.Http;

/// <summary>
/// Sends requests on background threads and delivers every state change and callback through the
/// main-thread queue, so callers never see a request change under them mid-frame. It never retries
/// a request by itself: senders that want retries (the upload queue) own them.
/// </summary>
public sealed partial class HttpService : IDisposable
{
    private static readonly HttpRequestOptionsKey<TimeSpan> ConnectTimeoutOption = new("connect-timeout");
    private readonly MainThreadQueue mainThread;
    private readonly HttpClient client;
    private readonly CancellationTokenSource shutdown = new();
    private int active;

    public HttpService(MainThreadQueue mainThread, HttpSettings? settings = null)
    {
        this.mainThread = mainThread;
        settings ??= new HttpSettings();
        var handler = new SocketsHttpHandler
        {
            ConnectCallback = ConnectAsync,
            AutomaticDecompression = DecompressionMethods.None,
            UseCookies = false,
            PooledConnectionLifetime = TimeSpan.FromMinutes(2),
        };
        if (settings.AcceptUnknownRevocation)
            handler.SslOptions.RemoteCertificateValidationCallback = (_, _, chain, errors) =>
                CertificatePolicy.AcceptUnknownRevocation(errors, chain?.ChainStatus.Select(s => s.Status) ?? []);
        client = new HttpClient(handler) { Timeout = System.Threading.Timeout.InfiniteTimeSpan };
    }

    /// <summary>Requests sent and not yet ended.</summary>
    public int ActiveConnections => Volatile.Read(ref active);

    /// <summary>Starts the request; it can be sent once.</summary>
    public HttpRequest Send(HttpRequest request)
    {
        if (request.State != RequestState.Initial) throw new InvalidOperationException("A request is sent only once.");
        request.State = RequestState.Queued;
        Interlocked.Increment(ref active);
        // Started here rather than on the thread pool: building the message and writing it to a pooled
        // connection take less than the hop would; everything after the first wait runs on the pool.
        _ = RunAsync(request);
        return request;
    }

    /// <summary>Fetches a file to the path, moved into place only when it arrived whole with a 2xx status.</summary>
    public HttpRequest DownloadFile(Uri uri, string path, Action<HttpRequest, HttpResponse?> onFinished, Action<HttpRequest, long, long>? onProgress = null) =>
        Send(new HttpRequest(uri, RequestMethod.Get, onFinished) { DownloadPath = path, OnProgress = onProgress });

    /// <summary>Fetches a body as text; the callback gets null unless the request finished with a success status.</summary>
    public HttpRequest DownloadText(Uri uri, Action<string?, HttpRequest> onDone) =>
        Send(new HttpRequest(uri, RequestMethod.Get, (r, response) => onDone(response is { IsSuccess: true } ? response.Text : null, r)));

    /// <summary>Fetches a body as bytes (a picture, say); the callback gets null unless the request finished with a success status.</summary>
    public HttpRequest DownloadBytes(Uri uri, Action<byte[]?, HttpRequest> onDone) =>
        Send(new HttpRequest(uri, RequestMethod.Get, (r, response) => onDone(response is { IsSuccess: true } ? response.Data : null, r)));

    public void Dispose()
    {
        shutdown.Cancel();
        client.Dispose();
    }

    private static async ValueTask<Stream> ConnectAsync(SocketsHttpConnectionContext context, CancellationToken cancel)
    {
        var limit = context.InitialRequestMessage.Options.TryGetValue(ConnectTimeoutOption, out var t) ? t : System.Threading.Timeout.InfiniteTimeSpan;
        using var timer = CancellationTokenSource.CreateLinkedTokenSource(cancel);
        if (limit > TimeSpan.Zero && limit != System.Threading.Timeout.InfiniteTimeSpan) timer.CancelAfter(limit);
        var socket = new Socket(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        try
        {
            await socket.ConnectAsync(context.DnsEndPoint, timer.Token);
            return new NetworkStream(socket, ownsSocket: true);
        }
        catch (OperationCanceledException) when (!cancel.IsCancellationRequested)
        {
            socket.Dispose();
            throw new ConnectTimeoutException(context.DnsEndPoint, limit);
        }
        catch
        {
            socket.Dispose();
            throw;
        }
    }

    private sealed class ConnectTimeoutException(DnsEndPoint endPoint, TimeSpan limit)
        : TimeoutException($"Connecting to {endPoint.Host}:{endPoint.Port} took longer than {limit.TotalSeconds:0.###} s.");
}

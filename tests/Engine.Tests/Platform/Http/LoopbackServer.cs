/*
 * Accepts connections on a free local port and lets a test's handler write the replies. The
 * constructor starts AcceptLoop, which gives each connection its own Serve task; Serve reads one
 * request after another, records it in Received and awaits the handler. Connections are served
 * side by side, so a handler may run several times at once. Dispose cancels the stop token shared
 * by the loop and the handlers.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Engine.Tests.Platform.Http;

public sealed record ReceivedRequest(string Method, string Target, IReadOnlyDictionary<string, string> Headers, byte[] Body)
{
    public string BodyText => Encoding.UTF8.GetString(Body);

    /// <summary>
    /// Gives null for a missing header. ReadRequest builds the dictionary, so the case of the name
    /// does not matter.
    /// </summary>
    public string? Header(string name) => Headers.GetValueOrDefault(name);
}

/// <summary>
/// A tiny HTTP/1.1 server on 127.0.0.1 for the client's tests. Each request goes to the handler
/// with the raw connection, so a test can answer, answer slowly, stall or cut the line.
/// </summary>
public sealed class LoopbackServer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system choose, so servers of parallel tests do not collide. Url reads the
    /// chosen port back.
    /// </summary>
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource stop = new();
    private readonly Func<ReceivedRequest, Stream, CancellationToken, Task> handler;

    public LoopbackServer(Func<ReceivedRequest, Stream, CancellationToken, Task> handler)
    {
        this.handler = handler;
        // Listening must begin before the loop can accept, and Url has a real port only from here
        // on.
        listener.Start();
        _ = AcceptLoop();
    }

    public ConcurrentQueue<ReceivedRequest> Received { get; } = new();

    public Uri Url(string path = "/") => new($"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}{path}");

    public static async Task Respond(Stream connection, int status, byte[] body, string contentType = "text/plain", string reason = "Status")
    {
        // The length counts bytes, not characters. It tells the client where the body ends, so the
        // connection can stay open for another request.
        var head = $"HTTP/1.1 {status} {reason}\r\nContent-Type: {contentType}\r\nContent-Length: {body.Length}\r\n\r\n";
        await connection.WriteAsync(Encoding.ASCII.GetBytes(head));
        await connection.WriteAsync(body);
        await connection.FlushAsync();
    }

    public static Task Respond(Stream connection, int status, string body) => Respond(connection, status, Encoding.UTF8.GetBytes(body));

    /// <summary>Sends the status line and headers for a body of the given length, and nothing of the body.</summary>
    public static async Task RespondHead(Stream connection, long contentLength)
    {
        await connection.WriteAsync(Encoding.ASCII.GetBytes($"HTTP/1.1 200 OK\r\nContent-Length: {contentLength}\r\n\r\n"));
        await connection.FlushAsync();
    }

    private async Task AcceptLoop()
    {
        try
        {
            while (!stop.IsCancellationRequested)
            {
                var client = await listener.AcceptTcpClientAsync(stop.Token);
                // Not awaited, so a handler that stalls does not keep other connections from being
                // accepted.
                _ = Serve(client);
            }
        }
        catch (OperationCanceledException) { }
        catch (ObjectDisposedException) { }
    }

    private async Task Serve(TcpClient client)
    {
        using (client)
        {
            try
            {
                var stream = client.GetStream();
                // One connection may carry several requests. The loop ends when ReadRequest
                // returns null, as it does once the client has closed its side.
                while (await ReadRequest(stream) is { } request)
                {
                    // Recorded before the handler answers, so a test that has its reply will find
                    // the request here.
                    Received.Enqueue(request);
                    await handler(request, stream, stop.Token);
                }
            }
            catch (Exception e) when (e is IOException or OperationCanceledException or ObjectDisposedException) { }
        }
    }

    private static async Task<ReceivedRequest?> ReadRequest(Stream stream)
    {
        var line = await ReadLine(stream);
        if (string.IsNullOrEmpty(line)) return null;
        var parts = line.Split(' ');
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        while (await ReadLine(stream) is { Length: > 0 } header)
        {
            int colon = header.IndexOf(':');
            headers[header[..colon].Trim()] = header[(colon + 1)..].Trim();
        }
        // Without a Content-Length the body is empty and nothing more is read. If the client
        // closes too early, ReadExactlyAsync throws an EndOfStreamException, an IOException that
        // Serve catches.
        var body = new byte[headers.TryGetValue("Content-Length", out var length) ? int.Parse(length) : 0];
        await stream.ReadExactlyAsync(body);
        return new ReceivedRequest(parts[0], parts[1], headers, body);
    }

    private static async Task<string?> ReadLine(Stream stream)
    {
        var bytes = new List<byte>();
        // Reading single bytes never takes more than the line itself. A larger buffer could
        // swallow the start of the body, which ReadRequest reads from the same stream.
        var one = new byte[1];
        while (true)
        {
            // At the end of the stream null means that nothing was left, while an unfinished line
            // is still returned.
            if (await stream.ReadAsync(one) == 0) return bytes.Count == 0 ? null : Encoding.ASCII.GetString([.. bytes]);
            if (one[0] == '\n') return Encoding.ASCII.GetString([.. bytes]).TrimEnd('\r');
            bytes.Add(one[0]);
        }
    }

    public void Dispose()
    {
        // Cancelling ends the pending accept and any handler waiting on the token. Stopping the
        // listener then releases the port.
        stop.Cancel();
        listener.Stop();
    }
}

namespace Engine.Platform.Http;

/// <summary>
/// The first request of a process spends a while in the HTTP library before it reaches the network, and
/// <see cref="HttpService"/> starts its requests on the caller, the main thread. Run on another thread at
/// start, this sends one request through a handler whose connection fails at once, so that the library's
/// code is ready when the first real request is sent. Nothing leaves the machine: no name is looked up and
/// no socket is opened.
/// </summary>
public static class HttpWarmUp
{
    public static void Run()
    {
        using var handler = new SocketsHttpHandler
        {
            UseProxy = false,
            ConnectCallback = (_, _) => ValueTask.FromException<Stream>(new HttpRequestException("warm-up")),
        };
        using var client = new HttpClient(handler);
        using var request = new HttpRequestMessage(HttpMethod.Get, "https://warm-up.invalid/ping");
        request.Headers.ConnectionClose = false;
        request.Headers.CacheControl = new System.Net.Http.Headers.CacheControlHeaderValue { NoCache = true };
        try { client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead).GetAwaiter().GetResult().Dispose(); }
        // The request is made to fail: only the code it runs through is warmed.
        catch (HttpRequestException) { }
    }
}

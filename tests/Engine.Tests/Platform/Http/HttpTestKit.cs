using Engine.Platform.Http;
using Engine.Threading;

namespace Engine.Tests.Platform.Http;

/// <summary>A client with its own main-thread queue, pumped by the test as the host would once per frame.</summary>
public sealed class HttpTestKit : IDisposable
{
    public MainThreadQueue Queue { get; } = new();

    public HttpService Client { get; }

    public HttpTestKit() => Client = new HttpService(Queue);

    /// <summary>True while the queue runs, as the main thread's frame would run it.</summary>
    public bool Pumping { get; private set; }

    /// <summary>Runs the queue until the request has ended and its last callback ran.</summary>
    public async Task Pump(HttpRequest request, int timeoutMs = 10_000)
    {
        var deadline = Environment.TickCount64 + timeoutMs;
        while (!request.Completed.IsCompleted)
        {
            if (Environment.TickCount64 > deadline) throw new TimeoutException($"The request is still {request.State}.");
            Pumping = true;
            Queue.RunPending();
            Pumping = false;
            await Task.Delay(2);
        }
    }

    public async Task<HttpRequest> SendAndPump(HttpRequest request)
    {
        Client.Send(request);
        await Pump(request);
        return request;
    }

    public void Dispose() => Client.Dispose();
}

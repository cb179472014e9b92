using Engine.Diagnostics;

namespace Engine.Threading;

/// <summary>
/// Actions posted from any thread, run in order on the main thread once per frame.
/// Actions posted while the queue runs wait for the next frame, so a self-posting action cannot stall a frame.
/// </summary>
public sealed class MainThreadQueue
{
    private readonly object gate = new();
    private List<Action> pending = [];
    private List<Action> running = [];

    /// <summary>Told after each post, from the posting thread: a window waiting for events wakes for it.</summary>
    public Action? Posted { get; set; }

    public void Post(Action action)
    {
        lock (gate)
        {
            pending.Add(action);
            Monitor.PulseAll(gate);
        }
        Posted?.Invoke();
    }

    /// <summary>
    /// Blocks until something is posted or the time passes; true when something waits to run. For a loop
    /// with nothing to draw, which would otherwise wake up to poll while it waits for a reply.
    /// </summary>
    public bool WaitForPost(TimeSpan timeout)
    {
        lock (gate) return pending.Count > 0 || (Monitor.Wait(gate, timeout) && pending.Count > 0);
    }

    public int Count
    {
        get { lock (gate) return pending.Count; }
    }

    /// <summary>Runs what was posted before this call. An action that throws is logged and the rest still run.</summary>
    public void RunPending()
    {
        lock (gate)
        {
            if (pending.Count == 0) return;
            (pending, running) = (running, pending);
        }
        foreach (var action in running)
        {
            try { action(); }
            catch (Exception e) { Log.Exception(e); }
        }
        running.Clear();
    }
}

/*
 * Captures nest as a chain: the innermost keeps each entry and passes it outward, and disposing
 * reinstates the outer one, so dispose in reverse order of opening.
 */
namespace Engine.Diagnostics;

/// <summary>Entries logged in one flow of control while the capture is open (see <see cref="Log.Capture"/>).</summary>
public sealed class LogCapture : IDisposable
{
    private readonly List<LogEntry> entries = [];
    private readonly LogCapture? outer;
    private readonly Action<LogCapture?> restore;

    internal LogCapture(LogCapture? outer, Action<LogCapture?> restore)
    {
        this.outer = outer;
        this.restore = restore;
    }

    public IReadOnlyList<LogEntry> Entries
    {
        // Copied under the lock, so a caller can enumerate while other threads still log.
        get { lock (entries) return entries.ToArray(); }
    }

    public IEnumerable<string> Messages => Entries.Select(e => e.Message);

    public bool Contains(string message) => Entries.Any(e => e.Message == message);

    public void Clear()
    {
        lock (entries) entries.Clear();
    }

    internal void Add(LogEntry entry)
    {
        lock (entries) entries.Add(entry);
        outer?.Add(entry);
    }

    /// <summary>
    /// Resets only the disposing flow; tasks started during the capture still add to it.
    /// </summary>
    public void Dispose() => restore(outer);
}

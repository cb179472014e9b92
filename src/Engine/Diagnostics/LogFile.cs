using System.Text;

namespace Engine.Diagnostics;

/// <summary>
/// Writes every log entry to a text file, moving it to "*.1" when it passes the size limit,
/// so a long-running install never fills the disk with logs.
/// </summary>
public sealed class LogFile : IDisposable
{
    private readonly object gate = new();
    private readonly string path;
    private readonly long maxBytes;
    private StreamWriter? writer;

    public LogFile(string path, long maxBytes = 2 * 1024 * 1024) : this(path, maxBytes, observeLog: true) { }

    /// <summary>A file that only takes what is handed to <see cref="Write"/>; tests use it, since the log is shared by every thread.</summary>
    internal LogFile(string path, long maxBytes, bool observeLog)
    {
        this.path = path;
        this.maxBytes = maxBytes;
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        writer = Open();
        if (observeLog) Log.AddObserver(Write);
    }

    private StreamWriter Open() =>
        new(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite), new UTF8Encoding(false)) { AutoFlush = true };

    internal void Write(LogEntry entry)
    {
        lock (gate)
        {
            if (writer is null) return;
            try
            {
                writer.Write($"{entry.UtcTime:O} {entry.Kind}: {entry.Message}\n");
                if (entry.StackTrace.Length > 0) writer.Write(entry.StackTrace.TrimEnd() + "\n");
                if (writer.BaseStream.Length > maxBytes) Rotate();
            }
            catch (IOException) { /* a full or vanished disk must not take the app down */ }
        }
    }

    private void Rotate()
    {
        writer!.Dispose();
        try { File.Move(path, path + ".1", overwrite: true); }
        finally { writer = Open(); } // keep writing even when the move failed
    }

    public void Dispose()
    {
        Log.RemoveObserver(Write);
        lock (gate)
        {
            writer?.Dispose();
            writer = null;
        }
    }
}

using System.Text;

namespace Engine.Diagnostics;

/// <summary>
/// Writes every log entry to a text file, moving it to "*.1" before it would pass the size limit,
/// so a long-running install never fills the disk with logs. An entry is cut to a length that
/// fits; when "*.1" cannot be replaced the file starts over, and when it cannot be written at all
/// the entries are dropped: the file never grows past its limit and the program goes on.
/// </summary>
public sealed class LogFile : IDisposable
{
    /// <summary>The most characters one entry (message and stack trace) takes in the file.</summary>
    public const int MaxEntryLength = 16 * 1024;

    private static readonly UTF8Encoding Utf8 = new(false);
    private readonly object gate = new();
    private readonly string path;
    private readonly long maxBytes;
    private readonly int maxEntryLength;
    private FileStream? file;

    public LogFile(string path, long maxBytes = 2 * 1024 * 1024) : this(path, maxBytes, observeLog: true) { }

    /// <summary>A file that only takes what is handed to <see cref="Write"/>; tests use it, since the log is shared by every thread.</summary>
    internal LogFile(string path, long maxBytes, bool observeLog)
    {
        this.path = path;
        this.maxBytes = maxBytes;
        // A character takes at most three bytes, so even the longest entry fits in an empty file.
        maxEntryLength = (int)Math.Min(MaxEntryLength, maxBytes / 3);
        file = Open(FileMode.Append);
        if (observeLog) Log.AddObserver(Write);
    }

    /// <summary>The open file, or none when it cannot be opened (a read-only or vanished folder).</summary>
    private FileStream? Open(FileMode mode)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            return new FileStream(path, mode, FileAccess.Write, FileShare.ReadWrite);
        }
        // The log cannot write about its own file; the app runs on without one.
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
    }

    internal void Write(LogEntry entry)
    {
        lock (gate)
        {
            if (file is null) return;
            var bytes = Utf8.GetBytes(Text(entry));
            try
            {
                if (file.Length + bytes.Length > maxBytes) Rotate(entry.UtcTime);
                file?.Write(bytes);
                file?.Flush();
            }
            catch (IOException) { /* a full or vanished disk must not take the app down */ }
        }
    }

    private string Text(LogEntry entry)
    {
        var text = $"{entry.UtcTime:O} {entry.Kind}: {entry.Message}\n";
        // An exception's own text names its type and every inner exception with their stacks.
        if (entry.Exception is { } exception) text += exception.ToString().TrimEnd() + "\n";
        else if (entry.StackTrace.Length > 0) text += entry.StackTrace.TrimEnd() + "\n";
        if (text.Length <= maxEntryLength) return text;
        var marker = $"… (cut from {text.Length} characters)\n";
        return text[..Math.Max(0, maxEntryLength - marker.Length)] + marker;
    }

    /// <summary>Moves the full file to "*.1"; when that fails the file starts over, and when even that fails nothing more is written.</summary>
    private void Rotate(DateTime utcNow)
    {
        file!.Dispose();
        file = null;
        try
        {
            File.Move(path, path + ".1", overwrite: true);
            file = Open(FileMode.Append);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Written straight into the file: an entry sent to the log from here would come back to this writer.
            file = Open(FileMode.Create);
            file?.Write(Utf8.GetBytes($"{utcNow:O} {LogKind.Warning}: The log could not be moved to '{path}.1' ({e.Message}); it starts over.\n"));
        }
    }

    public void Dispose()
    {
        Log.RemoveObserver(Write);
        lock (gate)
        {
            file?.Dispose();
            file = null;
        }
    }
}

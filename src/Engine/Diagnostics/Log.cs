using System.Diagnostics;

namespace Engine.Diagnostics;

/// <summary>
/// The process-wide log sink. Observers see every entry and may be called on any thread,
/// so they must be thread-safe. Tests read what their own code logged through <see cref="Capture"/>.
/// </summary>
public static class Log
{
    private static readonly object Gate = new();
    private static Action<LogEntry>[] observers = [];
    private static readonly AsyncLocal<LogCapture?> CurrentCapture = new();

    /// <summary>Adds an observer that receives every entry, on the thread that logged it.</summary>
    public static void AddObserver(Action<LogEntry> observer)
    {
        lock (Gate) observers = [.. observers, observer];
    }

    public static void RemoveObserver(Action<LogEntry> observer)
    {
        lock (Gate) observers = observers.Where(o => o != observer).ToArray();
    }

    public static void Info(string message, object? context = null) => Write(LogKind.Info, message, context);
    public static void Warning(string message, object? context = null) => Write(LogKind.Warning, message, context);
    public static void Error(string message, object? context = null) => Write(LogKind.Error, message, context);

    /// <summary>An entry about a caught exception, which the entry keeps; without one, a problem's entry takes the caller's stack.</summary>
    public static void Info(string message, Exception? exception, object? context = null) => Write(LogKind.Info, message, context, exception?.StackTrace ?? "", exception);
    public static void Warning(string message, Exception? exception, object? context = null) => Write(LogKind.Warning, message, context, exception is null ? null : exception.StackTrace ?? "", exception);
    public static void Error(string message, Exception? exception, object? context = null) => Write(LogKind.Error, message, context, exception is null ? null : exception.StackTrace ?? "", exception);

    public static void Exception(Exception exception, object? context = null) => Write(LogKind.Exception, exception.Message, context, exception);

    /// <summary>An entry that reports an exception: its stack is the entry's trace, and the entry keeps the exception.</summary>
    public static void Write(LogKind kind, string message, object? context, Exception exception) =>
        Write(kind, message, context, exception.StackTrace ?? "", exception);

    public static void Write(LogKind kind, string message, object? context = null, string? stackTrace = null, Exception? exception = null)
    {
        // Only problems pay for a stack trace; skip our own frames so the trace starts at the caller.
        stackTrace ??= kind == LogKind.Info ? "" : new StackTrace(2, false).ToString();
#pragma warning disable RS0030 // The log serves every thread and no host: its entries carry the system's time.
        var entry = new LogEntry(kind, message, stackTrace, context, DateTime.UtcNow, exception);
#pragma warning restore RS0030
        CurrentCapture.Value?.Add(entry);
        foreach (var observer in Volatile.Read(ref observers))
        {
            try { observer(entry); }
            catch (System.Exception) { /* an observer's fault must never break the logging caller */ }
        }
    }

    /// <summary>
    /// Starts collecting the entries logged by this flow of control and the tasks and threads it
    /// starts, until disposed. Parallel tests each see only their own entries.
    /// </summary>
    public static LogCapture Capture()
    {
        var capture = new LogCapture(CurrentCapture.Value, c => CurrentCapture.Value = c);
        CurrentCapture.Value = capture;
        return capture;
    }
}

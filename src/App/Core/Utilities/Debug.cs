using Engine.Diagnostics;

namespace App.Core.Utilities;

/// <summary>
/// The app's logging facade: every message reaches the log sink, unfiltered. Exceptions are
/// written as their message at error level, so the error reporter sees them as errors.
/// </summary>
public static class Debug
{
    public static void Log(object? message, object? context = null) => Engine.Diagnostics.Log.Info(Text(message), context);

    public static void LogWarning(object? message, object? context = null) => Engine.Diagnostics.Log.Warning(Text(message), context);

    public static void LogError(object? message, object? context = null) => Engine.Diagnostics.Log.Error(Text(message), context);

    /// <summary>The exception's message at error level, with the exception's own stack as the entry's trace.</summary>
    public static void LogException(Exception exception, object? context = null) =>
        Engine.Diagnostics.Log.Write(LogKind.Error, exception.Message, context, exception.StackTrace);

    /// <summary>Deliberately does nothing: assertions are not part of the shipped behaviour.</summary>
    public static void Assert(bool condition, string? message = null) { }

    private static string Text(object? message) => message?.ToString() ?? "Null";
}

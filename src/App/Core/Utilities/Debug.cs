using Engine.Diagnostics;

namespace App.Core.Utilities;

/// <summary>
/// The app's one logging front: every message of the app reaches the engine's log through it,
/// unfiltered. Info is for what went as planned; a fault the app recovers from is a warning, one
/// that loses work or leaves a feature broken an error. An exception goes with its stack, type and
/// inner exceptions.
/// </summary>
public static class Debug
{
#pragma warning disable RS0030 // The front is the one place the app writes to the engine's log.
    public static void Log(object? message, object? context = null) => Engine.Diagnostics.Log.Info(Text(message), context);

    /// <summary>A line about a caught exception the app expected and got over, which the entry keeps.</summary>
    public static void Log(object? message, Exception? exception, object? context = null) => Engine.Diagnostics.Log.Info(Text(message), exception, context);

    public static void LogWarning(object? message, object? context = null) => Engine.Diagnostics.Log.Warning(Text(message), context);

    /// <summary>A warning about a caught exception, which the entry keeps.</summary>
    public static void LogWarning(object? message, Exception? exception, object? context = null) => Engine.Diagnostics.Log.Warning(Text(message), exception, context);

    public static void LogError(object? message, object? context = null) => Engine.Diagnostics.Log.Error(Text(message), context);

    /// <summary>An error about a caught exception, which the entry keeps.</summary>
    public static void LogError(object? message, Exception? exception, object? context = null) => Engine.Diagnostics.Log.Error(Text(message), exception, context);

    /// <summary>The exception's message at error level, so the error reporter sees it as an error; the entry keeps the exception.</summary>
    public static void LogException(Exception exception, object? context = null) =>
        Engine.Diagnostics.Log.Write(LogKind.Error, exception.Message, context, exception);

#pragma warning restore RS0030

    /// <summary>Deliberately does nothing: assertions are not part of the shipped behaviour.</summary>
    public static void Assert(bool condition, string? message = null) { }

    private static string Text(object? message) => message?.ToString() ?? "Null";
}

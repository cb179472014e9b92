namespace Engine.Diagnostics;

/// <summary>The kind of a log entry. Warnings and worse carry a stack trace.</summary>
public enum LogKind
{
    Info,
    Warning,
    Error,
    Exception,
    Assertion,
}

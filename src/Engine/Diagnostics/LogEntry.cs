namespace Engine.Diagnostics;

/// <summary>One message written to the log.</summary>
/// <param name="Context">The object the message is about, if the caller named one.</param>
public sealed record LogEntry(LogKind Kind, string Message, string StackTrace, object? Context, DateTime UtcTime)
{
    public bool IsProblem => Kind != LogKind.Info;

    public override string ToString() => $"[{Kind}] {Message}";
}

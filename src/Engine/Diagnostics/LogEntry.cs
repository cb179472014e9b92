namespace Engine.Diagnostics;

/// <summary>One message written to the log.</summary>
/// <param name="Context">The object the message is about, if the caller named one.</param>
/// <param name="Exception">The exception the entry reports, if any: its type and inner exceptions go with it.</param>
public sealed record LogEntry(LogKind Kind, string Message, string StackTrace, object? Context, DateTime UtcTime, Exception? Exception = null)
{
    public bool IsProblem => Kind != LogKind.Info;

    /// <summary>The full name of the reported exception's type; none without an exception.</summary>
    public string? ExceptionType => Exception?.GetType().FullName;

    /// <summary>The exceptions inside the reported one, outermost first (every one of an aggregate).</summary>
    public IReadOnlyList<Exception> InnerExceptions => Exception is null ? [] : [.. Inside(Exception)];

    private static IEnumerable<Exception> Inside(Exception e)
    {
        var inner = e is AggregateException aggregate ? aggregate.InnerExceptions : (IEnumerable<Exception>)(e.InnerException is { } one ? [one] : []);
        foreach (var i in inner)
        {
            yield return i;
            foreach (var deeper in Inside(i)) yield return deeper;
        }
    }

    public override string ToString() => $"[{Kind}] {Message}";
}

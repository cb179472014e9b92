namespace StandInServer;

/// <summary>One request as the stand-in saw it. <see cref="SignatureHeld"/> is null where no signature is due; a status of 0 means the connection was dropped.</summary>
public sealed record LoggedRequest(
    DateTimeOffset At,
    string Method,
    string Path,
    string Query,
    IReadOnlyList<KeyValuePair<string, string>> Fields,
    bool? SignatureHeld,
    int Status)
{
    public string? Field(string name) => Fields.FirstOrDefault(f => f.Key == name).Value;

    public override string ToString() => $"{Method} {Path}{Query} -> {Status}";
}

/// <summary>Every request in arrival order, safe to read from tests while the server runs.</summary>
public sealed class RequestLog
{
    private readonly List<LoggedRequest> entries = [];

    public event Action<LoggedRequest>? Added;

    public IReadOnlyList<LoggedRequest> Entries
    {
        get
        {
            lock (entries) return entries.ToArray();
        }
    }

    public IReadOnlyList<LoggedRequest> To(string path) => Entries.Where(e => e.Path == path || e.Path.StartsWith(path + "/", StringComparison.Ordinal)).ToArray();

    public void Clear()
    {
        lock (entries) entries.Clear();
    }

    internal void Add(LoggedRequest entry)
    {
        lock (entries) entries.Add(entry);
        Added?.Invoke(entry);
    }
}

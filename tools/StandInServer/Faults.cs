namespace StandInServer;

/// <summary>
/// A misbehaviour to show the client: answer with a status, wait before answering, drop the
/// connection, or be down until a moment. <see cref="Times"/> limits how many requests it hits.
/// </summary>
public sealed record Fault
{
    public int? Status { get; init; }

    /// <summary>A JSON body sent with <see cref="Status"/> in place of the small JSON error.</summary>
    public string? Body { get; init; }

    public TimeSpan Delay { get; init; }

    public bool Drop { get; init; }

    /// <summary>While the stand-in's clock is before this, every matching request is dropped.</summary>
    public DateTimeOffset? DownUntil { get; init; }

    /// <summary>The body sent with <see cref="Status"/> as HTML (an error page); null for a small JSON error.</summary>
    public string? HtmlBody { get; init; }

    /// <summary>For served files: the connection is cut once this many bytes of the body have gone out.</summary>
    public int? DropAfterBytes { get; init; }

    /// <summary>For served files: the pause before each piece of the body, as a slow network gives.</summary>
    public TimeSpan PieceDelay { get; init; }

    /// <summary>How many requests the fault still hits; null for every one.</summary>
    public int? Times { get; init; }
}

/// <summary>The faults in force, per endpoint path ("/session" covers "/session/ab12") or for every endpoint.</summary>
public sealed class Faults(TimeProvider clock)
{
    public const string Everywhere = "*";

    private readonly Dictionary<string, Fault> faults = [];

    public void Set(string endpoint, Fault fault)
    {
        lock (faults) faults[endpoint] = fault;
    }

    /// <summary>Every endpoint is down for the given time of the stand-in's clock.</summary>
    public void Outage(TimeSpan length) => Set(Everywhere, new Fault { DownUntil = clock.GetUtcNow() + length });

    public void Clear()
    {
        lock (faults) faults.Clear();
    }

    /// <summary>The fault that hits this request, counted off when limited; null when none does.</summary>
    internal Fault? Take(string path)
    {
        lock (faults)
        {
            foreach (var endpoint in new[] { EndpointOf(path), Everywhere })
            {
                if (endpoint is null || !faults.TryGetValue(endpoint, out var fault)) continue;
                if (fault.DownUntil is { } until && clock.GetUtcNow() >= until)
                {
                    faults.Remove(endpoint);
                    continue;
                }
                if (fault.Times is { } times)
                {
                    if (times <= 1) faults.Remove(endpoint);
                    else faults[endpoint] = fault with { Times = times - 1 };
                }
                return fault;
            }
            return null;
        }
    }

    private string? EndpointOf(string path) =>
        faults.Keys.Where(k => k != Everywhere && (path == k || path.StartsWith(k + "/", StringComparison.Ordinal))).MaxBy(k => k.Length);
}

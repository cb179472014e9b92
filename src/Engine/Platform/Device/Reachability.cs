namespace Engine.Platform.Device;

public enum NetworkReachability
{
    NotReachable = 0,
    ViaCarrierData = 1,
    ViaLocalAreaNetwork = 2,
}

/// <summary>
/// Whether the machine has a network at all. A desktop has no carrier data: any interface other
/// than loopback that is up counts as a local-area network. A machine with only loopback (tests, a
/// server on the same machine) can be treated as connected through <paramref name="assumeReachable"/>.
/// </summary>
public sealed class Reachability(bool assumeReachable = false, Func<IEnumerable<NetworkAdapter>>? adapters = null)
{
    /// <summary>How long one reading of the adapters stands: callers ask every frame while uploads wait.</summary>
    public static readonly TimeSpan ReadingLifetime = TimeSpan.FromSeconds(2);

    private readonly Func<IEnumerable<NetworkAdapter>> adapters = adapters ?? NetworkAdapters.List;
    private bool hasNetwork;
    private long? readAt;

    public bool AssumeReachable { get; set; } = assumeReachable;

    public NetworkReachability Current =>
        AssumeReachable || HasNetwork()
            ? NetworkReachability.ViaLocalAreaNetwork
            : NetworkReachability.NotReachable;

    private bool HasNetwork()
    {
        long now = Environment.TickCount64;
        if (readAt is not { } at || now - at >= (long)ReadingLifetime.TotalMilliseconds)
        {
            hasNetwork = adapters().Any(a => a.IsUp && !a.IsLoopback);
            readAt = now;
        }
        return hasNetwork;
    }
}

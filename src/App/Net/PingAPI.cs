using Engine.Scenes;

namespace App.Net;

/// <summary>The reachability pinger. The state object adds one at its first frame when the scene has none.</summary>
public class PingAPI : Component
{
    /// <summary>The last reachability ping failed; the pings set it.</summary>
    public static bool lastPingFailed;

    /// <summary>The server is treated as unreachable.</summary>
    public static bool CannotReachOndoServers() => lastPingFailed;
}

using App.Core;
using App.Net.Addresses;
using Engine.Platform.Device;
using Engine.Scenes;

namespace App.Net.Reachability;

/// <summary>
/// The app's running opinion of whether the training server can be reached. The state object
/// adds one at its first frame when the scene has none; it runs the ping routine while it lives.
/// </summary>
public class PingAPI : Component
{
    public static PingAPI_Handler handler { get; set; } = new();

    /// <summary>Developer switch: the server counts as unreachable whatever the pings say.</summary>
    public static bool alwaysFail { get; set; }

    /// <summary>The running ping routine; none before the first ping component starts.</summary>
    public static Routine? task { get; set; }

    protected override void OnFirstFrame()
    {
        // A host without an HTTP client (a test without a server) has nothing to ping with.
        if (task is not null || AppHost.FindHttp() is null) return;
        task = StartRoutine(handler.PingTask(Time));
    }

    protected override void OnDestroy()
    {
        StopRoutine(task);
        task = null;
    }

    /// <summary>True when the server counts as unreachable; while pings fail, asking also sends one.</summary>
    public static bool CannotReachOndoServers()
    {
        if (alwaysFail) return true;
        if (handler.state != PingAPI_Handler.PingAPIState.ConnectionFailed) return GeneralData.CannotAccessInternet;
        handler.SendAPIPing();
        return true;
    }

    /// <summary>A request failed somewhere: check now.</summary>
    public static void NetworkError() => handler.SendAPIPing();

    /// <summary>The machine is on a local-area network rather than carrier data (a desktop always is when it has a network).</summary>
    public static bool HaveLANInternetAccess() => APIUrls.IsLoopbackServer || AppHost.Reachability?.Current == NetworkReachability.ViaLocalAreaNetwork;

    /// <summary>Large downloads should wait: not on a local network, or the server cannot be reached.</summary>
    public static bool FailedWIFI() => !HaveLANInternetAccess() || CannotReachOndoServers();

    public static void Reset()
    {
        handler = new PingAPI_Handler();
        alwaysFail = false;
        task = null;
    }
}

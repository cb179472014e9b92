using App.Net;
using Engine.Platform.Device;

namespace App.Core;

public partial class GeneralData
{
    /// <summary>
    /// No way to the server at all: the host has no HTTP client, or the machine has no network.
    /// A server on this machine (the stand-in) is reachable without one.
    /// </summary>
    public static bool CannotAccessInternet =>
        AppHost.FindHttp() is null || (!APIUrls.IsLoopbackServer && AppHost.Reachability?.Current is not (NetworkReachability.ViaLocalAreaNetwork or NetworkReachability.ViaCarrierData));
}

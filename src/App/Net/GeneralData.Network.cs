using App.Net.Addresses;
using Engine.Platform.Device;

namespace App.Core;

public partial class GeneralData
{
    /// <summary>
    /// The machine reports no network at all. A server on this machine (the stand-in) is
    /// reachable without one; a host that was given no network information counts as connected.
    /// </summary>
    public static bool CannotAccessInternet =>
        !APIUrls.IsLoopbackServer && AppHost.Reachability is { } reachability && reachability.Current == NetworkReachability.NotReachable;
}

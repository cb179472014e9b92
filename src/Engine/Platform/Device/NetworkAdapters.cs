using System.Net.NetworkInformation;
using Engine.Diagnostics;

namespace Engine.Platform.Device;

/// <summary>One network interface as this program cares about it; the physical address as hexadecimal digits without separators.</summary>
public sealed record NetworkAdapter(string Name, bool IsUp, bool IsLoopback, string PhysicalAddress);

public static class NetworkAdapters
{
    /// <summary>The machine's interfaces in the order the platform lists them.</summary>
    public static IReadOnlyList<NetworkAdapter> List()
    {
        try
        {
            return NetworkInterface.GetAllNetworkInterfaces().Select(n => new NetworkAdapter(
                n.Name,
                n.OperationalStatus == OperationalStatus.Up,
                n.NetworkInterfaceType == NetworkInterfaceType.Loopback,
                Convert.ToHexString(n.GetPhysicalAddress().GetAddressBytes()))).ToList();
        }
        catch (NetworkInformationException e)
        {
            Log.Info("The network adapters could not be listed", e);
            return [];
        }
    }

    /// <summary>The first physical address that is not empty, or "" when there is none.</summary>
    public static string FirstPhysicalAddress(IEnumerable<NetworkAdapter> adapters) =>
        adapters.Select(a => a.PhysicalAddress).FirstOrDefault(a => a.Length > 0 && a.Any(c => c != '0')) ?? "";
}

/*
 * Checks how a list of network adapters becomes a reachability answer and a physical address.
 * Reachability gets its adapters from a delegate, so these tests feed it made-up ones, and only
 * the last test reads the machine's real interfaces.
 */
using Engine.Platform.Device;

namespace Engine.Tests.Platform.Device;

public sealed class ReachabilityTests
{
    /// <summary>
    /// The first flag says the adapter is up, the second that it is the loopback.
    /// </summary>
    private static readonly NetworkAdapter Loopback = new("lo", true, true, "");
    private static readonly NetworkAdapter WiredUp = new("eth0", true, false, "0242AC110002");
    private static readonly NetworkAdapter WiredDown = new("eth1", false, false, "0242AC110003");

    public static TheoryData<NetworkAdapter[], bool, NetworkReachability> Cases => new()
    {
        { [Loopback, WiredUp], false, NetworkReachability.ViaLocalAreaNetwork },
        { [Loopback, WiredDown], false, NetworkReachability.NotReachable },
        { [Loopback], false, NetworkReachability.NotReachable },
        { [], false, NetworkReachability.NotReachable },
        { [Loopback], true, NetworkReachability.ViaLocalAreaNetwork },
    };

    [Theory, MemberData(nameof(Cases))]
    public void Any_interface_up_other_than_loopback_is_a_local_network_unless_overridden(NetworkAdapter[] adapters, bool assume, NetworkReachability expected)
    {
        Assert.Equal(expected, new Reachability(assume, () => adapters).Current);
    }

    [Fact]
    public void One_reading_of_the_adapters_serves_the_calls_that_follow_it_closely()
    {
        int reads = 0;
        var reachability = new Reachability(adapters: () => { reads++; return [WiredUp]; });
        // A hundred reads take far less time than one reading stays valid, so the counter must
        // stop at 1.
        for (int i = 0; i < 100; i++) Assert.Equal(NetworkReachability.ViaLocalAreaNetwork, reachability.Current);
        Assert.Equal(1, reads);
    }

    [Fact]
    public void The_first_physical_address_skips_empty_and_all_zero_ones()
    {
        // WiredDown stands before WiredUp and is down, yet its address is expected: list order
        // decides, not whether the adapter is up.
        Assert.Equal("0242AC110003", NetworkAdapters.FirstPhysicalAddress([Loopback, new("tun0", true, false, "000000000000"), WiredDown, WiredUp]));
        Assert.Equal("", NetworkAdapters.FirstPhysicalAddress([Loopback]));
    }

    [Fact]
    public void This_machine_lists_its_interfaces()
    {
        Assert.Contains(NetworkAdapters.List(), a => a.IsLoopback);
    }
}

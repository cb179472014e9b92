using App.Core;
using App.Net.Firewall;

namespace App.Net;

public partial class SignIn
{
    /// <summary>The connectivity test's row that records what the sign-in's messages say; none outside the test.</summary>
    public static FirewallTest? FirewallTestCurrent
    {
        get => HostState.Current.FirewallTestCurrent;
        set => HostState.Current.FirewallTestCurrent = value;
    }
}

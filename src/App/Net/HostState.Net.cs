using App.Net.Firewall;

namespace App.Core;

public sealed partial class HostState
{
    /// <summary>The connectivity test's row that records what the sign-in's messages say; none outside the test.</summary>
    public FirewallTest? FirewallTestCurrent;

    /// <summary>Whether the signed-in watchdog checks; suspended while a screen signs in on its own.</summary>
    public bool performCheck = true;

    /// <summary>The hub screen's door: a course's card takes the public id a silent sign-in learned. Set while the hub screen exists.</summary>
    public Action<string?, string?>? hubCardPublicId;
}

using App.Hub;

namespace App.Core;

public sealed partial class HostState
{
    /// <summary>The hub's card look per status, indexed by the status number; set with the screen.</summary>
    public HUB_Main.StatusData[] statusData = [];
}

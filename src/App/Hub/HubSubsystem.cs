using System.Runtime.CompilerServices;
using App.Core;

namespace App.Hub;

/// <summary>What the hub adds to the app when it loads: the reset of its statics.</summary>
internal static class HubSubsystem
{
    [ModuleInitializer]
    internal static void Join() => AppReset.Add(Reset);

    private static void Reset()
    {
        HUB_Main.suspendPoll = false;
        HUB_Main.updateList = false;
        HUB_Main.updateListOnPoll = true;
        HUB_Main.pollInFlight = null;
        HUB_Main.sortDelay = 0;
        HUB_Main.sortedList = [];
        HUB_Main.initialisingList = false;
        HUB_Main.sortList = false;
        HUB_Main.statusData = [];
        HUB_Main.clearButton = new();
    }
}

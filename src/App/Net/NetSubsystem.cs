using System.Runtime.CompilerServices;
using App.Core;
using App.Core.SavedState;
using App.Core.Utilities;
using App.Net.Addresses;
using App.Net.ErrorLog;
using App.Net.Queue;
using App.Net.Reachability;
using App.Net.Reset;
using App.Net.Signing;
using App.Ui.Dialogs;

namespace App.Net;

/// <summary>What the server client adds to the app when it loads: the upload queue's record, the reset of its statics and the reachability the offline notice asks for.</summary>
internal static class NetSubsystem
{
    [ModuleInitializer]
    internal static void Join()
    {
        SavedRecords.Add(new(ServerDataSender.storedDataName, ServerDataSender.SaveChanges, ServerDataSender.Load, ServerDataSender.Delete_Save));
        AppReset.Add(Reset);
        // The last signing key and signature are the student's: none outlives the session.
        AppReset.Add(() =>
        {
            HashKeyHash.Reset();
            FormSignature.Reset();
        }, atSessionEnd: true);
        NoInternetPanel.ServerUnreachable = PingAPI.CannotReachOndoServers;
    }

    private static void Reset()
    {
        ServerDataSender.Reset();
        PingAPI.Reset();
        silentSave.Reset();
        ErrorReporting.ResetStatics();
        ResetRequestHandler_Core.ResetStatics();
        APIHelpers.Reset();
        APIUrls.Reset();
    }
}

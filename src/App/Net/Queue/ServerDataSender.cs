using App.Core;
using App.Core.Storage;
using App.Core.Utilities;
using App.Net.Queue.Items;

namespace App.Net.Queue;

/// <summary>
/// The persistent upload queue: everything the app reports in the background waits here, in
/// order, until the server has accepted it. Only the head is ever sent, one request at a time.
/// All of it runs on the main thread.
/// </summary>
public partial class ServerDataSender
{
    public const string storedDataName = "SendDataQ";

    /// <summary>The queue; index 0 is the head.</summary>
    public static List<DataListObject> dataSendQueue = [];

    /// <summary>Real seconds since start before which no send may begin.</summary>
    public static double nextSend;

    /// <summary>A queued request is in flight.</summary>
    public static bool IsSendingData;

    /// <summary>A 401 for the signed-in student stopped sending until the student is signed in again.</summary>
    public static bool heldForSignIn;

    static ServerDataSender()
    {
        playerPrefsLoadSave.TypedRecords.Allow<DataListObject>().Allow<PlayerSession>().Allow<SendStatsData>().Allow<ServerDataSender_SendMarkers>();
    }

    /// <summary>Stores the queue, type-tagged; browser builds keep no queue.</summary>
    public static void Save()
    {
        if (GeneralData.IsWebGLBuild) return;
        playerPrefsLoadSave.Save(storedDataName, dataSendQueue, listMethod: true);
    }

    /// <summary>Replaces the queue in memory by the stored one, or an empty one.</summary>
    public static void Load()
    {
        if (dataSendQueue.Count > 0)
            Debug.LogWarning("The dataSendQueue contains " + dataSendQueue.Count + " items on call to Load - this data will be lost");
        dataSendQueue = GeneralData.IsWebGLBuild ? [] : playerPrefsLoadSave.Load<List<DataListObject>>(storedDataName, listMethod: true) ?? [];
    }

    public static void Delete_Save() => playerPrefsLoadSave.DeleteKey(storedDataName);

    public static void Reset()
    {
        dataSendQueue = [];
        nextSend = 0;
        IsSendingData = false;
        heldForSignIn = false;
    }
}

using App.Core;
using App.Core.Storage;
using App.Core.Utilities;
using Engine.Platform.Json;

namespace App.Net;

/// <summary>The persistent upload queue: the queue owns every item until the server accepts or refuses it.</summary>
public partial class ServerDataSender
{
    public const string storedDataName = "SendDataQ";

    public static List<DataListObject> dataSendQueue = [];

    static ServerDataSender()
    {
        playerPrefsLoadSave.TypedRecords.Allow<DataListObject>().Allow<PlayerSession>().Allow<SendStatsData>();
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

    /// <summary>Queues the saved state as the student's session; the visit is then recorded.</summary>
    public static void AddPlayerSession()
    {
        dataSendQueue.Add(new PlayerSession
        {
            public_id = GeneralData.Public_id,
            progressJSON = JsonRecords.Write(GeneralData.savedData),
            time = AppHost.Time.Now,
        });
        GeneralData.progressUnsaved = false;
    }
}

using System.Globalization;
using App.Core;
using Engine.Platform.Json;

namespace App.Net;

/// <summary>A marker upload: the saved analytics markers as JSON and the moment they were queued.</summary>
public class ServerDataSender_SendMarkers : DataListObject
{
    public string? markerData;
    public string? timeStamp;
}

public partial class ServerDataSender
{
    /// <summary>Queues the saved markers for upload.</summary>
    public static void Add_MarkerData()
    {
        dataSendQueue.Add(new ServerDataSender_SendMarkers
        {
            public_id = GeneralData.Public_id,
            markerData = JsonRecords.Write(GeneralData.savedData.markerData),
            timeStamp = GeneralData.DateTimeNow.ToString("O", CultureInfo.InvariantCulture),
        });
    }
}

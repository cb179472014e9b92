/*
 * Posts the analytics markers that Add_MarkerData serialized when it queued the item; later
 * changes to the saved markers do not reach it.
 */
using App.Core.Wexa;
using App.Net.Addresses;
using App.Net.Signing;
using Engine.Platform.Http;

namespace App.Net.Queue.Items;

/// <summary>The saved state's analytics markers.</summary>
public class ServerDataSender_SendMarkers : DataListObject
{
    public string? timeStamp;
    public string? markerData;

    protected override HTTPRequest_Authentication_Token? CreateRequest()
    {
        var request = CreateHTTPRequest(Url.Combine(APIUrls.GameMarkers, public_id), RequestMethod.Post);
        request.AddField("public_id", public_id);
        // The time of queueing, so a delayed or repeated send still reports it.
        request.AddField("device_timestamp", timeStamp);
        request.AddField("marker_data", markerData);
        return request;
    }
}

/*
 * Requests a range of leaderboard scores for one hub registration and hands the reply, with
 * scoreChangedCallback, to successCallback.
 */
using App.Core.Wexa;
using App.Net.Addresses;
using App.Net.Signing;
using Engine.Platform.Http;
using Newtonsoft.Json;

namespace App.Net.Queue.Items;

/// <summary>Asks for a page of the global leaderboard.</summary>
public class ServerData_GetGlobalScore : DataListObject
{
    [JsonIgnore]
    public Action<HttpRequest, HttpResponse?, Action?>? successCallback;

    [JsonIgnore]
    public Action? scoreChangedCallback;

    /// <summary>
    /// Not stored with the queue: an item read back from storage has no id, so CreateRequest gives
    /// null.
    /// </summary>
    [JsonIgnore]
    public string? hub_registration_id;

    public int firstResultIndex;
    public int howManyResults = 10000;

    protected override HTTPRequest_Authentication_Token? CreateRequest()
    {
        if (string.IsNullOrEmpty(hub_registration_id)) return null;
        var request = CreateHTTPRequest(Url.Combine(APIUrls.CompoundScores, hub_registration_id), RequestMethod.Get);
        request.AddField("offset", FormValue.Of(firstResultIndex));
        request.AddField("results", FormValue.Of(howManyResults));
        return request;
    }

    public override void ProcessSuccess(HttpRequest request, HttpResponse? response) => successCallback?.Invoke(request, response, scoreChangedCallback);

    /// <summary>
    /// True makes OnDataSent drop the item without HandleFailedSend, so a 401 here does not sign
    /// the student out. Another error such as 503, or no response, gives false and is retried with
    /// back-off.
    /// </summary>
    public override bool ProcessFailure(HttpRequest request, HttpResponse? response) => response?.StatusCode is 401 or 403 or 404 or 500;
}

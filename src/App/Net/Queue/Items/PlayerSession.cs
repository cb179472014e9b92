using App.Core.Wexa;
using App.Net.Addresses;
using App.Net.Signing;
using Engine.Platform.Http;

namespace App.Net.Queue.Items;

/// <summary>A session upload: the saved state as JSON and the moment it was queued.</summary>
public class PlayerSession : DataListObject
{
    public string? progressJSON;
    public DateTime timeAdded;

    protected override HTTPRequest_Authentication_Token? CreateRequest()
    {
        var request = CreateHTTPRequest(Url.Combine(APIUrls.PlayerSessionURL, public_id), RequestMethod.Put);
        request.AddField("session", progressJSON);
        return request;
    }
}

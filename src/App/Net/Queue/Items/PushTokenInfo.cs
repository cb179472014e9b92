using App.Net.Addresses;
using App.Net.Signing;
using Engine.Platform.Http;

namespace App.Net.Queue.Items;

/// <summary>The push client's token for this device.</summary>
public class PushTokenInfo : DataListObject
{
    public string? token;

    protected override HTTPRequest_Authentication_Token? CreateRequest()
    {
        var request = CreateHTTPRequest(APIUrls.PushRegistrationURL, RequestMethod.Post);
        request.AddField("public_id", public_id);
        request.AddField("firebase_token", token);
        return request;
    }
}

using App.Core.Utilities;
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

    /// <summary>406: the server misses a field, and sending again cannot help; 422: it did not save the token, so it is sent again.</summary>
    public override bool ProcessFailure(HttpRequest request, HttpResponse? response)
    {
        switch (response?.StatusCode)
        {
            case 406:
                Debug.LogError("PushTokenInfo: the server reports variables missing from the push registration");
                return true;
            case 422:
                Debug.LogError("PushTokenInfo: the server did not save the push registration");
                return false;
            default:
                return base.ProcessFailure(request, response);
        }
    }
}

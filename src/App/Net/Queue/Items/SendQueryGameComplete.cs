using App.Core.Wexa;
using App.Net.Addresses;
using App.Net.Signing;
using Engine.Platform.Http;

namespace App.Net.Queue.Items;

/// <summary>Asks for the student's pass/fail result of the course.</summary>
public class SendQueryGameComplete : DataListObject
{
    protected override HTTPRequest_Authentication_Token? CreateRequest()
    {
        var request = CreateHTTPRequest(Url.Combine(APIUrls.PassFail_URL, public_id), RequestMethod.Get);
        request.Request.DisableCache = true;
        return request;
    }
}

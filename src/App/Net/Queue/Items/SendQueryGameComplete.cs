/*
 * Asks for the student's pass/fail result and hands the reply to PassFailHandler together with its
 * shared passFail object.
 */
using App.Core.Utilities;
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
        // The result can change on the server between two queries, so a cached reply must not
        // answer this one.
        request.Request.DisableCache = true;
        return request;
    }

    public override void ProcessSuccess(HttpRequest request, HttpResponse? response)
    {
        if (response?.StatusCode is 200 or 304) PassFailHandler.PassFail_DecodeQueryPayload(response.Text, PassFailHandler.passFail);
        else Debug.LogError("SendQueryGameComplete ProcessSuccess recieved an unknown " + response?.StatusCode);
    }
}

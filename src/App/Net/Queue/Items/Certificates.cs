/*
 * Fetches the student's certificates with a GET under the public id and leaves reading the reply
 * to RewardsHandler.ProcessJSON.
 */
using App.Core.Utilities;
using App.Core.Wexa;
using App.Net.Addresses;
using App.Net.Rewards;
using App.Net.Signing;
using Engine.Platform.Http;

namespace App.Net.Queue.Items;

/// <summary>Asks for the student's certificates.</summary>
public class Certificates : DataListObject
{
    protected override HTTPRequest_Authentication_Token? CreateRequest() =>
        CreateHTTPRequest(Url.Combine(APIUrls.CertficateURL, public_id), RequestMethod.Get);

    public override void ProcessSuccess(HttpRequest request, HttpResponse? response)
    {
        // A 304 is treated like a 200, so its text is parsed too; anything else changes no rewards
        // here.
        if (response?.StatusCode is 200 or 304) RewardsHandler.ProcessJSON(response.Text);
        else Debug.LogError("Certificates ProcessSuccess recieved an unknown " + response?.StatusCode);
    }
}

using App.Core.Wexa;
using Engine.Platform.Http;

namespace App.Net;

/// <summary>Asks for the student's certificates.</summary>
public class Certificates : DataListObject
{
    protected override HTTPRequest_Authentication_Token? CreateRequest() =>
        CreateHTTPRequest(Url.Combine(APIUrls.CertficateURL, public_id), RequestMethod.Get);
}

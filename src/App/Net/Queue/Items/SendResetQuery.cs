using App.Core.Wexa;
using App.Net.Addresses;
using App.Net.Signing;
using Engine.Platform.Http;
using Newtonsoft.Json;

namespace App.Net.Queue.Items;

/// <summary>Asks whether the server wants this device reset.</summary>
public class SendResetQuery : DataListObject
{
    [JsonIgnore]
    public Action<HttpRequest, HttpResponse?>? resultCallback;

    protected override HTTPRequest_Authentication_Token? CreateRequest() =>
        CreateHTTPRequest(Url.Combine(APIUrls.ResetSettingsURL, public_id, APIHelpers.UniqueID), RequestMethod.Get);
}

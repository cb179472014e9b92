/*
 * Asks the server whether this student's device should be reset and records the answer in
 * ResetRequestHandler_Core.needToDoAReset. The payload is decoded first, then the flag is set, and
 * only then does resultCallback run, so the callback can rely on both. The callback is stored by
 * its handler's name and looked up again when the item is read back.
 */
using App.Core.Utilities;
using App.Core.Wexa;
using App.Net.Addresses;
using App.Net.Reset;
using App.Net.Signing;
using Engine.Platform.Http;
using Newtonsoft.Json;

namespace App.Net.Queue.Items;

/// <summary>Asks whether the server wants this device reset.</summary>
public class SendResetQuery : DataListObject
{
    [JsonIgnore]
    public Action<HttpRequest, HttpResponse?>? resultCallback;

    protected override Delegate? KeptCallback => resultCallback;

    protected override void RestoreKeptCallback(string? name) => resultCallback = QueueCallbacks.Find<Action<HttpRequest, HttpResponse?>>(name);

    protected override HTTPRequest_Authentication_Token? CreateRequest() =>
        CreateHTTPRequest(Url.Combine(APIUrls.ResetSettingsURL, public_id, APIHelpers.UniqueID), RequestMethod.Get);

    /// <summary>A payload means the server wants a reset; 204 means it no longer does.</summary>
    public override void ProcessSuccess(HttpRequest request, HttpResponse? response)
    {
        switch (response?.StatusCode)
        {
            case 200 or 304:
                // When decoding returns false, the flag keeps its earlier value and the callback
                // is not called.
                if (!ResetRequestHandler_Core.ResetRequest_DecodePayload(response.Text)) return;
                ResetRequestHandler_Core.needToDoAReset = true;
                resultCallback?.Invoke(request, response);
                break;
            // Clears a flag an earlier query may have set; the callback does not run, so it cannot
            // be used to wait for the answer.
            case 204:
                ResetRequestHandler_Core.needToDoAReset = false;
                break;
            default:
                Debug.LogError("SendResetQuery ProcessSuccess recieved an unknown " + response?.StatusCode);
                break;
        }
    }
}

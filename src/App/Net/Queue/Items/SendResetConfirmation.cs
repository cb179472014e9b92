/*
 * Reports the resets this device carried out, addressed by public id and UniqueID.
 */
using App.Core.Utilities;
using App.Core.Wexa;
using App.Net.Addresses;
using App.Net.Signing;
using Engine.Platform.Http;

namespace App.Net.Queue.Items;

/// <summary>Confirms that this device carried out the resets of one notification.</summary>
public class SendResetConfirmation : DataListObject
{
    public string? notification_id;
    public List<string> resetTypes = [];

    protected override HTTPRequest_Authentication_Token? CreateRequest()
    {
        var request = CreateHTTPRequest(Url.Combine(APIUrls.ResetSettingsURL, public_id, APIHelpers.UniqueID), RequestMethod.Put);
        // The JSON is assembled as text and sent in the single field "data", so ConfirmList must
        // return valid array elements, separators included, to stand between the brackets.
        var data = "{ \"confirm\":[ " + Reset.ResetRequest.ConfirmList(resetTypes) + " ] } ";
        request.AddField("notification_id", notification_id);
        request.AddField("data", data);
        Debug.Log("Send_ResetConfirmation :" + data);
        return request;
    }
}

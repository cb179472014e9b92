using App.Core.SavedState;
using App.Core.Utilities;
using App.Net;
using App.Net.Addresses;
using App.Net.Signing;
using Engine.Platform.Http;
using Engine.Platform.Json;

namespace App.Core;

public partial class GeneralData
{
    /// <summary>The hub's e-mail step: an unsigned POST of the address, the hub's mnemonic and the device's description.</summary>
    public static void SendLoginRequest_Hub(Action<HttpRequest, HttpResponse?> onFinished, bool forcePinEmail)
    {
        var request = new HttpRequest(new Uri(APIUrls.HUB_Login), RequestMethod.Post, onFinished) { DisableCache = true };
        if (forcePinEmail) request.AddField("send_pin_confirm", "true");
        request.AddField("email", UserEmailAddress);
        request.AddField("course_mnemonic", HubMnemonic);
        request.AddField("metadata", LoginMetaData.OfThisDevice().ToJson());
        loginRequest = request;
        AppHost.Http.Send(request);
    }

    /// <summary>
    /// The hub's PIN step, also its course-list poll: a POST of the PIN to the hub registration's
    /// address, signed with the current public id's key when there is one (a first sign-in has none).
    /// </summary>
    public static HttpRequest SendPinCode_Hub(Action<HttpRequest, HttpResponse?> onFinished)
    {
        var request = new HTTPRequest_Authentication_Token(APIUrls.HUB_VerifyPin + "/" + hub_registration_id, RequestMethod.Post, onFinished);
        request.Request.DisableCache = true;
        request.AddField("confirmation_code_response", UserEnteredPin);
        return request.Send(hashKeyString);
    }

    /// <summary>Takes the hub registration of an accepted e-mail step; on a reply it cannot read, an empty registration stands and false comes back.</summary>
    public static bool DecodeHubLoginRegistration(string text)
    {
        try
        {
            var registration = JsonRecords.Read<HubLoginRegistration>(text) ?? throw new FormatException("the reply is empty");
            hub_registration_id = registration.hub_registration_id ?? "";
            return hub_registration_id.Length > 0;
        }
        catch (Exception e)
        {
            hub_registration_id = "";
            Debug.LogError("DecodeHubLoginRegistration : " + e.Message, e);
            return false;
        }
    }
}

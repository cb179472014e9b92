using App.Core.Utilities;
using App.Net.Addresses;
using App.Net.Signing;
using Engine.Platform.Http;
using Engine.Platform.Json;
using Newtonsoft.Json;

namespace App.Net.Queue.Items;

/// <summary>A sign-in without the sign-in screens, for a course the hub has no public id for yet. The PIN is not sent.</summary>
public class SendSilentLoginRequest : DataListObject
{
    public string? mnemonic;
    public string? email;

    /// <summary>Gets the course mnemonic and the public id the server registered.</summary>
    [JsonIgnore]
    public Action<string?, string?>? resultCallback;

    protected override Delegate? KeptCallback => resultCallback;

    protected override void RestoreKeptCallback(string? name) => resultCallback = QueueCallbacks.Find<Action<string?, string?>>(name);

    protected override HTTPRequest_Authentication_Token? CreateRequest()
    {
        var request = CreateHTTPRequest(APIUrls.FirstTimeLogon_url, RequestMethod.Post);
        request.AddField("suppress_pin_confirm", FormValue.Of(true));
        request.AddField("email", email);
        request.AddField("course_mnemonic", mnemonic);
        DeviceFields.AddTo(request.AddField);
        return request;
    }

    /// <summary>The registration the server made is handed on with the course it is for; a reply that cannot be read is logged, its text only to the device log.</summary>
    public override void ProcessSuccess(HttpRequest request, HttpResponse? response)
    {
        if (response?.StatusCode is not (200 or 201)) return;
        string? registered;
        try
        {
            var reply = JsonRecords.Read<FirstTimeLoginData>(response.Text) ?? throw new FormatException("the reply is empty");
            registered = (reply.player_registration ?? throw new FormatException("the reply has no player_registration")).public_id;
        }
        catch (Exception e)
        {
            Debug.LogError("DecodeLoginRequest " + e.Message, e);
            Debug.Log(response.Text);
            return;
        }
        resultCallback?.Invoke(mnemonic, registered);
    }
}

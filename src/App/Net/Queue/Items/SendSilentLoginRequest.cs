using App.Core;
using App.Core.Utilities;
using App.Net.Addresses;
using App.Net.Signing;
using Engine.Platform.Device;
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
        var device = DeviceInfo.Read(AppHost.Current.Application.Name);
        var request = CreateHTTPRequest(APIUrls.FirstTimeLogon_url, RequestMethod.Post);
        request.AddField("suppress_pin_confirm", FormValue.Of(true));
        request.AddField("email", email);
        request.AddField("course_mnemonic", mnemonic);
        request.AddField("model", device.Model);
        request.AddField("type", device.DeviceType);
        request.AddField("operating_system", device.OperatingSystem);
        request.AddField("uid", APIHelpers.UniqueID);
        request.AddField("processor_count", FormValue.Of(device.ProcessorCount));
        request.AddField("processor_frequency", FormValue.Of(device.ProcessorFrequencyMHz));
        request.AddField("processor_name", device.ProcessorName);
        request.AddField("systemMemorySize", FormValue.Of(device.SystemMemoryMB));
        request.AddField("app_version", AppHost.Current.Application.Version);
        request.AddField("device_debug_data", DebugData(device.Graphics));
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
            Debug.LogError("DecodeLoginRequest " + e.Message);
            Debug.Log(response.Text);
            return;
        }
        resultCallback?.Invoke(mnemonic, registered);
    }

    /// <summary>The graphics facts as one JSON object of texts, written by a JSON writer so no value can break it.</summary>
    private static string DebugData(GraphicsInfo graphics) => JsonConvert.SerializeObject(new Dictionary<string, string>
    {
        ["graphicsDeviceName"] = graphics.DeviceName,
        ["graphicsDeviceID"] = "0",
        ["graphicsDeviceVendor"] = graphics.Vendor,
        ["graphicsDeviceVersion"] = graphics.Version,
        ["graphicsMemorySize"] = "0",
        ["graphicsShaderLevel"] = "0",
        ["graphicsDeviceType"] = "OpenGLCore",
    });
}

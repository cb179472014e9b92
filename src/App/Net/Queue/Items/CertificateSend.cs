/*
 * Posts one awarded certificate to the certificate address with the student's public id at its
 * end. SendData calls CreateRequest when the queue sends the item, so the fields are read from
 * data at that moment.
 */
using App.Core.Utilities;
using App.Core.Wexa;
using App.Net.Addresses;
using App.Net.Signing;
using Engine.Platform.Http;

namespace App.Net.Queue.Items;

/// <summary>A certificate the student was awarded.</summary>
public class CertificateSend : DataListObject
{
    public CertificateData data = new();

    protected override HTTPRequest_Authentication_Token? CreateRequest()
    {
        var request = CreateHTTPRequest(Url.Combine(APIUrls.CertficateURL, public_id), RequestMethod.Post);
        request.AddField("nudges_guid", data.nudges_guid);
        request.AddField("reward_value", FormValue.Of(data.reward_value));
        request.AddField("reward_group", data.reward_group);
        request.AddField("reward_type", data.reward_type);
        request.AddField("awarded_at", data.awarded_at);
        return request;
    }

    /// <summary>The item is done whatever the success status; only 201 is the expected one.</summary>
    public override void ProcessSuccess(HttpRequest request, HttpResponse? response)
    {
        // Any other status, or no response at all, is only logged; nothing is thrown.
        if (response?.StatusCode != 201) Debug.LogError("CertificateSend ProcessSuccess recieved an unknown " + response?.StatusCode);
    }

    /// <summary>
    /// Only reward_value is converted, to invariant digits; awarded_at is sent as the text it
    /// already holds, so its format is up to whoever fills it.
    /// </summary>
    public class CertificateData
    {
        public string? nudges_guid;
        public int reward_value;
        public string? reward_group;
        public string? reward_type;
        public string? awarded_at;
    }
}

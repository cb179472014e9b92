/*
 * Posts the course result to PassFail_URL as form fields, with durations as whole numbers and
 * flags as "True" or "False".
 */
using App.Net.Addresses;
using App.Net.Signing;
using Engine.Platform.Http;

namespace App.Net.Queue.Items;

/// <summary>The student's course result.</summary>
public class SendPassFailResult : DataListObject
{
    public int score;
    public int app_duration;
    public int app_duration_focused;
    public bool passed;
    public bool ninja;

    protected override HTTPRequest_Authentication_Token? CreateRequest()
    {
        var request = CreateHTTPRequest(APIUrls.PassFail_URL, RequestMethod.Post);
        // The id travels as a field, not in the address, and is the same one the item's signing
        // key is made from.
        request.AddField("public_id", public_id);
        request.AddField("score", FormValue.Of(score));
        request.AddField("app_duration", FormValue.Of(app_duration));
        request.AddField("passed", FormValue.Of(passed));
        request.AddField("ninja", FormValue.Of(ninja));
        return request;
    }
}

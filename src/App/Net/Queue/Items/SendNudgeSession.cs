/*
 * Puts a nudge app's saved state on the server under the student's public id, together with
 * whether to notify and when the next nudge is due.
 */
using App.Core.Wexa;
using App.Net.Addresses;
using App.Net.Signing;
using Engine.Platform.Codecs;
using Engine.Platform.Http;

namespace App.Net.Queue.Items;

/// <summary>A nudge app's session, with when the next nudge is due.</summary>
public class SendNudgeSession : DataListObject
{
    public bool notify;
    public int daysToNext;
    public DateTime dateOfNext;
    public string? progressJSON;

    protected override HTTPRequest_Authentication_Token? CreateRequest()
    {
        var request = CreateHTTPRequest(Url.Combine(APIUrls.NudgeSession_URL, public_id), RequestMethod.Put);
        request.Request.SetHeader("Content-Type", "application/json; charset=UTF-8");
        request.AddField("notify", FormValue.Of(notify));
        request.AddField("days_until_next_nudge", FormValue.Of(daysToNext));
        // The same moment is sent twice: here as text in the TextCultures.English format, and
        // below in the round-trip form, which keeps fractions of a second. Both must come from
        // dateOfNext to agree.
        request.AddField("date_of_next_nudge", dateOfNext.ToString(TextCultures.English));
        request.AddField("date_of_next_nudge_ISO_8601", FormValue.Of(dateOfNext));
        request.AddField("session", progressJSON);
        return request;
    }
}

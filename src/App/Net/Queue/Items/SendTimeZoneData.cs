/*
 * Posts the device's UTC offset in minutes, computed while the request is built rather than when
 * the item is queued.
 */
using App.Core;
using App.Net.Addresses;
using App.Net.Signing;
using Engine.Platform.Http;

namespace App.Net.Queue.Items;

/// <summary>The device's offset from UTC, worked out when the item is sent.</summary>
public class SendTimeZoneData : DataListObject
{
    protected override HTTPRequest_Authentication_Token? CreateRequest()
    {
        var request = CreateHTTPRequest(APIUrls.TimezoneURL, RequestMethod.Post);
        // UTC minus local time, so zones east of UTC are negative: 12:00 - 14:00 gives -120.
        var minutes = (AppHost.Time.UtcNow - AppHost.Time.Now).TotalMinutes;
        request.AddField("public_id", public_id);
        request.AddField("timezoneoffset_minutes", minutes.ToString(System.Globalization.CultureInfo.InvariantCulture));
        return request;
    }
}

/*
 * Posts statsJSON unchanged as one form field beside the public id; success needs no further work,
 * and the inherited failure rule claims only a 403.
 */
using App.Net.Addresses;
using App.Net.Signing;
using Engine.Platform.Http;

namespace App.Net.Queue.Items;

/// <summary>A minigame's statistics as JSON.</summary>
public class MinigameStatsInfo : DataListObject
{
    public string? statsJSON;

    protected override HTTPRequest_Authentication_Token? CreateRequest()
    {
        var request = CreateHTTPRequest(APIUrls.Minigame_stats_URL, RequestMethod.Post);
        request.AddField("public_id", public_id);
        request.AddField("minigame_stats", statsJSON);
        return request;
    }
}

/*
 * Posts the avatar name and the public-avatar flag to the address of one hub registration.
 */
using App.Core.Wexa;
using App.Net.Addresses;
using App.Net.Signing;
using Engine.Platform.Http;
using Newtonsoft.Json;

namespace App.Net.Queue.Items;

/// <summary>The student's avatar choice, sent to the hub registration.</summary>
public class SendAvatarInfo : DataListObject
{
    public string? AvatarSprite_global_name;

    [JsonIgnore]
    public string? hub_registration_id;

    public bool use_public_avatar;

    protected override HTTPRequest_Authentication_Token? CreateRequest()
    {
        // The registration id is not written to the store, so an item read back lacks it until it
        // is set again; returning null makes SendData report false, and the queue drops the item.
        if (string.IsNullOrEmpty(hub_registration_id)) return null;
        var request = CreateHTTPRequest(Url.Combine(APIUrls.HUB_AvatarURL, hub_registration_id), RequestMethod.Post);
        request.AddField("avatar_name", AvatarSprite_global_name);
        request.AddField("use_public_avatar", FormValue.Of(use_public_avatar));
        return request;
    }
}

using Engine.Platform.Http;
using Newtonsoft.Json;

namespace App.Net.Queue;

/// <summary>
/// The closed set of handlers a stored item may name as its callback. A stored item keeps only the
/// name; reading it back looks the name up here and nowhere else, so stored text can never choose
/// code to run. A callback outside the set is not kept: the item comes back without it.
/// </summary>
public static class QueueCallbacks
{
    private static readonly (string Name, Delegate Handler)[] Handlers =
    [
        ("ServerDataSender.OnDataSent", (Action<HttpRequest, HttpResponse?>)ServerDataSender.OnDataSent),
        ("ResetRequestHandler.ResetRequest_Check_Logout", (Action<HttpRequest, HttpResponse?>)Reset.ResetRequestHandler.ResetRequest_Check_Logout),
        // Stored under the name it had when the hub screen owned it.
        ("HUB_Main.PublicIDCallback", (Action<string?, string?>)HubCourseIds.PublicIDCallback),
    ];

    /// <summary>The handler's name in the set; none for no callback or one outside the set.</summary>
    public static string? NameOf(Delegate? callback) =>
        callback is null ? null : Array.Find(Handlers, h => h.Handler.Equals(callback)).Name;

    /// <summary>The named handler; none for no name. A name outside the set, or of a handler of another shape, throws.</summary>
    public static T? Find<T>(string? name) where T : Delegate
    {
        if (string.IsNullOrEmpty(name)) return null;
        var (_, handler) = Array.Find(Handlers, h => h.Name == name);
        return handler as T ?? throw new JsonSerializationException("The stored callback '" + (name.Length > 80 ? name[..80] + "…" : name) + "' is not one of the queue's handlers.");
    }
}

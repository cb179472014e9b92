/*
 * Fetches the progress record named by ID and gives the reply to resultCallback on both success
 * and failure.
 */
using App.Core.Wexa;
using App.Net.Addresses;
using App.Net.Signing;
using Engine.Platform.Http;
using Newtonsoft.Json;

namespace App.Net.Queue.Items;

/// <summary>Asks for a course progress record; the reply, whatever it is, goes to the record's handler.</summary>
public class SendGetHubProgress : DataListObject
{
    public string? ID;

    [JsonIgnore]
    public Action<HttpRequest, HttpResponse?>? resultCallback;

    /// <summary>
    /// Takes the place of sentCallback in the store only; the request itself still finishes through
    /// sentCallback, because CreateRequest passes no handler of its own.
    /// </summary>
    protected override Delegate? KeptCallback => resultCallback;

    protected override void RestoreKeptCallback(string? name) => resultCallback = QueueCallbacks.Find<Action<HttpRequest, HttpResponse?>>(name);

    protected override HTTPRequest_Authentication_Token? CreateRequest()
    {
        var request = CreateHTTPRequest(Url.Combine(APIUrls.StudentProgress_URL, ID), RequestMethod.Get);
        request.Request.DisableCache = true;
        return request;
    }

    public override void ProcessSuccess(HttpRequest request, HttpResponse? response) => resultCallback?.Invoke(request, response);

    public override bool ProcessFailure(HttpRequest request, HttpResponse? response)
    {
        // Returning false even for a 403, which the base would claim, leaves the item unclaimed,
        // so the callback may run again after each failed attempt.
        resultCallback?.Invoke(request, response);
        return false;
    }
}

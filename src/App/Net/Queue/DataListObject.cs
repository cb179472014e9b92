using App.Core.Utilities;
using App.Net.Signing;
using Engine.Platform.Http;
using Newtonsoft.Json;

namespace App.Net.Queue;

/// <summary>
/// One item of the upload queue: it carries what it sends, builds its own request when it reaches
/// the head, and reads its own reply. The queue owns it until the server accepts or refuses it.
/// </summary>
public abstract partial class DataListObject
{
    /// <summary>The public id the item was made for; it is sent and signed under this id.</summary>
    public string? public_id;

    public bool isNudge;

    /// <summary>The status of the last failed attempt; 0 when there was no reply.</summary>
    public int LastError;

    public int RetryAttempts;

    /// <summary>Names this item for good, so that a stored copy and the item in memory are known to be one.</summary>
    public string itemId = Guid.NewGuid().ToString("N");

    /// <summary>The completion handler of the item's request.</summary>
    [JsonIgnore]
    public Action<HttpRequest, HttpResponse?>? sentCallback = ServerDataSender.OnDataSent;

    /// <summary>
    /// The kept callback as the name of one of the queue's known handlers (never a type or method
    /// name read from the store): the completion handler, or the result callback for kinds that
    /// have one. A stored name that is not a known handler makes the item unreadable.
    /// </summary>
    [JsonProperty]
    public string? _serializer
    {
        get => QueueCallbacks.NameOf(KeptCallback);
        set => RestoreKeptCallback(value);
    }

    /// <summary>The callback the item keeps when stored.</summary>
    [JsonIgnore]
    protected virtual Delegate? KeptCallback => sentCallback;

    /// <summary>Rebuilds the kept callback from its handler's name; the completion handler is always the queue's own.</summary>
    protected virtual void RestoreKeptCallback(string? name) => _ = QueueCallbacks.Find<Action<HttpRequest, HttpResponse?>>(name);

    private HashKeyHash? ownKey;

    /// <summary>How often the item waited for a retry since it was queued or its counters were cleared; sets its back-off.</summary>
    [JsonIgnore]
    internal int backoffRetries;

    /// <summary>
    /// The item's signing key, made from its own public id: an item waiting while another student
    /// signs in still goes out as the student who made it.
    /// </summary>
    [JsonIgnore]
    public HashKeyHash? hashKeyString => string.IsNullOrEmpty(public_id) ? null : ownKey ??= new HashKeyHash { hashKey = public_id };

    /// <summary>Builds the request and hands it to the HTTP client; false when it did not go out (the queue then drops the item).</summary>
    public bool SendData()
    {
        try
        {
            if (CreateRequest() is not { } request) return false;
            request.Send(SignsItsRequest ? hashKeyString : null);
            return true;
        }
        catch (Exception e)
        {
            Debug.LogError("Exception in " + GetType().Name + " " + e.Message, e);
            return false;
        }
    }

    /// <summary>Whether the request carries the signature; only a few of the server's endpoints take it unsigned.</summary>
    protected virtual bool SignsItsRequest => true;

    /// <summary>The item's request with its fields, or none when the data it needs is missing.</summary>
    protected abstract HTTPRequest_Authentication_Token? CreateRequest();

    public virtual void ProcessSuccess(HttpRequest request, HttpResponse? response) { }

    /// <summary>True claims the failure: the queue drops the item without retrying. By default only a 403 is claimed.</summary>
    public virtual bool ProcessFailure(HttpRequest request, HttpResponse? response) => response?.StatusCode == 403;

    /// <summary>A signing request for this item: tagged with it, finished by its handler, 20 s to connect and 20 s in all.</summary>
    protected HTTPRequest_Authentication_Token CreateHTTPRequest(string address, RequestMethod method, Action<HttpRequest, HttpResponse?>? onFinished = null)
    {
        var request = new HTTPRequest_Authentication_Token(address, method, onFinished ?? sentCallback);
        request.Request.Tag = this;
        request.Request.ConnectTimeout = TimeSpan.FromSeconds(20);
        request.Request.Timeout = TimeSpan.FromSeconds(20);
        return request;
    }

    public void IncreaseRetryAttempts() => RetryAttempts++;

    /// <summary>Forgets the failed attempts; the next retry waits only the first delay again.</summary>
    public void ClearRetryAttempts()
    {
        RetryAttempts = 0;
        backoffRetries = 0;
    }

    public void SetLastError(int status) => LastError = status;
}

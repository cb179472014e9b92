namespace Engine.Platform.Http;

/// <summary>
/// One HTTP request: address, method, ordered form fields, headers, time-outs and callbacks. It is
/// sent once through <see cref="HttpService"/>; its callbacks run on the main thread.
/// </summary>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Design", "CA1001", Justification = "The abort source has no timer and holds nothing to release.")]
public sealed class HttpRequest
{
    /// <summary>Form values longer than this send the form as multipart data instead of URL-encoded.</summary>
    public const int MultipartThreshold = 256;

    /// <summary>The size of the pieces a streamed body is handed over in.</summary>
    public const int DefaultFragmentSize = 0x80000;

    private readonly List<KeyValuePair<string, string>> fields = [];
    private readonly Dictionary<string, string> headers = new(StringComparer.OrdinalIgnoreCase);
    private readonly CancellationTokenSource abort = new();
    private readonly TaskCompletionSource completion = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private volatile RequestState state;

    public HttpRequest(Uri uri, RequestMethod method = RequestMethod.Get, Action<HttpRequest, HttpResponse?>? onFinished = null)
    {
        Uri = uri;
        Method = method;
        OnFinished = onFinished;
    }

    public Uri Uri { get; set; }

    public RequestMethod Method { get; set; }

    /// <summary>The form fields in the order they were added.</summary>
    public IReadOnlyList<KeyValuePair<string, string>> Fields => fields;

    /// <summary>Headers to send; a Content-Type is replaced by the form's own when the request has fields.</summary>
    public IReadOnlyDictionary<string, string> Headers => headers;

    /// <summary>Asks every cache on the way for a fresh answer.</summary>
    public bool DisableCache { get; set; }

    public bool KeepAlive { get; set; } = true;

    /// <summary>How long opening a connection may take.</summary>
    public TimeSpan ConnectTimeout { get; set; } = TimeSpan.FromSeconds(20);

    /// <summary>How long the whole exchange, body included, may take; <see cref="Timeout.InfiniteTimeSpan"/> for none.</summary>
    public TimeSpan Timeout { get; set; } = TimeSpan.FromSeconds(20);

    /// <summary>How long the body may pause between two reads; null for no limit. Meant for long downloads.</summary>
    public TimeSpan? IdleTimeout { get; set; }

    /// <summary>Anything the sender wants to find again in the callback.</summary>
    public object? Tag { get; set; }

    /// <summary>Called on the main thread when the request ends, and for streamed bodies also once per batch of new fragments.</summary>
    public Action<HttpRequest, HttpResponse?>? OnFinished { get; set; }

    /// <summary>Called on the main thread as the body arrives: bytes so far and the total (-1 while unknown).</summary>
    public Action<HttpRequest, long, long>? OnProgress { get; set; }

    /// <summary>Hands the body over in fragments (see <see cref="HttpResponse.TakeFragments"/>) instead of holding it whole.</summary>
    public bool StreamFragments { get; set; }

    public int FragmentSize { get; set; } = DefaultFragmentSize;

    /// <summary>
    /// When set, the body is written to a temporary file beside this path and moved into place only
    /// when it arrived whole with a 2xx status; error pages are never kept.
    /// </summary>
    public string? DownloadPath { get; set; }

    public RequestState State
    {
        get => state;
        internal set => state = value;
    }

    public HttpResponse? Response { get; internal set; }

    /// <summary>Why the request ended in <see cref="RequestState.Error"/>, with its stack.</summary>
    public Exception? Exception { get; internal set; }

    public bool IsDone => state >= RequestState.Finished;

    /// <summary>Completes after the last callback ran on the main thread.</summary>
    public Task Completed => completion.Task;

    public void AddField(string name, string value) => fields.Add(new(name, value ?? ""));

    public void SetHeader(string name, string value) => headers[name] = value;

    /// <summary>Stops the request; it ends in <see cref="RequestState.Aborted"/> unless it had already ended.</summary>
    public void Abort() => abort.Cancel();

    internal CancellationToken AbortToken => abort.Token;

    internal bool IsAborted => abort.IsCancellationRequested;

    internal void Complete() => completion.TrySetResult();
}

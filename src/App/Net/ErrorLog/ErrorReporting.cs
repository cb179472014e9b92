using App.Core;
using App.Core.Utilities;
using App.Net.Addresses;
using App.Net.Queue;
using App.Net.Reachability;
using Engine.Diagnostics;
using Engine.Platform.Http;
using Engine.Scenes;

namespace App.Net.ErrorLog;

/// <summary>
/// Sends the app's errors, assertions, warnings and exceptions, from whatever thread logs them,
/// to the error-log service, one entry a request and at most two a frame, within the device's
/// budget (<see cref="ErrorLogBudget"/>). Entries live only in memory, at most about a thousand of
/// them, and carry no home folder, user name or PIN. While the service cannot be reached it sends
/// nothing and tries again later, waiting longer after each failure.
/// </summary>
public sealed partial class ErrorReporting : Component
{
    /// <summary>Beyond this many waiting entries a new message evicts the oldest and is itself dropped.</summary>
    public const int MaxWaiting = 1000;

    public const int PostsPerFrame = 2;

    /// <summary>The wait after the first failed post; each further failure in a row doubles it, up to the queue's cap.</summary>
    public const double FirstRetryDelay = 2;

    /// <summary>The running number of captured entries in this run.</summary>
    private static int messageNumber;

    /// <summary>Set while the reporter logs about itself on this thread, so its own lines never come back as entries.</summary>
    [ThreadStatic]
    private static bool reportingItself;

    public readonly ConcurrentList<LogEntry> toSendList = [];

    public readonly ConcurrentList<LogEntry> sentList = [];

    public string version = "";
    public string platform = "";

    private readonly ErrorLogBudget budget = new();

    /// <summary>Entries that went out once and come back after a failure: they are not repeats.</summary>
    private readonly HashSet<LogEntry> returning = [];

    private PrivateTexts privateTexts = new("", "", "");

    private bool listening;
    private int failuresInARow;
    private double nextPost;

    protected override void OnEnable()
    {
        version = Host.Application.Version;
        platform = Host.Application.PlatformName;
        privateTexts = PrivateTexts.OfThisAccount(Host.Services.Find<Engine.Platform.Files.PlatformFolders>()?.DataFolder ?? "");
        if (listening) return;
        Log.AddObserver(HandleLog);
        listening = true;
    }

    protected override void OnDisable()
    {
        Log.RemoveObserver(HandleLog);
        listening = false;
    }

    /// <summary>The log observer; runs on the thread that logged.</summary>
    public void HandleLog(Engine.Diagnostics.LogEntry logged)
    {
        if (reportingItself) return;
        if (toSendList.RemoveFirstWhenMoreThan(MaxWaiting)) return;
        if (LevelOf(logged.Kind) is not { } level) return;
        var pin = GeneralData.UserEnteredPin;
        toSendList.Add(NewEntry(logged.UtcTime, level, privateTexts.Scrub(logged.Message, pin), privateTexts.Scrub(logged.StackTrace, pin)));
    }

    private LogEntry NewEntry(DateTime utcTime, int level, string message, string stack) => new()
    {
        mnemonic = GeneralData.CourseMnemonic ?? "",
        version = version,
        platform = platform,
        time = utcTime.ToString("G", System.Globalization.CultureInfo.CurrentCulture),
        user = GeneralData.UserEmailAddress ?? "",
        type = level,
        message = message,
        stack = stack,
        messageNumber = Interlocked.Increment(ref messageNumber) - 1,
    };

    /// <summary>The entry's level: 0 error, 1 assertion, 2 warning, 4 exception; none for a plain message.</summary>
    private static int? LevelOf(LogKind kind) => kind switch
    {
        LogKind.Error => 0,
        LogKind.Assertion => 1,
        LogKind.Warning => 2,
        LogKind.Exception => 4,
        _ => null,
    };

    protected override void OnUpdate()
    {
        var now = Time.RealtimeSinceStartup;
        if (now < nextPost || ServiceUnreachable()) return;
        int posted = 0;
        if (budget.TakeSummary(now) is { } summary)
        {
            if (!Post(NewEntry(Time.UtcNow, 2, summary, ""))) return;
            posted++;
        }
        while (posted < PostsPerFrame && toSendList.Count > 0)
        {
            var entry = toSendList[0];
            toSendList.Remove(entry);
            if (!returning.Remove(entry) && !budget.Admit(entry, now)) continue;
            if (!Post(entry)) return;
            posted++;
        }
    }

    /// <summary>Starts the entry's upload; when that fails it waits at the end, to go out again.</summary>
    private bool Post(LogEntry entry)
    {
        if (SendLogEntry(entry))
        {
            sentList.Add(entry);
            return true;
        }
        Debug.Log("oops");
        returning.Add(entry);
        toSendList.Add(entry);
        return false;
    }

    /// <summary>No network, no HTTP client, the offline switch, or the server known to be down: nothing is sent, so nothing fails.</summary>
    private static bool ServiceUnreachable() =>
        APIHelpers.DontAccessInternet || AppHost.FindHttp() is null || GeneralData.CannotAccessInternet
        || PingAPI.alwaysFail || PingAPI.handler.state == PingAPI_Handler.PingAPIState.ConnectionFailed;

    /// <summary>Starts the upload of one entry: an unsigned POST with the entry as JSON in the field "json"; false when it could not start.</summary>
    public bool SendLogEntry(LogEntry entry)
    {
        try
        {
            var request = new HttpRequest(new Uri(APIUrls.ErrorLogURL, UriKind.Absolute), RequestMethod.Post, OnDataSent) { Tag = entry };
            request.AddField("json", entry.ToJson());
            AppHost.Http.Send(request);
            return true;
        }
        catch (Exception e)
        {
            Debug.Log("Exception in sending ");
            reportingItself = true;
            try
            {
                Debug.LogException(e);
            }
            finally
            {
                reportingItself = false;
            }
            return false;
        }
    }

    /// <summary>
    /// The reply of an upload. Accepted: the entry is gone. Refused or unanswered: it waits again
    /// behind the others, within the cap, and posting pauses for a while.
    /// </summary>
    public void OnDataSent(HttpRequest request, HttpResponse? response)
    {
        if (request.Tag is not LogEntry entry) return;
        sentList.Remove(entry);
        if (request.State == RequestState.Finished && response is not null && !APIHelpers.IsStatusAnError(response.StatusCode))
        {
            failuresInARow = 0;
            return;
        }
        if (response is not null) Debug.Log("OnDataSent Error " + response.StatusCode);
        // The cap holds for entries coming back too: when it is full, the newer entries keep their place.
        if (toSendList.Count < MaxWaiting && returning.Add(entry)) toSendList.Add(entry);
        nextPost = Time.RealtimeSinceStartup + QueueBackoff.Delay(FirstRetryDelay, failuresInARow++, Host.Random.Value());
    }

    internal static void ResetStatics()
    {
        messageNumber = 0;
        reportingItself = false;
    }
}

using App.Core;
using App.Core.Utilities;
using App.Net.Addresses;
using App.Net.Reachability;
using Engine.Platform.Http;

namespace App.Net.Queue;

public partial class ServerDataSender
{
    /// <summary>The delay after an attempt that got no reply at all, and the pause when the server cannot be reached.</summary>
    public const double NoReplyDelay = 2;

    /// <summary>The delay when the failed item is the only one.</summary>
    public const double SameItemDelay = 0.75;

    /// <summary>The delay when another item is now at the head.</summary>
    public const double NextItemDelay = 0.25;

    private static double Now => AppHost.Time.RealtimeSinceStartup;

    /// <summary>The frame in which the server last accepted an item; -1 before any.</summary>
    private static long acceptedInFrame = -1;

    /// <summary>Starts sending the head item when nothing stands in the way; true when a request went out. Called once a frame by the pump.</summary>
    public static bool SendData()
    {
        if (dataSendQueue.Count == 0) return false;
        if (Now < nextSend) return false;
        if (IsSendingData) return false;
        // Not in the frame that took an acceptance: that item's leaving is stored at the end of the
        // frame, so a crash before then can have at most the one accepted item sent again, not two.
        if (acceptedInFrame == AppHost.Time.FrameCount) return false;
        if (APIHelpers.DontAccessInternet) return false;
        if (heldForSignIn)
        {
            if (!GeneralData.LoggedIn) return false;
            heldForSignIn = false;
        }
        // The ping is asked last: while the server is down the question itself sends one. A host without an HTTP client has no network.
        if (GeneralData.CannotAccessInternet || AppHost.FindHttp() is null || PingAPI.CannotReachOndoServers())
        {
            HoldBack();
            return false;
        }
        var item = dataSendQueue[0];
        if (item.sentCallback is not null && item.SendData())
        {
            IsSendingData = true;
            return true;
        }
        dataSendQueue.Remove(item);
        return false;
    }

    /// <summary>
    /// The server cannot be reached: the head waits as if it had got no reply, backing off the
    /// same way, though nothing counts as a failure. So an outage is asked about rarely, and
    /// the end of it is met at a different moment by every device.
    /// </summary>
    private static void HoldBack()
    {
        var head = dataSendQueue[0];
        nextSend = Now + QueueBackoff.Delay(NoReplyDelay, head.backoffRetries++, AppHost.Random.Value());
    }

    /// <summary>
    /// The server answers again after an outage: what waited for it goes now, not when the back-off
    /// of the outage would have let it. The failed attempts stay counted for the screens that wait.
    /// Devices do not all come back at once: each finds the outage's end by its own ping.
    /// </summary>
    public static void ServerReachableAgain()
    {
        nextSend = 0;
        foreach (var item in dataSendQueue) item.backoffRetries = 0;
    }

    /// <summary>The completion of every queued request; its item is the request's tag, found by identity, never by place.</summary>
    public static void OnDataSent(HttpRequest request, HttpResponse? response)
    {
        try
        {
            if (request.Tag is not DataListObject item)
            {
                Debug.LogError("A queued request came back without its item: " + request.Uri);
                return;
            }
            bool finished = request.State == RequestState.Finished;
            if (finished && response is not null && !APIHelpers.IsStatusAnError(response.StatusCode))
            {
                dataSendQueue.Remove(item);
                acceptedInFrame = AppHost.Time.FrameCount;
                item.ProcessSuccess(request, response);
                return;
            }
            if (item.ProcessFailure(request, response))
            {
                var line = "Got an error " + request.State + " for student:" + GeneralData.UserEmailAddress + " Public_id:" + item.public_id;
                if (finished) Debug.LogError(line);
                else Debug.Log(line);
                dataSendQueue.Remove(item);
                return;
            }
            HTTPErrorHandling.ReportFail(request, response);
            HandleFailedSend(item, response);
        }
        finally
        {
            IsSendingData = false;
        }
    }

    /// <summary>The retry rule: 404 drops the item, 401 signs the student out and holds the queue, anything else retries later with back-off.</summary>
    public static void HandleFailedSend(DataListObject item, HttpResponse? response)
    {
        if (response?.StatusCode == 404)
        {
            dataSendQueue.Remove(item);
            Debug.LogWarning("Got a 404 error for " + item.GetType().Name + " for student:" + GeneralData.UserEmailAddress + " Public_id:" + item.public_id);
            return;
        }
        if (response?.StatusCode == 401 && item.public_id == GeneralData.Public_id)
        {
            // Every item is kept: sessions, scores and statistics go out once the student is signed in again,
            // and so is where the student is: the sign-in comes back over it.
            heldForSignIn = true;
            GeneralData.LoggedIn = false;
            if (Start.LoggedInCheck.Of(AppHost.Current) is { } watchdog) watchdog.signInEnded = true;
            Debug.Log("Public ID is invalid - Not signed in (got a " + 401 + " so setting loggedin to False)");
            return;
        }
        int error = response?.StatusCode ?? 0;
        item.IncreaseRetryAttempts();
        item.SetLastError(error);
        int itemRetriesBefore = item.backoffRetries++;
        if (dataSendQueue.Count > 1 && dataSendQueue.Remove(item)) dataSendQueue.Add(item);
        if (dataSendQueue.Count == 0) return;
        var head = dataSendQueue[0];
        double first = error == 0 ? NoReplyDelay : head == item ? SameItemDelay : NextItemDelay;
        nextSend = Now + QueueBackoff.Delay(first, head == item ? itemRetriesBefore : head.backoffRetries, AppHost.Random.Value());
    }
}

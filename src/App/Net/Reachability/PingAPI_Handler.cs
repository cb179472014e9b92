using System.Collections;
using System.Globalization;
using App.Core;
using App.Core.Utilities;
using App.Net.Addresses;
using App.Net.Queue;
using Engine.Platform.Http;
using Engine.Platform.Json;
using Engine.Scenes;
using Engine.Timing;

namespace App.Net.Reachability;

/// <summary>
/// Pings "/ping": every 120 s of game time while the server answers; after a failure every
/// second of real time for 30 s, then every 30 s, until it answers again. One ping at a time.
/// </summary>
public class PingAPI_Handler
{
    public enum PingAPIState
    {
        NotCompleted = 0,
        ConnectionFailed = 1,
        OK = 2,
    }

    public float timeBetweenOkPings = 120;
    public float timeBetweenFailPings = 1;
    public float timeToGiveUpPings = 30;

    public PingAPIState state = PingAPIState.NotCompleted;

    /// <summary>No ping is in flight.</summary>
    public bool doneSending = true;

    /// <summary>The reply: "pong" holds a whole number as text.</summary>
    public class Pong
    {
        public string? pong;
    }

    /// <summary>Sends a ping unless one is in flight.</summary>
    public void SendAPIPing()
    {
        if (!doneSending || AppHost.FindHttp() is not { } http) return;
        doneSending = false;
        http.Send(new HttpRequest(new Uri(APIUrls.PingAPIURL), RequestMethod.Get, OnDataSent)
        {
            KeepAlive = true,
            DisableCache = true,
            ConnectTimeout = TimeSpan.FromSeconds(20),
            Timeout = TimeSpan.FromSeconds(20),
        });
    }

    public void OnDataSent(HttpRequest request, HttpResponse? response)
    {
        try
        {
            var before = state;
            state = request.State == RequestState.Finished && response is not null && !APIHelpers.IsStatusAnError(response.StatusCode)
                && JsonRecords.Read<Pong>(response.Text)?.pong is { } pong && long.TryParse(pong, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out _)
                ? PingAPIState.OK
                : PingAPIState.ConnectionFailed;
            if (before == PingAPIState.ConnectionFailed && state == PingAPIState.OK) ServerDataSender.ServerReachableAgain();
        }
        catch (Exception e)
        {
            Debug.LogException(e);
        }
        finally
        {
            doneSending = true;
        }
    }

    public void ResetState()
    {
        state = PingAPIState.NotCompleted;
        doneSending = true;
    }

    /// <summary>
    /// The ping routine: two pings back to back at start, then the cycle of the last result. A failure
    /// seen by any other request ends the calm wait at once, so the failure cycle (and with it the
    /// news that the server is back) starts with the outage, not up to two minutes after it.
    /// </summary>
    public IEnumerator PingTask(FrameTime time)
    {
        ResetState();
        while (true)
        {
            if (state == PingAPIState.ConnectionFailed)
            {
                var giveUp = time.RealtimeSinceStartup + timeToGiveUpPings;
                SendAPIPing();
                yield return Wait.Until(() => doneSending);
                while (state != PingAPIState.OK)
                {
                    yield return Wait.RealSeconds(time.RealtimeSinceStartup < giveUp ? timeBetweenFailPings : timeToGiveUpPings);
                    SendAPIPing();
                    yield return Wait.Until(() => doneSending);
                }
                var calm = time.RealtimeSinceStartup + timeBetweenOkPings;
                yield return Wait.Until(() => state != PingAPIState.OK || time.RealtimeSinceStartup >= calm);
                continue;
            }
            bool wasOk = state == PingAPIState.OK;
            SendAPIPing();
            yield return Wait.Until(() => doneSending);
            if (wasOk && state == PingAPIState.OK)
            {
                var next = time.Time + timeBetweenOkPings;
                yield return Wait.Until(() => state != PingAPIState.OK || time.Time >= next);
            }
        }
    }
}

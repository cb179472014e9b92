using App.Core;
using App.Net.Queue;
using App.Net.Queue.Items;
using Engine.Diagnostics;
using StandInServer;

namespace App.Tests.Net;

/// <summary>The upload queue against the stand-in over real HTTP, with the pump running in a headless host.</summary>
public sealed class UploadQueueTests : IAsyncLifetime
{
    private const string SessionPath = "/session/" + ServerFixture.DemoPublicId;

    private readonly ServerFixture fixture = new(root => root.AddComponent<silentSave>());

    public Task InitializeAsync() => fixture.InitializeAsync();

    public Task DisposeAsync() => fixture.DisposeAsync();

    /// <summary>
    /// Every read copies the list under the lock, because the server's threads may add to it
    /// meanwhile. A result is a snapshot and does not grow.
    /// </summary>
    private IReadOnlyList<StandInData.Upload> Uploads
    {
        get
        {
            lock (fixture.Server.Data) return [.. fixture.Server.Data.Uploads];
        }
    }

    [Fact]
    public void Queued_items_go_out_one_at_a_time_in_order_and_signed()
    {
        fixture.UseDemoStudent();
        for (int i = 0; i < 3; i++)
        {
            // The session carries its own save time, so the sessions are told apart by another member.
            GeneralData.savedData.topicIndex = 100 + i;
            ServerDataSender.AddPlayerSession();
            ServerDataSender.AddStatsData("", (uint)(10 + i), 1, i, DateTime.UtcNow, 1, 2, 100, 1500, StatsResult.Right, [2]);
        }
        int mostInFlight = 0;
        // StepUntil settles requests and runs a frame before each check, so a request started by
        // that frame is counted here. Expecting exactly 1 below fails both for parallel sends and
        // for a count that never saw a request.
        fixture.StepUntil(() =>
        {
            mostInFlight = Math.Max(mostInFlight, AppHost.Http.ActiveConnections);
            return ServerDataSender.dataSendQueue.Count == 0;
        }, clockSeconds: 5);

        Assert.Equal(1, mostInFlight);
        Assert.Equal(["/session/", "/stats", "/session/", "/stats", "/session/", "/stats"], Uploads.Select(u => u.Path.StartsWith("/session/", StringComparison.Ordinal) ? "/session/" : u.Path));
        Assert.All(fixture.Server.Log.Entries, e => Assert.True(e.SignatureHeld));
        Assert.Equal(["10", "11", "12"], Uploads.Where(u => u.Path == "/stats").Select(u => u.Fields.First(f => f.Key == "course_element_id").Value));
        // Sessions stand at indexes 0, 2 and 4, so this is the third one, made with i = 2 and
        // therefore topicIndex 100 + 2.
        Assert.Contains("\"topicIndex\": 102", Uploads[4].Fields[0].Value, StringComparison.Ordinal);
    }

    /// <summary>
    /// Each row gives a label, the fault, the number of items queued, the expected delay and the
    /// path of the second request. With one item that request is the retry; with two it is the
    /// waiting stats item, as the failed session has gone behind it.
    /// </summary>
    public static TheoryData<string, Fault, int, double, string> FirstRetries => new()
    {
        { "500, one item", new Fault { Status = 500, Times = 1 }, 1, ServerDataSender.SameItemDelay, "session" },
        { "no reply, one item", new Fault { Drop = true, Times = 1 }, 1, ServerDataSender.NoReplyDelay, "session" },
        { "500, a second item waiting", new Fault { Status = 500, Times = 1 }, 2, ServerDataSender.NextItemDelay, "stats" },
    };

    [Theory]
    [MemberData(nameof(FirstRetries))]
    public void A_failed_item_is_retried_after_the_first_delay_and_goes_behind_the_others(string situation, Fault fault, int items, double delay, string nextPath)
    {
        fixture.UseDemoStudent();
        // Times = 1 spends the fault on the first attempt, so the retry succeeds and the queue can
        // empty.
        fixture.Server.Faults.Set("/session", fault);
        ServerDataSender.AddPlayerSession();
        if (items > 1) ServerDataSender.AddStatsData("", 7, 1, 0, DateTime.UtcNow, 1, 1, 0, 100, StatsResult.Right, null);

        fixture.StepUntil(() => ServerDataSender.dataSendQueue.Count == 0, clockSeconds: 5);

        // The clock stands still while a request is out, so a request's arrival is also the moment its failure came back.
        var uploads = fixture.Server.Log.Entries.Where(e => e.Path != "/ping").ToList();
        var retriedAfter = (uploads[1].At - uploads[0].At).TotalSeconds;
        // The queue is served once per frame, so a send may come up to one frame late: about 16.7
        // ms at the fixture's 60 frames a second. The extra millisecond absorbs rounding.
        Assert.InRange(retriedAfter, delay - 1e-3, delay + fixture.Host.FrameSeconds + 1e-3);
        Assert.Contains(nextPath, uploads[1].Path, StringComparison.Ordinal);
        Assert.Equal(items, Uploads.Count);
        Assert.NotNull(situation);
    }

    [Fact]
    public void A_404_drops_only_that_item_with_a_log_line_naming_its_kind()
    {
        using var capture = Log.Capture();
        fixture.UseDemoStudent();
        fixture.Server.Faults.Set("/session", new Fault { Status = 404, Times = 1 });
        ServerDataSender.AddPlayerSession();
        ServerDataSender.AddStatsData("", 7, 1, 0, DateTime.UtcNow, 1, 1, 0, 100, StatsResult.Right, null);

        fixture.StepUntil(() => ServerDataSender.dataSendQueue.Count == 0, clockSeconds: 2);

        Assert.Equal("/stats", Assert.Single(Uploads).Path);
        Assert.Contains(capture.Entries, e => e.Message.StartsWith("Got a 404 error for PlayerSession", StringComparison.Ordinal));
    }

    [Fact]
    public void A_401_signs_the_student_out_keeps_every_item_and_sends_them_after_the_next_sign_in()
    {
        fixture.UseDemoStudent();
        GeneralData.LoggedIn = true;
        fixture.Server.Faults.Set("/session", new Fault { Status = 401, Times = 1 });
        ServerDataSender.AddPlayerSession();
        ServerDataSender.AddStatsData("", 7, 1, 0, DateTime.UtcNow, 1, 1, 0, 100, StatsResult.Right, null);

        fixture.StepUntil(() => !GeneralData.LoggedIn, clockSeconds: 2);
        // Ten clock seconds leave ample time for a retry, so the single logged request below shows
        // that sending has stopped, not that it is merely waiting.
        fixture.Host.StepSeconds(10);
        fixture.SettleRequests();

        Assert.Equal(2, ServerDataSender.dataSendQueue.Count);
        Assert.Single(fixture.Server.Log.Entries, e => e.Path != "/ping");
        Assert.Empty(Uploads);

        // The public id was never cleared, so signing in again is enough to release both items
        // with their signatures still valid.
        GeneralData.LoggedIn = true;
        fixture.StepUntil(() => ServerDataSender.dataSendQueue.Count == 0, clockSeconds: 2);
        Assert.Equal(2, Uploads.Count);
    }

    [Fact]
    public void A_401_for_an_item_made_under_another_public_id_leaves_the_student_signed_in_and_the_item_queued()
    {
        // The stats item is added under the old id before the demo student takes over, and it
        // keeps that id for its path through the queue and its signature.
        GeneralData.Public_id = "someone-who-left";
        ServerDataSender.AddStatsData("", 7, 1, 0, DateTime.UtcNow, 1, 1, 0, 100, StatsResult.Right, null);
        fixture.UseDemoStudent();
        GeneralData.LoggedIn = true;
        ServerDataSender.AddPlayerSession();

        // Waiting for a second stats attempt as well as the session proves that the refused item
        // is retried rather than parked after its first 401.
        fixture.StepUntil(() => Uploads.Count == 1 && fixture.Server.Log.To("/stats").Count >= 2, clockSeconds: 5);

        // The server does not know the old id (401 each time): that item waits behind the others and is retried; nobody is signed out.
        Assert.True(GeneralData.LoggedIn);
        Assert.Equal(SessionPath, Uploads[0].Path);
        var left = Assert.Single(ServerDataSender.dataSendQueue);
        Assert.Equal("someone-who-left", left.public_id);
        Assert.Equal(401, left.LastError);
    }

    [Fact]
    public void A_nudge_session_added_while_a_request_is_in_flight_goes_first_and_the_flight_still_completes_by_identity()
    {
        fixture.UseDemoStudent();
        // The delayed reply keeps the stats request out long enough for the nudge to be added
        // during its flight.
        fixture.Server.Faults.Set("/stats", new Fault { Delay = TimeSpan.FromMilliseconds(200), Times = 1 });
        ServerDataSender.AddStatsData("", 7, 1, 0, DateTime.UtcNow, 1, 1, 0, 100, StatsResult.Right, null);
        ServerDataSender.AddPlayerSession();
        fixture.Host.Step();
        Assert.True(ServerDataSender.IsSendingData);

        ServerDataSender.AddNudgeSession(3, new DateTime(2026, 1, 8), "{}");
        fixture.StepUntil(() => ServerDataSender.dataSendQueue.Count == 0, clockSeconds: 2);

        // The nudge overtakes the session that was queued before it, but not the request already
        // out. Removing whatever stood at the head on completion would have dropped the unsent
        // nudge and sent the stats twice.
        Assert.Equal(["/stats", "/nudges/session/" + ServerFixture.DemoPublicId, SessionPath], Uploads.Select(u => u.Path));
    }
}

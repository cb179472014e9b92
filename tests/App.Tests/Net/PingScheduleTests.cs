using App.Net.Reachability;
using StandInServer;

namespace App.Tests.Net;

/// <summary>The reachability ping's schedule on the host's fake clock, against the stand-in.</summary>
public sealed class PingScheduleTests : IAsyncLifetime
{
    /// <summary>
    /// A wait can end only on a frame, so a measured gap may exceed its nominal length by up to
    /// this many seconds. The upper bounds below allow for it.
    /// </summary>
    private const double Frame = 0.25;

    private readonly ServerFixture fixture = new(root => root.AddComponent<PingAPI>(), frameSeconds: Frame);

    public Task InitializeAsync() => fixture.InitializeAsync();

    public Task DisposeAsync() => fixture.DisposeAsync();

    /// <summary>
    /// Gives a snapshot in seconds after start, so it has to be called again once more pings have
    /// arrived.
    /// </summary>
    private List<double> PingTimes(DateTimeOffset start) =>
        fixture.Server.Log.To("/ping").Select(e => (e.At - start).TotalSeconds).ToList();

    [Fact]
    public void Twice_at_start_then_every_120_s_when_healthy_then_every_second_for_30_s_and_every_30_s_while_failing()
    {
        var start = fixture.Host.Clock.UtcNow;
        fixture.StepUntil(() => fixture.Server.Log.To("/ping").Count == 3, clockSeconds: 130);
        var healthy = PingTimes(start);
        Assert.InRange(healthy[1] - healthy[0], 0, 2 * Frame);
        Assert.InRange(healthy[2] - healthy[1], 120, 120 + Frame + 1e-3);
        Assert.Equal(PingAPI_Handler.PingAPIState.OK, PingAPI.handler.state);

        fixture.Server.Faults.Set("/ping", new Fault { Drop = true });
        // The count is the three healthy pings, the one that meets the fault, up to 31 in the
        // one-second cycle and three more. The limit adds up the matching waits, 120 + 31 + 90,
        // with 10 seconds to spare.
        fixture.StepUntil(() => fixture.Server.Log.To("/ping").Count == 3 + 1 + 31 + 3, clockSeconds: 120 + 31 + 3 * 30 + 10);
        Assert.Equal(PingAPI_Handler.PingAPIState.ConnectionFailed, PingAPI.handler.state);
        // Skipping two keeps the last healthy ping, so that the first gap is the 120 s wait before
        // the failure was found.
        var failing = PingTimes(start).Skip(2).ToList();
        var gaps = failing.Zip(failing.Skip(1), (a, b) => b - a).ToList();
        // The healthy wait, the ping that found the failure and started the cycle at once, about thirty 1 s waits, then 30 s waits.
        Assert.InRange(gaps[0], 120, 120 + Frame + 1e-3);
        Assert.InRange(gaps[1], 0, 2 * Frame);
        var shortGaps = gaps.Skip(2).TakeWhile(g => g < 5).ToList();
        // A one-second wait takes between 1 and 1.25 s at this frame length, so 30 seconds hold
        // between 24 and 30 of them, and one more is allowed at the edge.
        Assert.InRange(shortGaps.Count, 24, 31);
        Assert.All(shortGaps, g => Assert.InRange(g, 1, 1 + Frame + 1e-3));
        Assert.All(gaps.Skip(2 + shortGaps.Count), g => Assert.InRange(g, 30, 30 + Frame + 1e-3));

        fixture.Server.Faults.Clear();
        int before = fixture.Server.Log.To("/ping").Count;
        fixture.StepUntil(() => PingAPI.handler.state == PingAPI_Handler.PingAPIState.OK, clockSeconds: 31);
        // Two more pings are needed: the one that finds the server again and the one after it,
        // whose distance shows that the healthy wait is back.
        fixture.StepUntil(() => fixture.Server.Log.To("/ping").Count == before + 2, clockSeconds: 130);
        var recovered = PingTimes(start);
        Assert.InRange(recovered[^1] - recovered[^2], 120, 120 + Frame + 1e-3);
    }

    [Fact]
    public void A_failure_another_request_meets_during_the_healthy_wait_starts_the_one_second_cycle_at_once()
    {
        var start = fixture.Host.Clock.UtcNow;
        fixture.StepUntil(() => fixture.Server.Log.To("/ping").Count == 2, clockSeconds: 5);
        // At 20 seconds the 120 s wait is still running, so any ping that follows comes from the
        // reported error and not from the schedule.
        fixture.StepUntil(() => fixture.Host.Clock.ElapsedSeconds >= 20, clockSeconds: 20);
        fixture.Server.Faults.Set("/ping", new Fault { Drop = true });
        PingAPI.NetworkError();
        fixture.StepUntil(() => fixture.Server.Log.To("/ping").Count == 2 + 1 + 5, clockSeconds: 10);
        var times = PingTimes(start).Skip(2).ToList();
        Assert.All(times.Zip(times.Skip(1), (a, b) => b - a), g => Assert.InRange(g, 0, 1 + Frame + 1e-3));
    }

    [Fact]
    public void A_healthy_ping_waits_on_game_time_so_a_paused_game_does_not_ping_while_a_failing_one_does()
    {
        fixture.StepUntil(() => fixture.Server.Log.To("/ping").Count == 2, clockSeconds: 5);
        fixture.Host.Time.TimeScale = 0;
        // This is more than two healthy waits, so a ping that ignored the time scale would show in
        // the count.
        fixture.Host.StepSeconds(300);
        fixture.SettleRequests();
        Assert.Equal(2, fixture.Server.Log.To("/ping").Count);

        // The fault is in place before the ping goes: a request may be on the wire before it is handed back.
        fixture.Server.Faults.Set("/ping", new Fault { Drop = true, Times = 1 });
        PingAPI.NetworkError();
        fixture.SettleRequests();
        Assert.Equal(PingAPI_Handler.PingAPIState.ConnectionFailed, PingAPI.handler.state);
        Assert.True(PingAPI.CannotReachOndoServers());
        // The time scale is still 0 here, so the retry that succeeds cannot be waiting on game
        // time. The fault drops only one request, which lets that retry through.
        fixture.StepUntil(() => PingAPI.handler.state == PingAPI_Handler.PingAPIState.OK, clockSeconds: 3);
        Assert.False(PingAPI.CannotReachOndoServers());
    }

    [Fact]
    public void The_developer_switch_makes_the_server_unreachable_without_a_ping()
    {
        // Waiting for doneSending as well keeps a ping still in progress from disturbing the count
        // taken below.
        fixture.StepUntil(() => fixture.Server.Log.To("/ping").Count == 2 && PingAPI.handler.doneSending, clockSeconds: 5);
        PingAPI.alwaysFail = true;
        int pings = fixture.Server.Log.To("/ping").Count;
        Assert.True(PingAPI.CannotReachOndoServers());
        fixture.SettleRequests();
        Assert.Equal(pings, fixture.Server.Log.To("/ping").Count);
    }
}

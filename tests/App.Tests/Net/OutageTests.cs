using App.Net.Queue;
using App.Net.Queue.Items;
using App.Net.Reachability;

namespace App.Tests.Net;

/// <summary>A ten-minute outage of the stand-in on the host's fake clock, with the ping and the pump running.</summary>
public sealed class OutageTests : IAsyncLifetime
{
    private readonly ServerFixture fixture = new(root =>
    {
        root.AddComponent<PingAPI>();
        root.AddComponent<silentSave>();
    }, frameSeconds: 0.25);

    public Task InitializeAsync() => fixture.InitializeAsync();

    public Task DisposeAsync() => fixture.DisposeAsync();

    [Fact]
    public void Every_item_queued_before_and_during_the_outage_is_delivered_exactly_once_after_it()
    {
        fixture.UseDemoStudent();
        fixture.StepUntil(() => PingAPI.handler.state == PingAPI_Handler.PingAPIState.OK, clockSeconds: 5);
        fixture.Server.Faults.Outage(TimeSpan.FromMinutes(10));
        var outageEnds = fixture.Host.Clock.ElapsedSeconds + 600;
        for (int i = 0; i < 6; i++)
        {
            ServerDataSender.AddStatsData("", (uint)i, 1, i, DateTime.UtcNow, 1, 1, 0, 100, StatsResult.Right, null);
            fixture.StepUntil(() => fixture.Host.Clock.ElapsedSeconds >= outageEnds - 600 + 60 * (i + 1), clockSeconds: 61);
        }

        fixture.StepUntil(() => fixture.Host.Clock.ElapsedSeconds >= outageEnds, clockSeconds: 300);
        Assert.Equal(6, ServerDataSender.dataSendQueue.Count);
        var requestsDuringOutage = fixture.Server.Log.Entries.Count(e => e.Status == 0);
        // Held back by the ping and by back-off: a handful of tries a minute, not one a frame.
        Assert.InRange(requestsDuringOutage, 1, 120);

        // Once a ping finds the server again (every 30 s so long into an outage), everything goes at once.
        fixture.StepUntil(() => ServerDataSender.dataSendQueue.Count == 0, clockSeconds: 40);
        List<string> delivered;
        lock (fixture.Server.Data) delivered = fixture.Server.Data.Uploads.Select(u => u.Fields.First(f => f.Key == "course_element_id").Value).ToList();
        Assert.Equal(["0", "1", "2", "3", "4", "5"], delivered.Order());
    }
}

using App.Net.Queue;

namespace App.Tests.Net;

/// <summary>
/// Ten thousand devices of one firm lose the server at the same moment for ten minutes. Each one's
/// queue waits by its back-off, as it does when its attempts fail or the ping holds it back; the
/// moments they come back after the outage must be spread out.
/// </summary>
public sealed class RetrySpreadTests
{
    private const int Clients = 10_000;
    private const double Outage = 600;

    [Fact]
    public void After_a_ten_minute_outage_no_second_gets_more_than_5_percent_of_the_devices()
    {
        var random = new Random(25);
        var firstBack = new Dictionary<long, int>();
        for (int client = 0; client < Clients; client++)
        {
            double t = 0;
            int retries = 0;
            while (t < Outage) t += QueueBackoff.Delay(ServerDataSender.NoReplyDelay, retries++, random.NextDouble());
            long second = (long)Math.Floor(t);
            firstBack[second] = firstBack.GetValueOrDefault(second) + 1;
        }
        Assert.True(firstBack.Values.Max() <= Clients * 0.05, $"{firstBack.Values.Max()} devices came back in the same second");
    }

    [Fact]
    public void Without_jitter_the_same_devices_would_all_come_back_together()
    {
        var seconds = Enumerable.Range(0, 100).Select(_ =>
        {
            double t = 0;
            int retries = 0;
            while (t < Outage) t += QueueBackoff.Delay(ServerDataSender.NoReplyDelay, retries++, 1);
            return Math.Floor(t);
        }).Distinct();
        Assert.Single(seconds);
    }

    [Theory]
    [InlineData(0.75, 0, 0.3, 0.75, 0.75)]
    [InlineData(0.75, 1, 0, 0.75, 0.75)]
    [InlineData(0.75, 1, 1, 1.5, 1.5)]
    [InlineData(2, 3, 0.5, 12, 12)]
    [InlineData(2, 20, 0, 150, 150)]
    [InlineData(2, 20, 1, 300, 300)]
    public void The_first_retry_waits_the_first_delay_then_doubling_with_jitter_up_to_five_minutes(double first, int retriesBefore, double random, double low, double high) =>
        Assert.InRange(QueueBackoff.Delay(first, retriesBefore, random), low - 1e-9, high + 1e-9);
}

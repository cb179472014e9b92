/*
 * Plays a signed-in nudge day against a test server, puts the home's summary on the table at
 * position 1 and clicks High scores, then reads the server's request log to see which table was
 * asked for.
 */
using Engine.Ui.Controls;

namespace App.Tests.Nudges;

/// <summary>The nudge home's High scores: the board opens on the table the summary shows, freshly fetched.</summary>
public class NudgeHighScoresTests
{
    [Fact]
    public async Task High_scores_fetch_the_table_the_summary_is_on()
    {
        await using var day = new NudgeDayRun();
        await day.StartAsync();
        day.WaitForDay();
        var button = day.Home.highScoreButton!.GetComponent<Button>()!;
        day.Until(() => button.Object.ActiveInHierarchy && button.IsPressable, "the High scores button");
        day.Home.CurrentLeaderboard = 1;
        var table = day.Home.LeaderboardIndex[1].ToString(System.Globalization.CultureInfo.InvariantCulture);
        // Counted before the click, so that Skip(before) leaves out score fetches made earlier and
        // only those after the click are judged.
        int before = day.Sign.Server.Log.To("/nudges/scores").Count;

        Assert.True(day.Run.Events.Click(button.Object));
        day.Until(() => day.Sign.Server.Log.To("/nudges/scores").Count > before, "the table's fetch");

        var fetched = day.Sign.Server.Log.To("/nudges/scores").Skip(before).Where(e => e.Method == "GET").Select(e => System.Web.HttpUtility.ParseQueryString(e.Query)["table"]).ToList();
        Assert.Contains(table, fetched);
        Assert.DoesNotContain("0", fetched);
    }
}

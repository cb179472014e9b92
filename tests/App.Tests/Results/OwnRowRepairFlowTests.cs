using App.Core;
using App.Results;
using App.Tests.Hub;
using App.Tests.Net.Login;
using StandInServer;

namespace App.Tests.Results;

/// <summary>The own-row repair in a course start: once, at the first home screen after the progress load.</summary>
public class OwnRowRepairFlowTests
{
    [Fact]
    public async Task The_first_home_screen_after_the_progress_load_repairs_the_own_row_once()
    {
        await using var s = new SignInRunHolder();
        await s.Run.StartAsync();
        s.Run.EnterEmail(SignInRun.DemoEmail);
        s.Run.EnterPin(SignInRun.DemoPin);
        s.Run.StepUntil(() => s.Run.HomeShown, "the course's home screen");
        // The server's table lists the hub's 1500 for a student whose saved progress totals nothing.
        s.Run.StepUntil(() => PutScores(s).Count == 1, "the own row's upload");
        Assert.Equal("0", PutScores(s)[0].Field("score"));
        Assert.Equal(0, Leaderboards.MyBest(0));

        // A later showing (as after a topic, with a new total) leaves the table to the topic's own upload.
        var home = s.Run.Find(HomeRun.HomePath);
        home.SetActive(false);
        HomeRun.Played(GeneralData.savedData.scoresList, 0, passed: true);
        home.SetActive(true);
        var until = s.Run.Run.Host.Clock.ElapsedSeconds + 2;
        s.Run.StepUntil(() => s.Run.Run.Host.Clock.ElapsedSeconds > until, "two seconds");
        Assert.Single(PutScores(s));
    }

    private static List<LoggedRequest> PutScores(SignInRunHolder s) => [.. s.Run.Server.Log.To("/scores").Where(e => e.Method == "PUT")];
}

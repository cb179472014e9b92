using App.Core;
using App.Core.Apps;
using App.Results;
using Row = App.Results.LeaderboardScores.ScoreEntry;

namespace App.Tests.Hub;

/// <summary>The home screen's rivals block, which a primer course shows once the student is back or done, and hides on the first visit.</summary>
public class HomeRivalsTests
{
    // The course state; whether the rivals block shows (else the no-rivals line).
    [Theory]
    [InlineData(GeneralData.GameStateMode.WelcomeBack, true)]
    [InlineData(GeneralData.GameStateMode.FirstTime, false)]
    public void A_primer_home_shows_the_student_beside_the_nearest_rival_once_back_and_the_no_rivals_line_at_first(GeneralData.GameStateMode mode, bool shown)
    {
        using var home = new HomeRun(APPTYPE.PRIMER, entries =>
        {
            if (mode == GeneralData.GameStateMode.WelcomeBack) HomeRun.Played(entries, 0, passed: true);
            GeneralData.gameStateMode = mode;
            var table = Leaderboards.GetGlobalLeaderboard(0);
            table.scores.Add(new Row { score = 900, hashKey = "someone", name = "Sam" });
            table.scores.Add(new Row { score = 700, hashKey = GeneralData.hashKeyString!.hashKey!, name = "Demo" });
        });
        var rivals = home.Home.rivals!;

        Assert.Equal(shown, rivals.Object.ActiveSelf);
        Assert.Equal(!shown, home.Home.rivalsNone!.ActiveSelf);
        if (shown) Assert.Equal(("Demo", "Sam"), (rivals.me!.rivalName!.Text, rivals.rival_nearest!.rivalName!.Text));
    }
}

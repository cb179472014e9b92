using App.Core;
using App.Tests.Hub;
using Engine.Diagnostics;
using static App.Core.GeneralData;

namespace App.Tests.Ui.Soak;

/// <summary>The soak tester on the course home screen: switched on in a developer build, the app plays its current topic by itself; otherwise nothing is pressed.</summary>
public class SoakTesterFlowTests
{
    private static AppRun Developer(bool developerBuild, bool soak)
    {
        var run = new AppRun();
        run.Host.Services.Add(new DeveloperBuild(developerBuild));
        debugInfo.gameSoakTest = soak;
        return run;
    }

    [Fact]
    public void Switched_on_the_app_plays_the_topic_through_to_the_home_screen_which_then_switches_it_off()
    {
        using var run = Developer(developerBuild: true, soak: true);
        // This showing of the home takes one off; the one after the topic takes the last.
        numberOfTopicsForSoak = 2;
        using var capture = Log.Capture();
        using var home = new HomeRun(run: run);
        Assert.Equal(1, numberOfTopicsForSoak);

        Assert.True(run.Host.StepUntil(() => !home.Home.Object.ActiveSelf, 60 * 15), "The soak tester never pressed Continue.");
        Assert.True(run.Host.StepUntil(() => home.Home.Object.ActiveSelf, 60 * 60 * 10), "The topic never came back to the home screen.");
        run.Host.Step(2);

        // With most answers to be right the correct answers are pressed first: two rounds of five, every one right.
        var first = savedData.scoresList[0];
        Assert.True(first.bTopicCompleted, "The first topic was not completed.");
        Assert.Equal([5, 5, -1], first.correctAnswers);
        Assert.Equal((0, false), (numberOfTopicsForSoak, debugInfo.gameSoakTest));
        // Every screen of the topic was left through its own button: the round's ends, the results.
        var flow = capture.Entries.Select(e => e.Message).Where(m => m.StartsWith("Screen flow: ", StringComparison.Ordinal)).ToList();
        Assert.Contains(flow, m => m.Contains("RoundEnd →", StringComparison.Ordinal));
        Assert.Contains(flow, m => m.Contains("TopicResults →", StringComparison.Ordinal));

        // Off, the home stays where it is.
        run.Host.StepSeconds(30);
        Assert.True(home.Home.Object.ActiveSelf);
    }

    [Fact]
    public void A_nudge_home_that_is_up_to_date_moves_on_to_the_next_play_date_after_five_seconds()
    {
        using var run = Developer(developerBuild: true, soak: true);
        using var home = new HomeRun(App.Core.Apps.APPTYPE.NUDGE, run: run);
        App.Tests.Nudges.NudgeCourses.Use(App.Tests.Nudges.NudgeCourses.Course("a", "Course A", 6, 100, [0, 0, 0, 0, 1, 2, 2]));
        App.Nudges.NudgeData.StartDateTime = default;
        // A first start on a Saturday: nothing until Monday.
        run.Host.Clock.SetLocalNow(new DateTime(2026, 1, 10, 9, 0, 0));
        run.Host.Step();
        App.Nudges.NudgeData.CreateLists(true);
        run.Host.Step(2);
        var texts = home.Home.nudge;
        Assert.Equal("You're up to date", texts.infoTitleText!.Text);

        run.Host.StepSeconds(App.Hub.Continue_Welcome.SoakAdvanceWait + 0.5);
        Assert.Equal((new DateTime(2026, 1, 12), 2), (App.Nudges.NudgeData.VirtualDateTime, App.Nudges.NudgeData.day));
        Assert.Equal("Today you have 5 questions from", texts.infoTitleText.Text);
        Assert.EndsWith("<color=green>" + LongDate(new DateTime(2026, 1, 12)) + "</color>", texts.infoText!.Text, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)] // a student build whose stored switches say soak
    public void Otherwise_nothing_is_pressed(bool developerBuild, bool soak)
    {
        using var run = Developer(developerBuild, soak);
        using var home = new HomeRun(run: run);
        run.Host.StepSeconds(40);
        Assert.True(home.Home.Object.ActiveSelf, "The home screen was left.");
        Assert.Equal(soak, debugInfo.gameSoakTest);
    }
}

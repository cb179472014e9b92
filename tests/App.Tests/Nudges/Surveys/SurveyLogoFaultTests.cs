using App.Downloads.Manager;
using App.Nudges.Surveys;
using StandInServer;

namespace App.Tests.Nudges.Surveys;

/// <summary>A logo that does not come never keeps the student from the survey: it starts without it.</summary>
public class SurveyLogoFaultTests
{
    public static TheoryData<string> Faults => ["hangs", "fails", "drops"];

    [Theory]
    [MemberData(nameof(Faults))]
    public async Task The_survey_starts_without_its_logo_when_the_logo_request_goes_wrong(string fault)
    {
        await using var s = new SurveyRun();
        await s.Hub.StartAsync();
        s.Server.Faults.Set("/media/demo/logo-large.png", fault switch
        {
            "hangs" => new Fault { Delay = TimeSpan.FromSeconds(5) },
            "fails" => new Fault { Status = 500 },
            _ => new Fault { Drop = true },
        });
        s.Hub.SignInAs(SurveyRun.Email, SurveyRun.Pin);
        s.Hub.Open(SurveyRun.Mnemonic);
        // Stepped by hand: a hanging request must not hold the frames back, as it cannot hold a student's.
        var downloads = DownloadManager.Of(s.Run.Host)!;
        StepUntil(s, () => downloads.elements.Any(e => e.url?.Text.EndsWith("/logo-large.png", StringComparison.Ordinal) == true), 60, "the logo's download");
        StepUntil(s, () => s.Survey.initialised && s.Survey.survey?.currentOrder is not null, Survey.LogoWaitLimit + 1, "the survey's first screen");
        Assert.False(Assert.Single(s.Survey.logos).Object.ActiveSelf);
        Assert.True(s.Run.Find(SurveyRun.Path).ActiveInHierarchy);
        // Nothing of the download is left over the survey, then or later: the student answers its first screen.
        Assert.False(downloads.Object.ActiveSelf);
        s.Settle();
        var first = s.Screen;
        s.Next();
        Assert.NotEqual(first, s.Screen);
        s.Run.Host.Step(120);
        Assert.False(downloads.Object.ActiveSelf);
        Assert.False(downloads.serverPanel!.errorScreen!.Object.ActiveInHierarchy);
        Assert.Empty(downloads.serverPanel.messages);
    }

    private static void StepUntil(SurveyRun s, Func<bool> condition, double clockSeconds, string what)
    {
        var end = s.Run.Host.Clock.ElapsedSeconds + clockSeconds;
        while (!condition())
        {
            Assert.True(s.Run.Host.Clock.ElapsedSeconds < end, "Never came: " + what);
            s.Run.Host.Step();
            Thread.Sleep(1);
        }
    }
}

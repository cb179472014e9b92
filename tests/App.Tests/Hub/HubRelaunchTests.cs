using App.Core.Apps;
using App.Hub;
using App.Tests.Net.Login;

namespace App.Tests.Hub;

/// <summary>A course launched from the hub opens every time, not only the first.</summary>
public class HubRelaunchTests
{
    [Fact]
    public async Task A_course_launched_left_and_launched_again_opens_each_time()
    {
        await using var s = new HubRun();
        await s.StartAsync();
        s.SignInAs(SignInRun.DemoEmail, SignInRun.DemoPin);
        for (var launch = 1; launch <= 3; launch++)
        {
            s.Open(CourseLoaders.DemoMnemonic);
            // Its stored content is current from the second launch on, so only the branding pictures pass through the download queue.
            s.StepUntil(() => s.Inner.HomeShown, "the course's home screen, launch " + launch);
            HUB_Main.ReturnToHub();
            s.StepUntil(() => s.HubShown && App.Core.AppHost.Http.ActiveConnections == 0, "the hub after launch " + launch);
        }
    }
}

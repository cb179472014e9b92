using App.Core;
using App.Core.Apps;
using App.Hub;
using Engine.Ui.Controls;
using Engine.Ui.Text;

namespace App.Tests.Hub;

/// <summary>The course home screen of a course the hub launched, once the course is passed.</summary>
public class HomeHubReturnTests
{
    [Fact]
    public async Task Continue_on_a_passed_course_launched_from_the_hub_leads_back_to_the_hub()
    {
        await using var s = new HubRun();
        await s.StartAsync();
        var home = s.OpenDemoCourseHome();

        // Every topic passed and the course result sent, as the course's end leaves them; the home screen shows again.
        home.SetActive(false);
        for (int i = 0; i < GeneralData.savedData.scoresList.Count; i++) HomeRun.Played(GeneralData.savedData.scoresList, i, passed: true);
        (App.Net.PassFailHandler.passFail.completed_normal, App.Net.PassFailHandler.passFail.passed_normal) = (true, true);
        home.SetActive(true);
        var button = s.Run.Find(HomeRun.ContinuePath);
        s.StepUntil(() => button.GetComponent<Button>()!.IsPressable, "Continue taking presses");
        Assert.Equal(GeneralData.GameStateMode.Passed, GeneralData.gameStateMode);
        Assert.Equal("Exit to hub", button.GetComponentInChildren<TextGraphic>()!.Text);

        Assert.True(s.Run.Events.Click(button));
        s.StepUntil(() => s.HubShown, "the hub");
        Assert.Equal((APPTYPE.CORE_HUB, false, false), (GeneralData.AppType, HUB_Main.suspendPoll, home.ActiveInHierarchy));
    }
}

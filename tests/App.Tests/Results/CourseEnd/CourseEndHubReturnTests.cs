/*
 * Opens the demo course from a running hub, marks each topic passed, switches from the course home
 * to the course end and follows the hub button until the hub is shown again.
 */
using App.Core;
using App.Core.Apps;
using App.Results.CourseEnd;
using App.Tests.Hub;
using App.Ui.Flow;
using Engine.Ui.Controls;

namespace App.Tests.Results.CourseEnd;

/// <summary>The course end of a course the hub launched: once everything is sent, its second button goes back to the hub.</summary>
public class CourseEndHubReturnTests
{
    private const string CourseEnd = "Canvas/Screens/CourseEnd";

    [Fact]
    public async Task The_course_end_of_a_hub_launched_course_goes_back_to_the_hub_by_its_hub_button()
    {
        await using var s = new HubRun();
        await s.StartAsync();
        var home = s.OpenDemoCourseHome();
        var entries = GeneralData.savedData.scoresList;
        for (int i = 0; i < entries.Count; i++) HomeRun.Played(entries, i, passed: true);

        ScreenFlow.Of(s.Run.Host).Go(home, s.Run.Find(CourseEnd), LeaveStyle.Switch);
        var end = s.Run.Find(CourseEnd).GetComponent<Panel_Failed>()!;
        // The send overlay has to close first, because the way back is offered once the uploads
        // are through.
        s.StepUntil(() => !end.ServerSendDataPanel!.ActiveSelf, "everything sent");
        var button = end.hubButton!.GetComponent<Button>()!;
        // An active button may still refuse presses, so the click waits until it is pressable.
        s.StepUntil(() => button.IsPressable, "the hub button taking presses");
        Assert.True(s.Run.Events.Click(button.Object));
        s.StepUntil(() => s.HubShown, "the hub");
        Assert.Equal((APPTYPE.CORE_HUB, false), (GeneralData.AppType, end.Object.ActiveInHierarchy));
    }
}

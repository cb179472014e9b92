/*
 * Signs the demo student in to a full hub run and uses its room by pointer or by keys. Both ways
 * lead from a hovered object to its press, then to the tablet's animation, whose event hides the
 * hub and starts the course. The pointer test also goes back and checks that the hub is shown
 * again and its pending launch is cleared.
 */
using App.Core;
using App.Core.Apps;
using App.Hub;
using App.Hub.Room;
using App.Tests.Net.Login;
using Engine.Input;
using Engine.World;

namespace App.Tests.Hub.Room;

/// <summary>The room of the hub edition against the stand-in, pointed at and pressed as a student does.</summary>
public class HubRoomFlowTests
{
    /// <summary>
    /// The caller owns the returned run and must dispose it. A totalScore of int.MaxValue means
    /// that no pass has set the score yet, so the wait goes on until it has changed.
    /// </summary>
    private static async Task<(HubRun Run, SelectableObjects Room)> SignedIn()
    {
        var s = new HubRun();
        await s.StartAsync();
        s.SignInAs(SignInRun.DemoEmail, SignInRun.DemoPin);
        var room = SelectableObjects.Of(AppHost.Current)!;
        // The first poll's answer builds the cards again; the room's pass follows each build.
        s.StepUntil(() => AppHost.Http.ActiveConnections == 0 && s.HubShown && room.totalScore != int.MaxValue, "the cards built from the first poll's answer");
        s.Run.Host.Step();
        return (s, room);
    }

    /// <summary>
    /// Projects the emblem's place in the room through the room's view. An emblem without a point
    /// on the screen gives null, and the test fails here.
    /// </summary>
    private static System.Numerics.Vector2 OnScreen(SelectableObjects room, int place) =>
        room.view!.ToScreen(WorldPose.ToWorld(room.courses[place].selectableObject!.Object.FindChild("Emblem")!, room.view.Root!).Translation)!.Value;

    [Fact]
    public async Task The_room_shows_the_students_courses_unlocked_by_their_points_and_its_tablet_launches_one_and_goes_back_on_return()
    {
        var (s, room) = await SignedIn();
        await using var _ = s;
        var places = room.courses.Select(c => c.selectableObject!).ToList();
        Assert.Equal(["Compliance essentials", "Conduct cards", "Culture pulse"], places.Take(3).Select(p => p.text!.Text));
        // Six places exist, but only the three with a course are shown.
        Assert.Equal([true, true, true, false, false, false], places.Select(p => p.Object.ActiveSelf));
        // The demo student's 1500 points reach the first two places; the bar shows the way to the third.
        Assert.Equal([false, false, true], places.Take(3).Select(p => p.locked));
        // 1500 points lie in the band from 1000 to 3000, which gives (1500 - 1000) / 2000 = 0.25.
        // The scores are written with five digits.
        Assert.Equal(("2", "01000", "03000", 0.25f), (room.levelUp.level!.Text, room.levelUp.lowerScores[0].Text, room.levelUp.upperScores[0].Text, room.levelUp.fill!.FillAmount));

        var at = OnScreen(room, 0);
        s.Run.Input.MoveTo(at.X, at.Y);
        // The room finds the hovered object during a step, so the move needs one before the check.
        s.Run.Host.Step();
        Assert.Equal(places[0], room.hovered);
        s.Run.ClickAt(at.X, at.Y);
        var tablet = s.Hub.tabletAnimation!;
        Assert.Equal(TabletAnimation.ToScreen, tablet.animator!.Current?.Name);
        // The course starts on the tablet's own event, once it fills the view.
        Assert.True(s.Hub.Object.ActiveSelf);
        s.Run.Host.StepSeconds(1);
        Assert.False(s.Hub.Object.ActiveSelf);
        Assert.Equal(CourseLoaders.DemoMnemonic, GeneralData.CourseMnemonic);
        s.StepUntil(() => s.Run.Find("Canvas/Screens/ContinueWelcome").ActiveInHierarchy, "the course's home screen");

        // The hub is active again as soon as this returns, while the tablet's way back to the desk
        // is checked one step later.
        HUB_Main.ReturnToHub();
        Assert.True(s.Hub.Object.ActiveSelf);
        s.Run.Host.Step();
        Assert.Equal(TabletAnimation.ToDesk, tablet.animator.Current?.Name);
        Assert.Null(s.Hub.onLaunch);
    }

    [Fact]
    public async Task The_keys_reach_the_rooms_objects_and_return_on_one_launches_its_course()
    {
        var (s, room) = await SignedIn();
        await using var _ = s;
        var second = room.courses[1].selectableObject!;
        // The arrow key needs a focused label to start from, so the first one is selected by hand.
        s.Run.Events.SetSelected(room.courses[0].selectableObject!.label!);
        s.Run.Press(Key.RightArrow);
        // Focus sets the same hovered object as the pointer does, which is why Return can press
        // it.
        Assert.Equal((second.label, second), (s.Run.Events.CurrentSelected, room.hovered));
        s.Run.Press(Key.Return);
        // The press only starts the tablet's animation; within this second it ends and the course
        // is chosen.
        s.Run.Host.StepSeconds(1);
        Assert.Equal(("conduct_cards", false), (GeneralData.CourseMnemonic, s.Hub.Object.ActiveSelf));
    }
}

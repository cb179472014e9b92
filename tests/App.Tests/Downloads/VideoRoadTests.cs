/*
 * Walks a student through sign-in against the test server and on from the video update screen,
 * with or without an avatar. SignedInToTheVideoUpdateScreen brings both tests to the same point;
 * from there an avatar leads to the choice of play and no avatar leads straight home. Screens take
 * time to accept presses, so the first test waits on Pressable before it clicks.
 */
using App.Core;
using App.Core.GameState;
using App.Tests.Net.Login;

namespace App.Tests.Downloads;

/// <summary>The course start's road through the video update screen to the home screen or, for a new student with an avatar, the choice of play.</summary>
public class VideoRoadTests
{
    private const string Choice = "Canvas/Screens/DifficultyLevel";
    private const string NinjaInfo = "Canvas/Screens/NinjaInfo";

    [Fact]
    public async Task A_new_student_with_an_avatar_chooses_the_play_on_the_way_home_and_the_choice_is_uploaded()
    {
        await using var s = await SignedInToTheVideoUpdateScreen();
        // As a student who chose an avatar in the hub.
        GeneralData.AvatarSpriteName = "fox";
        s.Run.StepUntil(() => s.Run.Find(Choice).ActiveInHierarchy, "the choice of play");
        Assert.False(s.Run.HomeShown);
        // Nothing is played yet: the header shows no score over the choice, and the home screen shows it again.
        var score = GeneralData.Of(AppHost.Current)!.panelHeader!.score!;
        Assert.False(score.ActiveSelf);
        Assert.Single(s.Run.Server.Log.To("/player_registration_results"));

        s.Run.StepUntil(() => Pressable(s, Choice + "/Card/NinjaButton"), "the choice taking presses");
        s.Run.Run.Click(Choice + "/Card/NinjaButton");
        // Looking at what ninja play is and going back must not commit to it; the markers below
        // confirm that.
        s.Run.StepUntil(() => Pressable(s, NinjaInfo + "/Card/BackButton"), "what ninja play is");
        s.Run.Run.Click(NinjaInfo + "/Card/BackButton");
        s.Run.StepUntil(() => Pressable(s, Choice + "/Card/NormalButton"), "the choice again");
        // Markers may have been uploaded earlier, so the test waits for the count to grow, not for
        // a fixed number.
        int markersBefore = s.Run.Server.Log.To("/game_markers").Count;
        s.Run.Run.Click(Choice + "/Card/NormalButton");
        s.Run.StepUntil(() => s.Run.HomeShown, "the home screen");

        Assert.Equal(GameMode.Normal, GeneralData.GameMode);
        Assert.True(score.ActiveSelf);
        Assert.False(GeneralData.savedData.markerData.ninjaModeChosen);
        s.Run.StepUntil(() => s.Run.Server.Log.To("/game_markers").Count > markersBefore, "the markers' upload");
        s.Run.StepUntil(() => !s.Run.Find(Choice).ActiveSelf && !s.Run.Find(NinjaInfo).ActiveSelf, "the choice screens to leave");
    }

    [Fact]
    public async Task A_student_without_an_avatar_goes_from_the_video_update_screen_to_the_home_screen()
    {
        await using var s = await SignedInToTheVideoUpdateScreen();
        s.Run.StepUntil(() => s.Run.HomeShown, "the home screen");

        Assert.False(s.Run.Find("Canvas/UpdateVideos").ActiveSelf);
        Assert.False(s.Run.Find(Choice).ActiveSelf);
        Assert.Equal(GameMode.Undefined, GeneralData.GameMode);
    }

    /// <summary>
    /// Returns with the update screen still active, which leaves the caller time to change the
    /// student before it moves on. The caller disposes the holder.
    /// </summary>
    private static async Task<SignInRunHolder> SignedInToTheVideoUpdateScreen()
    {
        var s = new SignInRunHolder();
        await s.Run.StartAsync();
        s.Run.EnterEmail(SignInRun.DemoEmail);
        s.Run.EnterPin(SignInRun.DemoPin);
        s.Run.StepUntil(() => s.Run.Find("Canvas/UpdateVideos").ActiveSelf, "the video update screen");
        return s;
    }

    /// <summary>
    /// A button can be pressable by itself while a parent is switched off, so both are checked.
    /// </summary>
    private static bool Pressable(SignInRunHolder s, string path) =>
        s.Run.Find(path).GetComponent<Engine.Ui.Controls.Button>() is { IsPressable: true } button && button.Object.ActiveInHierarchy;
}

/*
 * Walks a student through the avatar picker against a test server, from sign-in to the saved
 * choice. The hub tests use HubRun and the home screen test uses SignInRun; each starts its
 * server, signs in, reaches the picker, chooses a picture and presses Done. Sign-in and uploads
 * finish in their own time, so the tests step the app until a state is reached before they check
 * it. The choice is then read from the picker, from GeneralData and, for the hub, from the
 * server's log.
 */
using App.Core;
using App.Results.Avatars;
using App.Tests.Hub;
using App.Tests.Net.Login;
using Engine.Input;
using Engine.Ui;
using Engine.Ui.Controls;

namespace App.Tests.Results;

/// <summary>The avatar picker on its roads, pressed and typed as a student does: the hub's way in without an avatar, the hub's avatar button and the home screen's Change avatar.</summary>
public class AvatarPickerFlowTests
{
    private const string PickerPath = "Canvas/Screens/ChooseAvatar";

    private static ChooseAvatar Picker(AppRun run) => run.Find(PickerPath).GetComponent<ChooseAvatar>()!;

    /// <summary>
    /// Being active is not enough for a press, so the tests wait on this as well before they use
    /// the picker.
    /// </summary>
    private static bool Pressable(AppRun run, string name) =>
        run.Find(PickerPath).GetComponentsInChildren<Button>().Any(b => b.Name == name && b.IsPressable);

    [Fact]
    public async Task A_hub_student_without_an_avatar_picks_one_after_the_sign_in_and_the_hub_keeps_it()
    {
        await using var s = new HubRun();
        await s.StartAsync();
        // The avatar has to be emptied before the sign-in, since its absence is what sends the
        // student to the picker. The lock guards data that the server also uses.
        lock (s.Server.Data) s.Server.Data.Students[0].Avatar = "";
        // The picker comes before the hub on this road, so waiting for the hub here would not end.
        s.SignInAs(SignInRun.DemoEmail, SignInRun.DemoPin, waitForHub: false);
        s.StepUntil(() => s.Run.Find(PickerPath).ActiveInHierarchy && Pressable(s.Run, "DoneButton"), "the avatar picker");
        var picker = Picker(s.Run);
        Assert.Equal(10, picker.list.Count);
        Assert.Equal("Avatar Blue", picker.bigAvatarImage!.Sprite!.Name);
        Assert.Equal("Demo Student", picker.userName!.Text);

        Assert.True(s.Run.Events.Click(picker.list[6]));
        s.Run.Host.Step();
        // The pick shows in the large picture and is stored at once, before Done is pressed.
        Assert.Equal(("Avatar Teal", "Avatar Teal"), (picker.bigAvatarImage.Sprite!.Name, GeneralData.AvatarSpriteName));
        s.Run.Click(PickerPath + "/Card/DoneButton");
        // The hub can appear before the upload arrives, so both are awaited together.
        s.StepUntil(() => s.HubShown && s.Server.Log.To("/hub/avatar/demo-hub-registration-0001").Count == 1, "the hub and the avatar's upload");

        var upload = Assert.Single(s.Server.Log.To("/hub/avatar/demo-hub-registration-0001"));
        Assert.Equal(("POST", "Avatar Teal", "False", 200), (upload.Method, upload.Field("avatar_name"), upload.Field("use_public_avatar"), upload.Status));
        Assert.Equal("Avatar Teal", s.Hub.avatarImageObject!.FindChild("Picture")!.GetComponent<Image>()!.Sprite!.Name);
        lock (s.Server.Data) Assert.Equal("Avatar Teal", s.Server.Data.Students[0].Avatar);
    }

    [Fact]
    public async Task The_hub_avatar_button_opens_the_picker_which_the_keyboard_alone_works_and_Done_comes_back_to_the_hub()
    {
        await using var s = new HubRun();
        await s.StartAsync();
        s.SignInAs(SignInRun.DemoEmail, SignInRun.DemoPin);
        // The server's name for the avatar is not one of this set's: the default avatar stands for it.
        Assert.Equal("Avatar Blue", s.Hub.avatarImageObject!.FindChild("Picture")!.GetComponent<Image>()!.Sprite?.Name);
        Assert.True(s.Run.Events.Click(s.Hub.avatarImageObject!));
        s.StepUntil(() => Pressable(s.Run, "DoneButton"), "the avatar picker");
        Assert.False(s.Hub.Object.ActiveSelf);
        var picker = Picker(s.Run);

        // The focus starts on Done; up reaches the grid, and the arrows walk it.
        s.Run.Press(Key.UpArrow);
        s.Run.Press(Key.RightArrow);
        var focused = s.Run.Events.CurrentSelected;
        // Which picture the arrows reach depends on the grid's columns, so the test asks only that
        // it is one of the list and reads its name afterwards.
        Assert.Contains(focused, picker.list);
        s.Run.Press(Key.Return);
        var chosen = focused!.GetComponent<avatarButton>()!.avatarImage!.Sprite!.Name;
        Assert.Equal(chosen, GeneralData.AvatarSpriteName);
        // Guards against a Return that did nothing, which would leave the default avatar in place.
        Assert.NotEqual("Avatar Blue", chosen);

        s.Run.Press(Key.Tab);
        Assert.Equal("DoneButton", s.Run.Events.CurrentSelected!.Name);
        s.Run.Press(Key.Return);
        s.StepUntil(() => s.Hub.Object.ActiveInHierarchy && !s.Run.Find(PickerPath).ActiveSelf, "the hub again");
        // The pick itself sends the choice too when the student's leaderboard row showed another avatar.
        s.StepUntil(() => s.Server.Log.To("/hub/avatar/demo-hub-registration-0001").Count >= 1, "the avatar's upload");
        // Assert.All passes on an empty list, so the wait above for at least one upload is what
        // gives this check its force.
        Assert.All(s.Server.Log.To("/hub/avatar/demo-hub-registration-0001"), r => Assert.Equal(chosen, r.Field("avatar_name")));
    }

    [Fact]
    public async Task Change_avatar_on_the_home_screen_saves_the_pick_and_comes_home()
    {
        await using var s = new SignInRun();
        await s.StartAsync();
        s.EnterEmail(SignInRun.DemoEmail);
        s.EnterPin(SignInRun.DemoPin);
        s.StepUntil(() => s.HomeShown, "the course's home screen");
        var change = s.Find("Canvas/Screens/ContinueWelcome/Card/Buttons/ChangeAvatarButton").GetComponent<Button>()!;
        // The home screen can be shown before its button takes presses, and a click made too early
        // would be lost.
        s.StepUntil(() => change.IsPressable, "Change avatar taking presses");
        Assert.True(s.Run.Events.Click(change.Object));
        s.StepUntil(() => Pressable(s.Run, "DoneButton"), "the avatar picker");

        // Position 4 of the list is Avatar Red, the name expected at the end.
        Assert.True(s.Run.Events.Click(Picker(s.Run).list[4]));
        s.Run.Host.Step();
        s.Run.Click(PickerPath + "/Card/DoneButton");
        s.StepUntil(() => s.HomeShown && !s.Run.Find(PickerPath).ActiveSelf, "the home screen again");
        Assert.Equal("Avatar Red", GeneralData.AvatarSpriteName);
    }
}

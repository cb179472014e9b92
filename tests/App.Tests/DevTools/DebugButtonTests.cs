/*
 * Checks the decision made by debugButtonScript.Wanted on its own, and then the button itself on
 * the home screen and in the hub. The kind of build is a DeveloperBuild service, registered before
 * the app starts. The two longer tests change the demo student's data on the server, sign in with
 * it, and step frames until the screen shows what they wait for.
 */
using App.Core;
using App.DevTools;
using App.Tests.Hub;
using App.Tests.Net.Login;
using Engine.Input;

namespace App.Tests.DevTools;

/// <summary>Who sees the debug button: never a student build; in a developer build the debug access code or the "debug_button" tag.</summary>
public class DebugButtonTests
{
    public const string HomeCorner = "Canvas/Screens/ContinueWelcome/DebugCorner";

    /// <summary>Build, switch, tag, whether the button shows, and the switch after.</summary>
    public static TheoryData<bool, bool, bool, bool, bool> Cases() => new()
    {
        { false, true, true, false, true },
        { false, false, true, false, false },
        { true, false, false, false, false },
        { true, true, false, true, true },
        // The tag turns the switch on whenever the button is hidden.
        { true, false, true, true, true },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_button_shows_only_in_a_developer_build_for_the_switch_or_the_tag(bool developerBuild, bool showSwitch, bool tagged, bool shows, bool switchAfter)
    {
        using var run = new AppRun();
        run.Host.Services.Add(new DeveloperBuild(developerBuild));
        run.Start();
        GeneralData.ShowDebugButton = showSwitch;
        AppHost.Session.SignIn.DebugButton = tagged;

        // Wanted can also write the switch, so the switch is read after this call. Passing shown
        // as false asks for a button that is hidden at the moment.
        Assert.Equal(shows, debugButtonScript.Wanted(shown: false));
        Assert.Equal(switchAfter, GeneralData.ShowDebugButton);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task Signed_in_with_the_debug_access_code_a_developer_build_shows_the_debug_button_on_the_home_screen_and_it_opens_the_menu(bool developerBuild)
    {
        await using var s = new SignInRunHolder();
        s.Run.Run.Host.Services.Add(new DeveloperBuild(developerBuild));
        // The demo student's PIN on the server is replaced by the debug access code, so that
        // signing in with that code succeeds.
        await s.Run.StartAsync(changeData: data => data.Students.Single(st => st.Email == SignInRun.DemoEmail).Pin = new AppSettings().debugPin);
        s.Run.EnterEmail(SignInRun.DemoEmail);
        s.Run.EnterPin(new AppSettings().debugPin);
        s.Run.StepUntil(() => s.Run.HomeShown, "the course's home screen");
        // A fixed number of frames, because in a student build there is no button to wait for.
        s.Run.Run.Host.Step(2);

        var button = s.Run.Find(HomeCorner + "/DebugButton");
        Assert.Equal(developerBuild, button.ActiveInHierarchy);
        // Without a visible button there is nothing to press, so the student case ends here.
        if (!developerBuild) return;
        // Being visible does not yet mean taking presses, so the click waits for IsPressable.
        s.Run.StepUntil(() => button.GetComponent<Engine.Ui.Controls.Button>()!.IsPressable, "the debug button taking presses");
        s.Run.Run.Click(HomeCorner + "/DebugButton");
        Assert.True(s.Run.Find(DebugMenuRun.Menu).ActiveInHierarchy);
        s.Run.Run.Press(Key.Escape);
        Assert.False(s.Run.Find(DebugMenuRun.Menu).ActiveInHierarchy);
    }

    [Fact]
    public async Task A_student_tagged_debug_button_sees_it_in_the_hub_of_a_developer_build_without_the_access_code()
    {
        await using var hub = new HubRun();
        hub.Run.Host.Services.Add(new DeveloperBuild(true));
        await hub.StartAsync();
        // Added after the server has started but before the sign-in, so the student signs in with
        // the tag already set.
        hub.Server.Data.Students.Single(st => st.Email == SignInRun.DemoEmail).Tags.Add("debug_button");
        hub.SignInAs(SignInRun.DemoEmail, SignInRun.DemoPin);
        hub.StepUntil(() => hub.Run.Find("Canvas/Hub/DebugCorner/DebugButton").ActiveInHierarchy, "the debug button");

        // The sign-in used the ordinary PIN, so it is the tag that turned the switch on.
        Assert.True(GeneralData.ShowDebugButton);
        hub.Run.Click("Canvas/Hub/DebugCorner/DebugButton");
        Assert.True(hub.Run.Find(DebugMenuRun.Menu).ActiveInHierarchy);
    }
}

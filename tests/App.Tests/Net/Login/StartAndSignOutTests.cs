using App.Core;
using App.Net.Start;
using Engine.Diagnostics;
using Engine.Platform.Processes;
using StandInServer;

namespace App.Tests.Net.Login;

/// <summary>The screens around the sign-in: the start screen, a sign-in from the command line, the busy indicator, and the watchdog after a sign-out.</summary>
public class StartAndSignOutTests
{
    private static Loading LoadingScreen(SignInRun s) => s.Find("Canvas/Loading").GetComponent<Loading>()!;

    [Theory]
    [InlineData(false, "the sign-in")]
    [InlineData(true, "the course's home screen")]
    public async Task The_start_screen_leaves_at_the_first_frame_after_two_seconds_for_the_sign_in_or_for_a_signed_in_students_course(bool signedIn, string expected)
    {
        await using var h = new SignInRunHolder();
        var s = h.Run;
        // The signed-in case sets the public id and the flag through the start callback, not after
        // StartAsync has returned. The other case returns early and leaves both as they are.
        await s.StartAsync(() =>
        {
            if (!signedIn) return;
            (GeneralData.Public_id, GeneralData.LoggedIn) = (SignInRun.DemoPublicId, true);
        });
        var loading = LoadingScreen(s);
        // The 1e-9 keeps rounding in the summed frame times from costing one more frame. The
        // screen must still be up when the wait is reached and gone after exactly one further
        // step.
        s.Run.Host.StepUntil(() => s.Run.Host.Time.Time - loading.awakeTime >= Loading.WaitSeconds - 1e-9);
        Assert.True(loading.Object.ActiveSelf);
        s.Run.Host.Step();
        Assert.False(loading.Object.ActiveSelf);
        if (signedIn)
        {
            s.StepUntil(() => s.HomeShown, expected);
            Assert.False(s.Screens.Object.ActiveSelf);
        }
        else Assert.True(SignInRun.Shown(s.Screens.signIn), expected);
    }

    [Fact]
    public async Task An_address_and_a_pin_on_the_command_line_sign_in_without_the_screens_and_the_pin_is_warned_of_and_never_logged()
    {
        await using var h = new SignInRunHolder("--UserName", SignInRun.DemoEmail, "--PinNumber", SignInRun.DemoPin);
        var s = h.Run;
        using var log = Log.Capture();
        var emailScreenSeen = false;
        await s.StartAsync();
        // The flag is gathered with |= each time the condition is evaluated, so a sign-in screen
        // that shows only briefly on the way is still caught. Looking once the home screen is up
        // would miss it.
        s.StepUntil(() =>
        {
            emailScreenSeen |= s.Screens.signIn!.Object.ActiveInHierarchy || s.Screens.enterPin!.Object.ActiveInHierarchy;
            return s.HomeShown;
        }, "the course's home screen");

        Assert.False(emailScreenSeen);
        Assert.True(GeneralData.LoggedIn);
        // Single also checks that just one registration request was sent.
        Assert.Equal("true", s.Server.Log.To("/player_registrations").Single().Field("suppress_pin_confirm"));
        Assert.Contains(log.Entries, e => e.Kind == LogKind.Warning && e.Message.Contains("--PinNumber -"));
        // The whole message is compared, and it ends right after --PinNumber, which proves that
        // the value was left out. The spelling is part of the compared text.
        Assert.Contains(log.Entries, e => e.Message == "SignIn Comamnd line is:app --ServerURL " + s.Server.BaseAddress + " --UserName " + SignInRun.DemoEmail + " --PinNumber");
    }

    [Fact]
    public async Task A_course_named_on_the_command_line_runs_as_a_course_with_its_home_screen_and_its_session_sent()
    {
        await using var h = new SignInRunHolder("--CourseMnemonic", "data_protection_basics", "--UserName", "second.student@example.com", "--PinNumber", "5678");
        var s = h.Run;
        await s.StartAsync();
        s.StepUntil(() => s.HomeShown, "the course's home screen");
        var start = s.Find(App.Tests.Hub.HomeRun.ContinuePath).GetComponent<Engine.Ui.Controls.Button>()!;
        s.StepUntil(() => start.IsPressable, "the home screen's Continue");

        Assert.Equal((App.Core.Apps.APPTYPE.CORE, "data_protection_basics"), (GeneralData.AppType, GeneralData.CourseMnemonic));
        Assert.True(start.Object.ActiveInHierarchy);
        // The session may go out after the home screen is ready, so the test keeps stepping until
        // the PUT is in the server's log.
        s.StepUntil(() => s.Server.Log.To("/session/second-public-id-0002").Any(e => e.Method == "PUT"), "the session sent");
    }

    /// <summary>Command lines, what they leave signed in silently with, and whether the visible PIN is warned of.</summary>
    public static TheoryData<string[], bool, string, bool> CommandLines() => new()
    {
        { ["--UserName", "sam@example.org", "--PinNumber", "-"], true, "4321", false },
        { ["--UserName", "sam@example.org", "--PinNumber", "4321"], true, "4321", true },
        { ["--UserName", "sam@example.org", "--PinNumber"], false, "", false },
        { ["--PinNumber", "-", "--LaunchedFromHub"], false, "4321", false },
    };

    /// <summary>
    /// A silent sign-in needs both an address and a PIN. With "-" the PIN is the reader's line, so
    /// "4321\n" gives "4321" without a warning, while 4321 as an argument gives the same PIN with
    /// one. With no value after --PinNumber the PIN stays empty, and with a PIN but no address it
    /// is kept but nobody is signed in silently.
    /// </summary>
    [Theory]
    [MemberData(nameof(CommandLines))]
    public void The_command_line_is_read_once_and_the_pin_may_come_from_standard_input(string[] arguments, bool silent, string pin, bool warned)
    {
        using var run = new AppRun().Start();
        // Starting from true shows both outcomes: a silent sign-in clears the flag, and any other
        // command line leaves it alone, hence !silent in the comparison below.
        GeneralData.LoggedIn = true;
        var signIn = GeneralData.Of(AppHost.Current)!.signInScript!;
        signIn.firstRun = true;
        using var log = Log.Capture();
        signIn.ProcessCommandLineParamaters(new CommandLine(["app", .. arguments]), new StringReader("4321\n"));
        // This second call carries a complete address and PIN, so if it were read the PIN would
        // become "9" or the address would show in the log.
        signIn.ProcessCommandLineParamaters(new CommandLine(["app", "--UserName", "other@example.org", "--PinNumber", "9"]), new StringReader(""));

        Assert.Equal((silent, pin, !silent), (GeneralData.SilentLogin, GeneralData.UserEnteredPin, GeneralData.LoggedIn));
        Assert.Equal(warned, log.Entries.Any(e => e.Kind == LogKind.Warning));
        Assert.DoesNotContain(log.Entries, e => e.Message.Contains("4321") || e.Message.Contains("other@example.org"));
        Assert.Equal(arguments.Contains("--LaunchedFromHub"), GeneralData.LaunchedFromHub);
    }

    [Fact]
    public async Task The_busy_indicator_shows_only_once_the_connecting_panel_has_been_up_for_1_2_seconds()
    {
        await using var h = new SignInRunHolder();
        var s = h.Run;
        await s.StartAsync();
        // Three seconds of delay keep the connecting panel up well past the 1.2 seconds at which
        // the indicator is due.
        s.Server.Faults.Set("/player_registrations", new Fault { Delay = TimeSpan.FromSeconds(3) });
        s.EnterEmail(SignInRun.DemoEmail);
        var busy = s.Find("Canvas/SignIn/Connecting/Column/Busy");
        s.Run.Host.StepUntil(() => s.Screens.panelConnecting!.Object.ActiveSelf);
        var shownAt = s.Run.Host.Time.Time;
        s.Run.Host.StepUntil(() => busy.ActiveSelf);
        // The change is seen only between frames, so the indicator may appear up to a thirtieth of
        // a second late. The lower bound gives way only to rounding.
        Assert.InRange(s.Run.Host.Time.Time - shownAt, 1.2 - 1e-6, 1.2 + 1.0 / 30);
        s.StepUntil(() => SignInRun.Shown(s.Screens.enterPin), "the PIN screen");
    }

    [Fact]
    public async Task After_a_sign_out_the_watchdog_brings_back_the_sign_in_on_screens_returned_to_their_start()
    {
        await using var h = new SignInRunHolder();
        var s = h.Run;
        await s.StartAsync();
        s.EnterEmail(SignInRun.DemoEmail);
        s.EnterPin(SignInRun.DemoPin);
        s.StepUntil(() => s.HomeShown, "the course's home screen");

        // This only asks for the sign-out. It takes effect with the click on the dialog's
        // SignOutButton, after a frame has passed.
        GeneralData.Of(AppHost.Current)!.Logout_OnClick();
        s.Run.Host.Step();
        s.Run.Click("Canvas/Dialogs/LogoutDialog/Card/Buttons/SignOutButton");
        s.WaitForField(s.Screens.signIn, s.Screens.email, "the sign-in after the sign-out");

        Assert.False(s.HomeShown || s.QuestionShown);
        Assert.Equal(("", "", false), (GeneralData.UserEmailAddress, GeneralData.UserEnteredPin, GeneralData.LoggedIn));
        Assert.Null(AppHost.Secrets.Get("pin." + SignInRun.DemoPublicId)); // the kept PIN is gone too
        // Together with the empty address field and performCheck, this checks that remembered
        // state is back at its start, not merely that the sign-in is visible again.
        Assert.True(s.Screens.panelConnecting!.Object.GetComponent<global::App.Net.contactingServer>()!.firstTimeLogin);
        Assert.Equal("", s.Screens.email!.Text);
        Assert.True(LoggedInCheck.performCheck);
    }
}

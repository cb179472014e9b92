using App.Core;
using Engine.Diagnostics;
using Engine.Input;
using StandInServer;

namespace App.Tests.Net.Login;

/// <summary>The course sign-in against the stand-in, typed and pressed as a student does: the way in, the refusals, the countdown and a wrong PIN.</summary>
public class SignInFlowTests
{
    [Fact]
    public async Task A_student_types_the_address_and_the_pin_and_the_first_question_of_the_course_appears()
    {
        await using var s = new SignInRunHolder();
        using var log = Log.Capture();
        await s.Run.StartAsync();
        s.Run.EnterEmail(SignInRun.DemoEmail);
        s.Run.EnterPin(SignInRun.DemoPin);
        s.Run.ContinueToFirstQuestion();

        Assert.True(GeneralData.LoggedIn);
        Assert.Equal((SignInRun.DemoPublicId, "Demo Student", "RR-0001"), (GeneralData.Public_id, GeneralData.UserName, GeneralData.serverRegistrationData.rapid_response_code));
        Assert.Equal(new DateTime(2027, 3, 31), GeneralData.serverRegistrationData.completionDate);
        var login = Assert.Single(s.Run.Server.Log.To("/player_registrations"));
        Assert.Equal(["email", "course_mnemonic", "model", "type", "operating_system", "uid", "processor_count", "processor_frequency", "processor_name", "systemMemorySize", "app_version", "device_debug_data"],
            login.Fields.Select(f => f.Key));
        Assert.Equal((SignInRun.DemoEmail, "compliance_essentials", 201), (login.Field("email"), login.Field("course_mnemonic"), login.Status));
        var verify = Assert.Single(s.Run.Server.Log.To("/player_verify"));
        Assert.Equal(("PUT", "/player_verify/" + SignInRun.DemoPublicId, true, 201), (verify.Method, verify.Path, verify.SignatureHeld, verify.Status));
        Assert.Equal(["confirmation_code_response", "public_id", "auth_token"], verify.Fields.Select(f => f.Key));
        // Neither the PIN nor the replies reach the log, and public ids only in part.
        Assert.DoesNotContain(log.Entries, e => e.Message.Contains("confirmation_code_response") || e.Message.Contains(SignInRun.DemoPublicId) || e.Message.Contains("player_registration\""));
        Assert.False(s.Run.Screens.Object.ActiveSelf && s.Run.Screens.signIn!.Object.ActiveSelf);
    }

    /// <summary>Each refusal of the e-mail step, with what the error screen says and whether it offers the contact form.</summary>
    public static TheoryData<string, int?, string?, string, bool> Refusals() => new()
    {
        // An address the stand-in does not know: the address in yellow above the server's sentence, and the form offered.
        { "nobody@example.com", null, null, "<align=center><color=yellow>nobody@example.com</color>\n</align><align=left>We could not find this e-mail address", true },
        // Registered, but not on this course: the form's own text, and the form offered.
        { SignInRun.OtherCourseEmail, null, null, "This e-mail address is not registered on this course.", true },
        // The server's user name changed: its sentence with the codes and the name.
        { SignInRun.DemoEmail, 472, """{"status":"472","error":"Your account was renamed","username":"D. Student"}""", "Your account was renamed\n(472/472/D. Student)", false },
        { SignInRun.DemoEmail, 503, """{"status":"503","error":"Down for maintenance","code":"M1"}""", "Down for maintenance\n(503/M1)", false },
        // A reply that is not JSON, also for a 401, which would otherwise leave the connecting panel up.
        { SignInRun.DemoEmail, 502, "<html>Bad gateway</html>", "An error occurred while signing in. The error was \"Bad Gateway\" with the error code \"502\".\nPlease try again.", false },
        { SignInRun.DemoEmail, 401, "Unauthorized", "An error occurred while signing in. The error was \"Unauthorized\" with the error code \"401\".", false },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public async Task Each_refusal_of_the_address_shows_its_text_on_the_error_screen_and_leaves_the_student_signed_out(string email, int? status, string? body, string text, bool offersContact)
    {
        await using var s = new SignInRunHolder();
        await s.Run.StartAsync();
        if (status is { } code) s.Run.Server.Faults.Set("/player_registrations", new Fault { Status = code, Body = body is ['{', ..] ? body : null, HtmlBody = body is ['{', ..] ? null : body });
        s.Run.EnterEmail(email);
        s.Run.WaitForErrorScreen();

        Assert.StartsWith(text, s.Run.ErrorText);
        Assert.Equal(offersContact, s.Run.Find("Canvas/SignIn/ErrorScreen/Column/Buttons/OptionButton").ActiveSelf);
        Assert.False(GeneralData.LoggedIn);
        Assert.False(s.Run.Screens.panelConnecting!.Object.ActiveSelf);
        if (status == 472) Assert.Equal("D. Student", GeneralData.UserName);

        s.Run.Run.Press(Key.Return); // Try again has the focus: back to the e-mail screen with the address kept
        s.Run.WaitForField(s.Run.Screens.signIn, s.Run.Screens.email, "the e-mail screen again");
        Assert.Equal(email, s.Run.Screens.email!.Text);
    }

    [Fact]
    public async Task A_course_that_has_not_opened_counts_down_and_goes_back_to_the_address_at_zero()
    {
        await using var s = new SignInRunHolder();
        await s.Run.StartAsync();
        lock (s.Run.Server.Data) s.Run.Server.Data.Courses.Single(c => c.Mnemonic == "compliance_essentials").OpensAt = s.Run.Run.Host.Clock.UtcNow.AddMinutes(90);
        s.Run.EnterEmail(SignInRun.DemoEmail);
        s.Run.StepUntil(() => SignInRun.Shown(s.Run.Screens.panelCountdownToStart), "the countdown");
        s.Run.Run.Host.Step();
        var shown = TimeSpan.Parse(s.Run.Find("Canvas/SignIn/Countdown/Column/Time").GetComponent<Engine.Ui.Text.PlainText>()!.Text, System.Globalization.CultureInfo.InvariantCulture);
        Assert.InRange(shown, TimeSpan.FromMinutes(89.5), TimeSpan.FromMinutes(90));
        Assert.False(GeneralData.SilentLogin);

        s.Run.Run.Host.Clock.Advance(shown.TotalSeconds - 1);
        s.Run.Run.Host.Step(2);
        Assert.True(SignInRun.Shown(s.Run.Screens.panelCountdownToStart));
        s.Run.Run.Host.Step(90);
        s.Run.WaitForField(s.Run.Screens.signIn, s.Run.Screens.email, "the e-mail screen at zero");
        Assert.False(s.Run.Screens.panelCountdownToStart!.Object.ActiveSelf);
    }

    [Fact]
    public async Task A_wrong_pin_is_told_and_try_again_returns_to_the_pin_screen_for_the_right_one()
    {
        await using var s = new SignInRunHolder();
        await s.Run.StartAsync();
        s.Run.EnterEmail(SignInRun.DemoEmail);
        s.Run.EnterPin("9999");
        s.Run.WaitForErrorScreen();
        Assert.Equal("The PIN you entered was incorrect. Please check the e-mail sent to you for the correct PIN and try again.", s.Run.ErrorText);
        Assert.False(GeneralData.LoggedIn);

        s.Run.Run.Press(Key.Return); // Try again
        s.Run.WaitForField(s.Run.Screens.enterPin, s.Run.Screens.userEnteredPin, "the PIN screen again");
        // The refused PIN is gone, so the retyped one is not added to it.
        Assert.Equal("", s.Run.Screens.userEnteredPin!.Text);
        s.Run.TypeAndReturn(SignInRun.DemoPin);
        s.Run.ContinueToFirstQuestion();
        Assert.Equal(2, s.Run.Server.Log.To("/player_verify").Count);
    }

    [Fact]
    public async Task An_empty_address_gets_a_note_under_the_field_and_the_screen_stays_for_the_typing()
    {
        await using var s = new SignInRunHolder();
        await s.Run.StartAsync();
        s.Run.WaitForField(s.Run.Screens.signIn, s.Run.Screens.email, "the e-mail screen");
        s.Run.Run.Press(Key.Return);
        s.Run.Run.Host.Step(60);

        var note = s.Run.Screens.email!.GetComponent<global::App.Net.Screens.EmptyFieldNote>()!.note!;
        Assert.True(note.ActiveInHierarchy);
        Assert.Equal("Please type the e-mail address you were registered with. If you do not know it, write to us.", note.GetComponentInChildren<Engine.Ui.Text.PlainText>()!.Text);
        Assert.True(SignInRun.Shown(s.Run.Screens.signIn));
        Assert.True(s.Run.Screens.email.IsFocused);
        Assert.False(SignInRun.Shown(s.Run.Screens.serverErrorScreen));
        Assert.Empty(s.Run.Server.Log.To("/player_registrations"));

        s.Run.TypeAndReturn(SignInRun.DemoEmail);
        Assert.False(note.ActiveSelf);
        s.Run.EnterPin(SignInRun.DemoPin);
        Assert.Single(s.Run.Server.Log.To("/player_registrations"));
    }
}

/// <summary>Disposes a sign-in run at the end of a test; xunit's fixtures would share one run between the rows of a table.</summary>
public sealed class SignInRunHolder(params string[] arguments) : IAsyncDisposable
{
    public SignInRun Run { get; } = new(arguments);

    public ValueTask DisposeAsync() => new(Run.DisposeAsync());
}

using App.Core;
using App.Net.Contact;
using App.Tests.Net.Login;
using App.Ui.Dialogs;
using App.Ui.Transitions;
using StandInServer;

namespace App.Tests.Hub;

/// <summary>The hub's sign-in refused by the server: what its error screen says, and what the student is left with.</summary>
public class HubSignInRefusalTests
{
    /// <summary>Each refusal with a readable reply: its status and reply, the text the error screen starts with (null: the trial contact text), and the user name kept.</summary>
    public static TheoryData<int, string, string?, string> Refusals() => new()
    {
        { 403, """{"status":"403","error":"Your licence has ended"}""", "Your licence has ended\n(403/403)", "" },
        { 406, """{"status":"406","error":"Not on a trial"}""", null, "" },
        // The server's user name changed: its sentence with the codes and the name, which the hub takes.
        { 472, """{"status":"472","error":"Your account was renamed","username":"D. Student"}""", "Your account was renamed\n(472/472/D. Student)", "D. Student" },
        { 503, """{"status":"503","error":"Down for maintenance","code":"M1"}""", "Down for maintenance\n(503/M1)", "" },
    };

    /// <summary>
    /// A null text stands for the contact text, which is asked for when the test runs. So the 406
    /// row expects that text and not the server's own "Not on a trial".
    /// </summary>
    [Theory]
    [MemberData(nameof(Refusals))]
    public async Task Each_refusal_of_the_address_shows_its_text_and_leaves_the_student_signed_out(int status, string body, string? text, string userName)
    {
        await using var s = new HubRun();
        await s.StartAsync();
        // The fault has to be in place before the address is typed, because Return sends the login
        // request it answers.
        s.Server.Faults.Set("/hub/login", new Fault { Status = status, Body = body });
        s.Inner.WaitForField(s.SignIn.panelSignin, s.SignIn.email, "the hub's e-mail screen");
        s.Inner.TypeAndReturn(SignInRun.DemoEmail);
        // Being shown is not enough: the wait also needs the panel's Timer to reach 1 before the
        // text is read.
        s.StepUntil(() => SignInRun.Shown(s.SignIn.panelServerError) && s.SignIn.panelServerError!.Timer == 1, "the error screen");

        Assert.StartsWith(text ?? ContactUs.Error406(), s.SignIn.panelServerError!.Object.GetComponent<serverError>()!.errorCode);
        Assert.False(GeneralData.LoggedIn);
        // A user name that was never set may be null, which counts here as the empty name of the
        // rows.
        Assert.Equal(userName, GeneralData.UserName ?? "");
        Assert.False(s.HubShown);
    }

    [Fact]
    public async Task An_unknown_address_offers_the_contact_form_which_writes_to_the_refusals_session_and_goes_back_to_the_address()
    {
        await using var s = new HubRun();
        await s.StartAsync();
        s.Inner.WaitForField(s.SignIn.panelSignin, s.SignIn.email, "the hub's e-mail screen");
        s.Inner.TypeAndReturn("nobody@example.com");
        s.StepUntil(() => SignInRun.Shown(s.SignIn.panelServerError) && s.SignIn.panelServerError!.Timer == 1, "the error screen");
        // The refusal's session token is read before the form opens, to be compared below with the
        // path the message is sent to.
        var token = global::App.Net.contactingServer.failSessionTokenResults!.session_token;
        s.Run.Click("Canvas/HubSignIn/ErrorScreen/Column/Buttons/OptionButton");

        var form = s.SignIn.contactUs!;
        s.Inner.WaitForField(s.SignIn.panelContact!.GetComponent<OpenClose>(), form.nameField!.inputField, "the contact form");
        // The refused address is carried over into the form, so the test fills in only the name
        // and the phone number.
        Assert.Equal("nobody@example.com", form.emailField!.inputField!.Text);
        s.Inner.TypeAndReturn("Sam Smith");
        form.phoneField!.inputField!.Text = "+44 20 7946 0000";
        s.Run.Click("Canvas/HubSignIn/ContactScreen/Column/Buttons/SendButton");
        s.StepUntil(() => form.popupButton!.ActiveSelf, "the answer");
        // Single also proves that one press of Send wrote one message and no more.
        var sent = Assert.Single(s.Server.Log.To("/user_messages"));
        Assert.Equal(("/user_messages/" + token, "trial_request"), (sent.Path, sent.Field("subject")));

        s.Run.Click("Canvas/HubSignIn/ContactScreen/Popup/Card/OKButton");
        s.Run.Click("Canvas/HubSignIn/ContactScreen/Column/Buttons/BackButton");
        s.Inner.WaitForField(s.SignIn.panelSignin, s.SignIn.email, "the hub's e-mail screen again");
        Assert.False(s.SignIn.panelContact.GetComponent<OpenClose>()!.Opened());
    }

    [Fact]
    public async Task A_wrong_pin_goes_back_to_the_address_and_the_pin_screen_opens_empty_for_the_right_one()
    {
        await using var s = new HubRun();
        await s.StartAsync();
        // The hub never opens for this PIN, so the helper must not wait for it.
        s.SignInAs(SignInRun.DemoEmail, "9999", waitForHub: false);
        s.StepUntil(() => SignInRun.Shown(s.SignIn.panelServerError) && s.SignIn.panelServerError!.Timer == 1, "the error screen");
        s.Run.Press(Engine.Input.Key.Return); // Try again: the address step first
        s.Inner.WaitForField(s.SignIn.panelSignin, s.SignIn.email, "the hub's e-mail screen again");
        // Nothing is typed here: Return alone sends the address the field still holds.
        s.Run.Press(Engine.Input.Key.Return);
        s.Inner.WaitForField(s.SignIn.panelEnterPin, s.SignIn.userEnteredPin, "the hub's PIN screen again");
        // Checked before the right PIN is typed, as afterwards a left-over 9999 could no longer be
        // told from a cleared field.
        Assert.Equal("", s.SignIn.userEnteredPin!.Text);
        s.Inner.TypeAndReturn(SignInRun.DemoPin);
        s.StepUntil(() => s.HubShown, "the hub");
    }
}

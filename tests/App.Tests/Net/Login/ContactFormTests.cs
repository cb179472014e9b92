using App.Net.Contact;
using Engine.Input;

namespace App.Tests.Net.Login;

/// <summary>The contact form a refused sign-in offers: its checks, its filter and the message it writes to the refusal's session.</summary>
public class ContactFormTests
{
    /// <summary>
    /// The refused rows each break one rule: doubled, leading or trailing dots before the @, a
    /// domain without a dot, a one-letter ending, a leading hyphen, an unquoted space, or nothing
    /// at all. Quoted names, bracketed IP addresses and letters beyond ASCII pass.
    /// </summary>
    [Theory]
    [InlineData("sam.smith@example.co.uk", true)]
    [InlineData("sam..smith@example.com", false)]
    [InlineData("sam@[192.168.0.1]", true)]
    [InlineData("\"sam smith\"@example.com", true)]
    [InlineData("zoë.o'neil+training@firm-name.example", true)]
    [InlineData(".sam@example.com", false)]
    [InlineData("sam.@example.com", false)]
    [InlineData("sam@example", false)]
    [InlineData("sam@example.c", false)]
    [InlineData("sam@-example.com", false)]
    [InlineData("sam example@example.com", false)]
    [InlineData("", false)]
    public void An_address_passes_the_check_only_in_its_allowed_forms(string address, bool valid) => Assert.Equal(valid, ContactField.IsEmail(address));

    [Fact]
    public async Task The_form_checks_every_field_at_once_then_sends_the_message_to_the_refused_sessions_address_and_shows_the_answer()
    {
        await using var h = new SignInRunHolder();
        var s = h.Run;
        await s.StartAsync();
        s.EnterEmail("nobody@example.com");
        s.WaitForErrorScreen();
        // The refusal carries a session token, and the message is later expected at
        // /user_messages/ followed by this token, so it is read before the form is used.
        var token = global::App.Net.contactingServer.failSessionTokenResults!.session_token;
        s.Run.Press(Key.Tab); // from Try again on to Write to us, the row's other button
        Assert.Equal("OptionButton", s.Run.Events.CurrentSelected?.Name);
        s.Run.Press(Key.Return);
        var form = s.Form;
        s.WaitForField(s.Screens.contact, form.nameField!.inputField, "the contact form");
        Assert.Equal("nobody@example.com", form.emailField!.inputField!.Text);

        // Nothing typed but a bad address: the name and the address turn red and the name takes the typing.
        form.emailField.inputField.Text = "nobody..x@example.com";
        s.Run.Click("Canvas/SignIn/ContactScreen/Column/Buttons/SendButton");
        // One press marks all three fields, the empty phone number included, instead of stopping
        // at the first. Focus goes to the name, and no request leaves while a field fails.
        Assert.Equal((false, false, false), (form.nameField.validated, form.emailField.validated, form.phoneField!.validated));
        Assert.Equal("Please type your name", form.nameField.intructionText!.Text);
        Assert.Equal(ContactField.InvalidColor, form.emailField.intructionText!.Color);
        Assert.True(form.nameField.inputField!.IsFocused);
        Assert.Empty(s.Server.Log.To("/user_messages"));

        // This relies on the failed check having focused the name field, since typing goes to
        // whichever field has the focus.
        s.TypeAndReturn("Sam Smith");
        form.emailField.inputField.Text = "sam@example.com";
        // Setting the text runs the phone field's filter, which drops the brackets and keeps the
        // plus sign, digits and spaces. The filtered number is also what the server must receive.
        form.phoneField.inputField!.Text = "(+44) 20 7946 0000";
        Assert.Equal("+44 20 7946 0000", form.phoneField.inputField.Text);
        s.Run.Click("Canvas/SignIn/ContactScreen/Column/Buttons/SendButton");
        Assert.Equal("Your name", form.nameField.intructionText!.Text);
        s.StepUntil(() => form.popupButton!.ActiveSelf, "the answer");

        var sent = Assert.Single(s.Server.Log.To("/user_messages"));
        Assert.Equal(("PUT", "/user_messages/" + token, null), (sent.Method, sent.Path, sent.SignatureHeld));
        // Both the order and the full set of fields are fixed here. The three the student is not
        // asked to fill in this test still go out, as empty strings, and the subject is
        // trial_request.
        Assert.Equal(["email", "name", "telephone_number", "company_name", "number_of_employees", "content", "subject"], sent.Fields.Select(f => f.Key));
        Assert.Equal(["sam@example.com", "Sam Smith", "+44 20 7946 0000", "", "", "", "trial_request"], sent.Fields.Select(f => f.Value));
        Assert.StartsWith("Thank you for your message.", form.popupText!.Text);
        lock (s.Server.Data) Assert.Equal(token, Assert.Single(s.Server.Data.Messages).SessionToken);

        s.Run.Click("Canvas/SignIn/ContactScreen/Popup/Card/OKButton");
        s.Run.Click("Canvas/SignIn/ContactScreen/Column/Buttons/BackButton");
        s.WaitForField(s.Screens.signIn, s.Screens.email, "the e-mail screen");
    }

    [Fact]
    public async Task A_failed_send_tells_its_status_and_retry_lets_the_student_send_again()
    {
        await using var h = new SignInRunHolder();
        var s = h.Run;
        await s.StartAsync();
        s.EnterEmail("nobody@example.com");
        s.WaitForErrorScreen();
        s.Run.Click("Canvas/SignIn/ErrorScreen/Column/Buttons/OptionButton");
        var form = s.Form;
        s.WaitForField(s.Screens.contact, form.nameField!.inputField, "the contact form");
        // The fault is used up by one request, so the first Send gets 500 and the second reaches
        // the normal answer, 201.
        s.Server.Faults.Set("/user_messages", new StandInServer.Fault { Status = 500, Times = 1 });
        s.TypeAndReturn("Sam Smith");
        form.phoneField!.inputField!.Text = "+44 20 7946 0000";
        s.Run.Click("Canvas/SignIn/ContactScreen/Column/Buttons/SendButton");
        s.StepUntil(() => form.popupButton!.ActiveSelf, "the failure");
        Assert.Equal(global::App.Core.Translation.translate.errorOops + "500", form.popupText!.Text);

        // The popup is closed before sending again. The fields are not filled a second time, so
        // the second Send works only if the form has kept its contents.
        s.Run.Click("Canvas/SignIn/ContactScreen/Popup/Card/OKButton");
        Assert.False(form.popup!.ActiveSelf);
        s.Run.Click("Canvas/SignIn/ContactScreen/Column/Buttons/SendButton");
        s.StepUntil(() => form.popupButton!.ActiveSelf, "the answer");
        Assert.Equal([500, 201], s.Server.Log.To("/user_messages").Select(e => e.Status));
    }
}

/*
 * Tests the message dialog, the sign-in error panel and the no-internet overlay in small scenes,
 * without a server. TransitionFixture builds each scene and steps its frames, and four frames are
 * enough for a panel to finish opening or closing. SignInScene joins the error panel to the
 * sign-in steps it can return to. With no action of its own, Try again picks its way from the
 * first-time and silent sign-in flags.
 */
using App.Core;
using App.Net;
using App.Net.Reachability;
using App.Tests.Core;
using App.Tests.Ui.Transitions;
using App.Ui.Dialogs;
using App.Ui.Transitions;
using Engine.Scenes;
using Engine.Ui.Text;

namespace App.Tests.Ui.Dialogs;

public class ServerDialogTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so the reset here and in Dispose surrounds every
    /// one. It matters because tests set static flags such as PingAPI.alwaysFail and leave them
    /// set.
    /// </summary>
    public ServerDialogTests() => AppState.Reset();

    public void Dispose() => AppState.Reset();

    /// <summary>
    /// The caller owns the fixture and has to dispose it; the dialog lives in the fixture's scene.
    /// </summary>
    private static (TransitionFixture, simpleServerError) MessageDialog()
    {
        simpleServerError dialog = null!;
        var f = new TransitionFixture(root => dialog = SharedDialogs.ServerError(root));
        return (f, dialog);
    }

    private static string Label(SceneObject button) => button.GetComponentInChildren<PlainText>(includeInactive: true)!.Text;

    /// <summary>
    /// Cancel depends on its text and the further button on its callback. In the first case
    /// "Contact us" is passed without a callback, and the button stays hidden.
    /// </summary>
    [Theory]
    [InlineData(null, false, false, false)]
    [InlineData("Cancel", false, true, false)]
    [InlineData(null, true, false, true)]
    [InlineData("Skip", true, true, true)]
    public void The_dialog_shows_only_the_buttons_it_was_given_with_their_texts(string? cancel, bool withFurther, bool cancelShown, bool furtherShown)
    {
        var (f, dialog) = MessageDialog();
        using var _ = f;
        dialog.SetupDialogue("Oops", _ => { }, cancel, withFurther ? () => { } : null, "Contact us");
        Assert.True(dialog.IsOpen());
        Assert.Equal("Oops", dialog.displayedText!.Text);
        Assert.Equal((cancelShown, furtherShown), (dialog.cancelButton!.ActiveSelf, dialog.furtherButton!.ActiveSelf));
        // Retry is there in every case, so the dialog can always be answered.
        Assert.True(dialog.Object.Find("Card/Buttons/RetryButton")!.ActiveSelf);
        if (cancelShown) Assert.Equal(cancel, Label(dialog.cancelButton));
        if (furtherShown) Assert.Equal("Contact us", Label(dialog.furtherButton));
    }

    [Theory]
    [InlineData("CancelButton", "retry False")]
    [InlineData("RetryButton", "retry True")]
    [InlineData("FurtherButton", "further")]
    public void A_button_runs_its_callback_then_the_dialog_closes(string button, string expected)
    {
        var (f, dialog) = MessageDialog();
        using var _ = f;
        var calls = new List<string>();
        // Cancel and Retry share one callback and differ in its argument. " closed" would be added
        // if the dialog had closed before the call, so the plain expected texts prove the order.
        dialog.SetupDialogue("Oops", retry => calls.Add("retry " + retry + (dialog.IsOpen() ? "" : " closed")), "Cancel", () => calls.Add("further"), "More");
        f.Host.Step(4);
        dialog.Object.Find("Card/Buttons/" + button)!.GetComponent<Engine.Ui.Controls.Button>()!.Press();
        Assert.Equal([expected], calls);
        // The state changes at once, but the object stays active until the closing frames have
        // run.
        Assert.Equal(OpenClose.State.close, dialog.GetState());
        f.Host.Step(4);
        Assert.False(dialog.Object.ActiveSelf);
    }

    /// <summary>A course sign-in screen with its error screen, connecting overlay and two entry steps, and the sign-in error panel on it.</summary>
    private sealed class SignInScene : IDisposable
    {
        /// <summary>
        /// Disposing the scene disposes this fixture, so a test needs only one using.
        /// </summary>
        public readonly TransitionFixture Fixture;
        public SignIn SignIn = null!;
        public contactingServer Connecting = null!;
        public serverError Panel = null!;

        public SignInScene()
        {
            Fixture = new TransitionFixture(root =>
            {
                var connecting = new SceneObject("Connecting", root, active: false).AddComponent<contactingServer>();
                // Has to exist before the panel, which is given it as the place to return to.
                SignIn = root.AddComponent<SignIn>();
                (connecting.signInScript, SignIn.panelConnecting) = (SignIn, connecting.Object.AddComponent<OpenClose>());
                Connecting = connecting;
                SignIn.signIn = TransitionFixture.Closed(root, "Email");
                SignIn.enterPin = TransitionFixture.Closed(root, "Pin");
                Panel = SharedDialogs.SignInError(root, SignIn, null);
                // The error screen is the panel's own object: opening or closing it through SignIn
                // shows or hides the panel.
                SignIn.serverErrorScreen = Panel.Object.AddComponent<OpenClose>();
            });
        }

        /// <summary>
        /// Sets both actions before opening, since the second button is shown only if its action is
        /// there. Called without arguments it clears whatever was set before.
        /// </summary>
        public void Open(OnButtonClicked? ok = null, OnButtonClicked? option = null)
        {
            (Panel.onClickOK, Panel.onClickOption) = (ok, option);
            Panel.Sprite(null);
            SignIn.serverErrorScreen!.Open(true);
        }

        /// <summary>
        /// Being active is not enough, because a step that is closing stays active until its last
        /// frame; its state tells the two apart.
        /// </summary>
        public bool Opening(OpenClose step) => step.Object.ActiveSelf && step.GetState() == OpenClose.State.open;

        public void Dispose() => Fixture.Dispose();
    }

    [Fact]
    public void The_sign_in_error_panel_offers_the_second_button_only_with_its_action_and_shows_the_title_without_a_picture()
    {
        using var s = new SignInScene();
        s.Open();
        Assert.False(s.Panel.optionalButton!.ActiveSelf);
        Assert.True(s.Panel.errorTitle!.ActiveSelf);
        Assert.False(s.Panel.errorImage!.Enabled);
        // Closed first so that the panel opens anew and decides again about its second button.
        s.SignIn.serverErrorScreen!.Close(true);
        s.Open(option: () => { });
        Assert.True(s.Panel.optionalButton.ActiveSelf);
        Assert.Equal("Unkown", s.Panel.errorText!.Text);
    }

    [Fact]
    public void After_either_button_both_actions_are_cleared_and_try_again_falls_back_to_the_sign_in_steps()
    {
        using var s = new SignInScene();
        s.Connecting.firstTimeLogin = false;
        var calls = new List<string>();
        s.Open(ok: () => calls.Add("ok"), option: () => calls.Add("option"));
        s.Panel.Option();
        Assert.Equal(["option"], calls);
        // Only Option was pressed, yet the OK action is gone too, so an old action cannot run at a
        // later error.
        Assert.Null(s.Panel.onClickOK);
        s.Fixture.Host.Step(4);
        s.Open();
        s.Panel.TryAgain();
        // No new call is recorded, so this Try again took the fallback way instead of the earlier
        // "ok".
        Assert.Equal(["option"], calls);
        // Neither a first-time nor a silent sign-in: the PIN step opens once the error screen has closed.
        Assert.False(s.Opening(s.SignIn.enterPin!));
        s.Fixture.Host.Step(4);
        Assert.True(s.Opening(s.SignIn.enterPin!));
    }

    [Fact]
    public void Try_again_without_an_action_goes_back_to_the_e_mail_step_on_a_first_sign_in()
    {
        using var s = new SignInScene();
        // The PIN step is opened beforehand so that the test also shows it giving way to the
        // e-mail step.
        s.SignIn.enterPin!.Open(true);
        s.Connecting.firstTimeLogin = true;
        s.Open();
        s.Panel.TryAgain();
        s.Fixture.Host.Step(4);
        Assert.True(s.Opening(s.SignIn.signIn!));
        Assert.False(s.Opening(s.SignIn.enterPin));
    }

    [Fact]
    public void Try_again_without_an_action_in_a_silent_sign_in_sends_the_kept_pin_again_from_the_connecting_panel()
    {
        using var s = new SignInScene();
        s.Connecting.firstTimeLogin = false;
        GeneralData.SilentLogin = true;
        PingAPI.alwaysFail = true; // the PIN step then answers at once, without a server
        s.Open();
        s.Panel.TryAgain();
        s.Fixture.Host.Step(4);
        Assert.False(s.Opening(s.SignIn.enterPin!));
        // The silent flag is used up by the retry.
        Assert.False(GeneralData.SilentLogin);
        Assert.StartsWith("I can't connect to the internet", s.Panel.errorCode); // the PIN step's own refusal
    }

    [Fact]
    public void The_no_internet_overlay_closes_itself_once_the_server_is_reachable()
    {
        NoInternetPanel panel = null!;
        using var f = new TransitionFixture(root => panel = SharedDialogs.NoInternet(root));
        // Set before the overlay is activated, or its first check might find the server and close
        // it.
        PingAPI.alwaysFail = true;
        panel.Object.SetActive(true);
        f.Host.Step(2);
        Assert.True(panel.Object.ActiveSelf);
        PingAPI.alwaysFail = false;
        // A single frame after the server becomes reachable is enough, with no closing frames to
        // wait for.
        f.Host.Step();
        Assert.False(panel.Object.ActiveSelf);
    }
}

/*
 * Puts one SignIn_Hub component on the root and hangs the flow's screens below it. Each Build
 * method creates a screen through SignInLayout, binds its buttons to that component's handlers,
 * and stores the screen and its fields back in the component. The component therefore has to exist
 * before the first screen is built. The contact form is added last and tied to the hub through its
 * own component.
 */
using App.Ui;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Controls;
using Engine.Ui.Text;
using static App.Net.Screens.SignInLayout;
using static Engine.Ui.UiElements;

namespace App.Net.Screens;

/// <summary>
/// Builds the hub's sign-in over the whole canvas, in the look of the course sign-in: the e-mail
/// screen, the PIN screen with its "e-mail my PIN" question, the connecting panel and the error
/// screen. It starts switched off; the loading screen switches it on.
/// </summary>
public static class HubSignInScreens
{
    /// <summary>
    /// The returned component's root is switched off, and so are the screens made by SignInLayout;
    /// building shows nothing.
    /// </summary>
    public static SignIn_Hub Build(SceneObject canvas)
    {
        var root = Stretch(canvas, "HubSignIn", active: false);
        Box(root, Theme.Colors.Header);
        Brand(root);

        // Added before the screens, because they take its methods as handlers while they are being
        // built.
        var signIn = root.AddComponent<SignIn_Hub>();
        BuildEmail(root, signIn);
        BuildPin(root, signIn);
        BuildEmailPinConfirm(root, signIn);
        BuildConnecting(root, signIn);
        BuildError(root, signIn);
        // The refusal of an unknown address offers to write to the makers.
        var contact = ContactScreen.Build(root, null);
        // The form was built with null for the course sign-in, so the hub is set here by hand. A
        // contact form without a ContactUs component would stop the build with an exception at
        // this line.
        contact.Object.GetComponent<App.Net.Contact.ContactUs>()!.hubSignIn = signIn;
        signIn.panelContact = contact.Object;
        return signIn;
    }

    /// <summary>
    /// Return in the field and the button both lead to OnClickSignin. The last argument adds an
    /// EmptyFieldNote to the field.
    /// </summary>
    private static void BuildEmail(SceneObject root, SignIn_Hub signIn)
    {
        var (screen, column, email) = EntryScreen(root, "EmailScreen", "[Sign in to your courses]", "[Hub sign in intro]", "[E-mail address]", "Email",
            "[E-mail placeholder]", ContentType.EmailAddress, signIn.OnClickSignin, "[Contact no e-mail]");
        Gap(column, Theme.Space.Small);
        ThemedControls.Button(column, "SignInButton", "[Sign in]", primary: true).OnClick(signIn, nameof(SignIn_Hub.OnClickSignin), s => s.OnClickSignin());
        (signIn.panelSignin, signIn.email) = (screen, email);
    }

    /// <summary>
    /// PinScreen makes its button row last, so the button for mailing the PIN, added to the column
    /// afterwards, lands below Back and Next. Return in the PIN field does the same as Next.
    /// </summary>
    private static void BuildPin(SceneObject root, SignIn_Hub signIn)
    {
        var (screen, column, pin, keep, row) = PinScreen(root, signIn.OnClick_Pin_Next);
        ThemedControls.Button(row, "BackButton", "[Back]", primary: false).OnClick(signIn, nameof(SignIn_Hub.OnClick_Pin_Back), s => s.OnClick_Pin_Back());
        ThemedControls.Button(row, "NextButton", "[Next]", primary: true).OnClick(signIn, nameof(SignIn_Hub.OnClick_Pin_Next), s => s.OnClick_Pin_Next());
        ThemedControls.Button(column, "EmailPinButton", "[E-mail my PIN]", primary: false)
            .OnClick(signIn, nameof(SignIn_Hub.OnClickEmailConfirm), s => s.OnClickEmailConfirm());
        (signIn.panelEnterPin, signIn.userEnteredPin, signIn.enterPinLoggedIn) = (screen, pin, keep);
    }

    private static void BuildEmailPinConfirm(SceneObject root, SignIn_Hub signIn)
    {
        var screen = Screen(root, "EmailPinConfirm");
        var column = Column(screen.Object);
        Title(column, "[E-mail my PIN]");
        Text(column, "Intro", "[E-mail my PIN intro]");
        // Starts empty and is handed over as emailPINConfirmText, so the address can be filled in
        // later; wrapping keeps a long one inside the column.
        var address = PlainLabel(new SceneObject("Address", column), "", Theme.FontSize.Body, OnDark, TextAnchor.MiddleLeft, FontStyle.Bold, wrap: true);
        Gap(column, Theme.Space.Small);
        var row = ButtonRow(column);
        ThemedControls.Button(row, "BackButton", "[Back]", primary: false).OnClick(signIn, nameof(SignIn_Hub.OnClickEmailBack), s => s.OnClickEmailBack());
        var yes = ThemedControls.Button(row, "YesButton", "[Send my PIN]", primary: true).OnClick(signIn, nameof(SignIn_Hub.OnClickEmailPIN), s => s.OnClickEmailPIN());
        // Focus goes to the confirming button, since this screen has no field to type in.
        screen.Object.AddComponent<FocusOnShow>(f => f.control = yes.Object);
        (signIn.emailPINConfirm, signIn.emailPINConfirmText) = (screen, address);
    }

    /// <summary>
    /// The busy indicator is passed as a separate object, so it can be shown apart from the screen
    /// that holds it.
    /// </summary>
    private static void BuildConnecting(SceneObject root, SignIn_Hub signIn)
    {
        var (screen, display) = ConnectingScreen(root);
        screen.Object.AddComponent<contactingServer_Hub>(c => (c.signInScript, c.display) = (signIn, display));
        signIn.panelConnecting = screen;
    }

    /// <summary>
    /// The callback runs while the error component is being set up and fills signInScript_HUB,
    /// where the course sign-in fills signInScript instead.
    /// </summary>
    private static void BuildError(SceneObject root, SignIn_Hub signIn) => signIn.panelServerError = ErrorScreen(root, e => e.signInScript_HUB = signIn).Screen;
}

/*
 * Creates one SignIn component on a switched-off root and builds the flow's screens around it.
 * Each Build method gets a screen from SignInLayout or assembles it there, binds its buttons to
 * the component's handlers, and stores the screen in the component, which is how the flow later
 * reaches it. The component must come first, because the screens bind to it as they are built.
 * FirewallScreens later reads the connecting panel from the result, so that field has to be filled
 * before it runs.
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
/// Builds the course sign-in over the whole canvas: the product's name on the dark background and
/// the screens of the flow, the e-mail and PIN screens, the connecting panel, the error screen, the
/// countdown and the contact form. It starts switched off; the screens' reset leaves it
/// as it is, since the watchdog switches it on just before resetting them.
/// </summary>
public static class SignInScreens
{
    /// <summary>
    /// signedIn may be null; it is passed on as panelNewPlayer without a check.
    /// </summary>
    public static SignIn Build(SceneObject canvas, SceneObject? signedIn)
    {
        var root = Stretch(canvas, "SignIn", active: false);
        Box(root, Theme.Colors.Header);
        var brand = Element(root, "Product", new System.Numerics.Vector2(ColumnWidth, 120), anchor: new System.Numerics.Vector2(0.5f, 1));
        brand.Transform.AnchoredPosition = new System.Numerics.Vector2(0, -220);
        PlainLabel(brand, "[Compliance Trainer]", Theme.FontSize.Title + 12, OnDark, TextAnchor.MiddleCenter, FontStyle.Bold);

        // Must precede the Build calls, which take handlers such as OnClickSignin from this
        // instance.
        var signIn = root.AddComponent<SignIn>(s => s.panelNewPlayer = signedIn);
        BuildEmail(root, signIn);
        BuildPin(root, signIn);
        BuildConnecting(root, signIn);
        BuildError(root, signIn);
        BuildCountdown(root, signIn);
        // Unlike the hub, which passes null and sets its own link, the course sign-in is handed
        // straight to the contact form.
        signIn.contact = ContactScreen.Build(root, signIn);
        return signIn;
    }

    /// <summary>
    /// The intro text is looked up by the name "Intro" that EntryScreen gives it. If that name
    /// changes, signIn.intro becomes null without an error, so change both together.
    /// </summary>
    private static void BuildEmail(SceneObject root, SignIn signIn)
    {
        var (screen, column, email) = EntryScreen(root, "EmailScreen", "[Sign in]", "[Sign in intro]", "[E-mail address]", "Email", "[E-mail placeholder]",
            ContentType.EmailAddress, signIn.OnClickSignin, "[Contact no e-mail]");
        Gap(column, Theme.Space.Small);
        ThemedControls.Button(column, "SignInButton", "[Sign in]", primary: true).OnClick(signIn, nameof(SignIn.OnClickSignin), s => s.OnClickSignin());
        (signIn.signIn, signIn.email, signIn.intro) = (screen, email, column.Find("Intro")?.GetComponent<TextGraphic>());
    }

    /// <summary>
    /// Return in the PIN field calls the same handler as Next. The column is not needed here,
    /// because nothing is added below the button row.
    /// </summary>
    private static void BuildPin(SceneObject root, SignIn signIn)
    {
        var (screen, _, pin, keep, row) = PinScreen(root, signIn.OnClick_Pin_Next);
        ThemedControls.Button(row, "BackButton", "[Back]", primary: false).OnClick(signIn, nameof(SignIn.OnClick_Pin_Back), s => s.OnClick_Pin_Back());
        ThemedControls.Button(row, "NextButton", "[Next]", primary: true).OnClick(signIn, nameof(SignIn.OnClick_Pin_Next), s => s.OnClick_Pin_Next());
        (signIn.enterPin, signIn.userEnteredPin, signIn.enterPinLoggedIn) = (screen, pin, keep);
    }

    /// <summary>
    /// The contactingServer component added to this screen is the one the connectivity test's rows
    /// look up for their help message.
    /// </summary>
    private static void BuildConnecting(SceneObject root, SignIn signIn)
    {
        var (screen, display) = ConnectingScreen(root);
        screen.Object.AddComponent<contactingServer>(c => (c.signInScript, c.display) = (signIn, display));
        signIn.panelConnecting = screen;
    }

    /// <summary>
    /// Setting signInScript in the callback ties the shared error screen to the course sign-in
    /// rather than the hub.
    /// </summary>
    private static void BuildError(SceneObject root, SignIn signIn) => signIn.serverErrorScreen = ErrorScreen(root, e => e.signInScript = signIn).Screen;

    /// <summary>
    /// The time label starts empty and is given to CountdownToStart, which holds both it and the
    /// sign-in.
    /// </summary>
    private static void BuildCountdown(SceneObject root, SignIn signIn)
    {
        var screen = Screen(root, "Countdown");
        var column = Column(screen.Object);
        Title(column, "[Course not open]");
        Text(column, "Intro", "[Course opens in]");
        var time = PlainLabel(new SceneObject("Time", column), "", Theme.FontSize.Title * 2, OnDark, TextAnchor.MiddleCenter, FontStyle.Bold);
        // A fixed height of one and a half times the label's font size keeps the button in place
        // whatever the text: a title size of 40 gives an 80 font in a 120 high line.
        Prefer(time.Object, height: Theme.FontSize.Title * 3);
        var tryAgain = ThemedControls.Button(column, "TryAgainButton", "[Try again]", primary: true)
            .OnClick(signIn, nameof(SignIn.OnClick_Countdown_TryAgain), s => s.OnClick_Countdown_TryAgain());
        screen.Object.AddComponent<CountdownToStart>(c => (c.signInScript, c.time) = (signIn, time));
        // Try again takes the focus, being the one control on this screen.
        screen.Object.AddComponent<FocusOnShow>(f => f.control = tryAgain.Object);
        signIn.panelCountdownToStart = screen;
    }
}

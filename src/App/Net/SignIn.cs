using App.Core;
using App.Core.Content;
using App.Net.Contact;
using App.Ui.Dialogs;
using App.Ui.Flow;
using App.Ui.Transitions;
using Engine.Hosting;
using Engine.Scenes;
using Engine.Ui.Controls;

namespace App.Net;

/// <summary>
/// The course sign-in: its screens (e-mail, PIN, connecting, error, countdown, contact form) and the
/// steps between them. Each time it is switched on it starts again on the e-mail screen, or signs
/// in without showing it; once every screen has been off for a few frames it switches itself off.
/// </summary>
public partial class SignIn : Component, ISignInSteps
{
    /// <summary>Frames with every screen off before the sign-in switches itself off.</summary>
    public const int IdleFramesBeforeOff = 10;

    public static SignIn? Of(EngineHost host) => HostInstances.Of(host).Find<SignIn>();

    /// <summary>The e-mail screen, the PIN screen, the connecting panel, the error screen, the countdown and the contact form.</summary>
    public OpenClose? signIn, enterPin, panelConnecting, serverErrorScreen, panelCountdownToStart, contact;

    /// <summary>The form below <see cref="contact"/>, found each time the sign-in opens.</summary>
    public ContactUs? ContactUs;

    /// <summary>A further panel of the flow, when the scene has one.</summary>
    public SceneObject? server;

    /// <summary>The holder of the stay-signed-in toggle on the PIN screen.</summary>
    public SceneObject? enterPinLoggedIn;

    public SceneObject? AlreadyLoggedInPanel;

    /// <summary>The screen that follows a completed sign-in.</summary>
    public SceneObject? panelNewPlayer;

    /// <summary>A screen to go to instead of <see cref="panelNewPlayer"/>, once.</summary>
    public SceneObject? panelToReturnTo;

    public SceneObject? firewallPanel;

    public InputField? email, userEnteredPin;

    /// <summary>The command line is read only while this is set.</summary>
    public bool firstRun = true;

    public bool PinFound;

    /// <summary>Consecutive frames with every screen of the flow off.</summary>
    public int closed;

    protected override void OnCreate() => HostInstances.Of(Host).Set(this);

    /// <summary>Showing the sign-in: the e-mail screen alone, filled with the kept address and PIN; or the signed-in screen; or a silent sign-in.</summary>
    protected override void OnEnable()
    {
        Game.data.ClearVersion();
        GeneralData.AvatarSprite_global = null;
        GeneralData.AvatarSpriteName = "";

        panelCountdownToStart?.Close(true);
        signIn?.Open(true);
        enterPin?.Close(true);
        panelConnecting?.Close(true);
        serverErrorScreen?.Close(true);
        firewallPanel?.SetActive(false);
        if (contact is not null)
        {
            ContactUs = contact.Object.GetComponentInChildren<ContactUs>(includeInactive: true);
            contact.Close(true);
        }

        SetUsernameAndEmail();
        ShowIntro();
        // The kept PIN, or none: a PIN typed before a sign-out never waits for the next student.
        userEnteredPin?.SetTextWithoutNotify(GeneralData.UserEnteredPin);

        if (GeneralData.LoggedIn && AlreadyLoggedInPanel is not null && !StaysForPassFail())
            ScreenFlow.Of(Host).Go(Object, AlreadyLoggedInPanel, LeaveStyle.Switch);
        if (GeneralData.SilentLogin)
        {
            signIn?.Close(true);
            DoClickSignin();
        }
    }

    /// <summary>A signed-in student whose course result is due stays on the sign-in, where the failed screen can follow.</summary>
    private static bool StaysForPassFail() =>
        (!GeneralData.IsCoreHub || GeneralData.LaunchedFromHub)
        && GeneralData.NeedToDoPassFailPanel(PassFailHandler.passFail)
        && GeneralData.app?.PanelFailed() is not null;

    protected override void OnUpdate()
    {
        if (AnyScreenOn())
        {
            closed = 0;
            return;
        }
        if (++closed >= IdleFramesBeforeOff) Object.SetActive(false);
    }

    private bool AnyScreenOn()
    {
        foreach (var screen in new[] { signIn, enterPin, contact, panelConnecting, serverErrorScreen, panelCountdownToStart })
            if (screen is not null && screen.Object.ActiveSelf) return true;
        return server is { ActiveSelf: true };
    }

    public void SetReturnPanel(SceneObject? screen) => panelToReturnTo = screen;

    /// <summary>Leaves the sign-in for the screen after it; the next-player screen is switched off and on so that its start runs again.</summary>
    public void GotoPanel_NewPlayer()
    {
        if (panelToReturnTo is not null)
        {
            panelToReturnTo.SetActive(true);
            panelToReturnTo = null;
            endedByServer = false;
        }
        else if (panelNewPlayer is not null)
        {
            if (panelNewPlayer.ActiveSelf) panelNewPlayer.SetActive(false);
            panelNewPlayer.SetActive(true);
        }
        signIn?.Close(true);
        enterPin?.Close(true);
    }

    public void ServerErrorShown() => panelConnecting?.Close();

    public void CloseServerError() => serverErrorScreen?.Close();

    /// <summary>Try again without an action of its own: the e-mail screen after the e-mail step, the kept PIN again in a silent sign-in, else the PIN screen.</summary>
    public void BackAfterServerError()
    {
        if (Connecting?.firstTimeLogin == true) OnClick_Pin_Back();
        else if (GeneralData.SilentLogin) ShowEnterPinScreen();
        else if (serverErrorScreen is { } screen) screen.onCloseEnd = ShowEnterPin;
    }
}

using App.Core;
using App.Core.Utilities;
using App.Net.Addresses;
using App.Net.Contact;
using App.Net.Start;
using App.Ui.Dialogs;
using App.Ui.Flow;
using App.Ui.Transitions;
using Engine.Hosting;
using Engine.Scenes;
using Engine.Ui.Controls;
using Engine.Ui.Text;

namespace App.Net;

/// <summary>
/// The hub's sign-in: the e-mail screen, the PIN screen with its "e-mail my PIN" dialog, the
/// connecting panel and the error screen. An accepted PIN leads to the avatar chooser or the hub
/// screen, which the hub's app type points it at.
/// </summary>
public partial class SignIn_Hub : Component, ISignInSteps
{
    public static SignIn_Hub? Of(EngineHost host) => HostInstances.Of(host).Find<SignIn_Hub>();

    /// <summary>The e-mail screen, the PIN screen, the connecting panel, the error screen.</summary>
    public OpenClose? panelSignin, panelEnterPin, panelConnecting, panelServerError;

    /// <summary>The dialog that asks whether to e-mail the PIN, showing the address; the notice that it was sent.</summary>
    public OpenClose? emailPINConfirm, emailPINSent;
    public TextGraphic? emailPINConfirmText;

    /// <summary>Optional panels a hub scene may provide.</summary>
    public SceneObject? panelContact, panelCountdownToStart, avatarButton, enterPinLoggedIn, firewallPanel;
    public ContactUs? contactUs;

    /// <summary>Set by the hub's app type: the avatar chooser, and the hub screen for the two others.</summary>
    public SceneObject? panelAvatar, panelNewPlayer, AlreadyLoggedInPanel;

    /// <summary>A screen to open instead after sign-in, once.</summary>
    public SceneObject? panelToReturnTo;

    public InputField? email, userEnteredPin;

    private contactingServer_Hub? Connecting => panelConnecting?.Object.GetComponent<contactingServer_Hub>() ?? contactingServer_Hub.Of(Host);

    protected override void OnCreate()
    {
        Debug.Log("APIHelpers.UniqueID " + APIHelpers.UniqueID + "\n");
        HostInstances.Of(Host).Set(this);
        GeneralData.Load_SavedData();
    }

    protected override void OnEnable()
    {
        LoggedInCheck.PerformLoggedInCheck();
        avatarButton?.SetActive(false);
        panelServerError?.Close(true);
        panelCountdownToStart?.SetActive(false);
        panelEnterPin?.Close(true);
        panelConnecting?.Close();
        emailPINConfirm?.Close();
        emailPINSent?.Close();
        firewallPanel?.SetActive(false);
        if (panelContact is not null)
        {
            contactUs = panelContact.GetComponentInChildren<ContactUs>(includeInactive: true);
            panelContact.SetActive(false);
        }
        SetUsernameAndEmail();
        panelSignin?.Open(true);
        // The kept PIN, or none: a PIN typed before a sign-out never waits for the next student.
        userEnteredPin?.SetTextWithoutNotify(GeneralData.UserEnteredPin);
        if (!GeneralData.LoggedIn || AlreadyLoggedInPanel is null) return;
        if (GeneralData.NeedToDoPassFailPanel(PassFailHandler.passFail) && GeneralData.app?.PanelFailed() is { } failed)
        {
            failed.Object.SetActive(true);
            return;
        }
        ScreenFlow.Of(Host).Go(Object, AlreadyLoggedInPanel, LeaveStyle.Switch);
    }

    public void SetUsernameAndEmail() => email?.SetTextWithoutNotify(GeneralData.UserEmailAddress ?? "");

    /// <summary>The e-mail screen's sign-in button, and Return in its field.</summary>
    public void OnClickSignin()
    {
        if (email?.GetComponent<Screens.EmptyFieldNote>()?.Refuses() == true) return;
        GeneralData.AvatarSpriteName = "";
        GeneralData.justSigningIn = true;
        if (email is not null) GeneralData.UserEmailAddress = email.Text.Trim();
        if (userEnteredPin is not null) GeneralData.UserEnteredPin = userEnteredPin.Text;
        if (Connecting is { } connecting) connecting.firstTimeLogin = true;
        OpenConnecting(panelSignin);
    }

    /// <summary>The PIN screen's next button, and Return in its field.</summary>
    public void OnClick_Pin_Next()
    {
        TakePin();
        if (Connecting is { } connecting) (connecting.firstTimeLogin, connecting.EmailPIN) = (false, false);
        OpenConnecting(panelEnterPin);
    }

    /// <summary>Opens the connecting panel once the screen it covers has gone, so one screen is up at a time.</summary>
    private void OpenConnecting(OpenClose? leaving)
    {
        if (leaving is { Object.ActiveSelf: true }) leaving.Close(false, true, () => panelConnecting?.Open());
        else panelConnecting?.Open();
    }

    private void TakePin()
    {
        if (userEnteredPin is not null) GeneralData.UserEnteredPin = userEnteredPin.Text;
        if (DeveloperBuild.On && GeneralData.UserEnteredPin == GeneralData.dummyDebugPin) GeneralData.ShowDebugButton = true;
    }

    public void OnClick_Pin_Back()
    {
        panelConnecting?.Close();
        panelEnterPin?.Close(false, false, () => panelSignin?.Open(false, false));
    }

    /// <summary>Asks before e-mailing the PIN, naming the address it goes to.</summary>
    public void OnClickEmailConfirm()
    {
        if (emailPINConfirmText is not null) emailPINConfirmText.Text = GeneralData.UserEmailAddress;
        panelEnterPin?.Close(false, true, () => emailPINConfirm?.Open());
    }

    /// <summary>Yes in the dialog: back to the PIN screen while the connecting panel asks for the e-mail.</summary>
    public void OnClickEmailPIN()
    {
        TakePin();
        emailPINConfirm?.Close(false, false, () => panelEnterPin?.Open(false, false));
        if (Connecting is { } connecting) (connecting.firstTimeLogin, connecting.EmailPIN) = (false, true);
        panelConnecting?.Open();
    }

    public void OnClickEmailBack() => emailPINConfirm?.Close(false, false, () => panelEnterPin?.Open(false, false));

    public void OnClickEmailOK() => emailPINSent?.Close(false, false, () => panelEnterPin?.Open(false, false));

    public void Show_MainEmailPanel() => panelSignin?.Open();

    /// <summary>A refused PIN is not kept: the PIN screen opens empty, so the retyped PIN is not added to it.</summary>
    public void ForgetWrongPin()
    {
        GeneralData.UserEnteredPin = "";
        userEnteredPin?.SetTextWithoutNotify("");
    }

    public void EnterPinToSignin() => panelEnterPin?.Close(false, false, () => panelSignin?.Open(false, false));

    public void PanelSigninOpen() => panelSignin?.Open(false, false);

    /// <summary>After an accepted e-mail step: from the e-mail screen to the PIN screen.</summary>
    public void ShowEnterPinScreen()
    {
        if (enterPinLoggedIn is not null)
        {
            enterPinLoggedIn.SetActive(GeneralData.IsDesktop);
            if (enterPinLoggedIn.GetComponentInChildren<Toggle>() is { } toggle) toggle.IsOn = GeneralData.KeepLoggedIn;
        }
        panelConnecting?.Close();
        if (panelSignin is { Object.ActiveSelf: true }) panelSignin.Close(false, true, () => panelEnterPin?.Open());
        else panelEnterPin?.Open();
    }

    public void ShowCountdownScreen()
    {
        panelConnecting?.Close();
        panelCountdownToStart?.SetActive(true);
    }

    public void HideCountdownScreen()
    {
        panelCountdownToStart?.SetActive(false);
        panelConnecting?.Open();
    }

    public void OnClick_Countdown_TryAgain()
    {
        panelCountdownToStart?.SetActive(false);
        panelEnterPin?.Close();
        panelSignin?.Open();
    }

    /// <summary>The sign-in is complete: the stay-signed-in choice is kept, and once the PIN screen has gone the next screen opens.</summary>
    public void OnPinOK(string tag, string text)
    {
        if (enterPinLoggedIn is { ActiveSelf: true } && enterPinLoggedIn.GetComponentInChildren<Toggle>() is { } toggle)
        {
            GeneralData.KeepLoggedIn = toggle.IsOn;
            if (GeneralData.IsWebGLBuild) GeneralData.SaveLocalOnlyData();
        }
        StartRoutine(LeaveAfterPinScreen());
    }

    private System.Collections.IEnumerator LeaveAfterPinScreen()
    {
        panelConnecting?.Close();
        panelEnterPin?.Close();
        while (panelEnterPin is { Object.ActiveSelf: true }) yield return Wait.EndOfFrame;
        GotoPanel_NewPlayer();
    }

    public void SetReturnPanel(SceneObject? screen) => panelToReturnTo = screen;

    /// <summary>To the screen set to return to, else the hub (the avatar chooser first while no avatar is chosen); then the sign-in goes.</summary>
    public void GotoPanel_NewPlayer()
    {
        var next = panelToReturnTo;
        panelToReturnTo = null;
        if (next is null)
        {
            GeneralData.Of(Host)?.SetAppCoreHub();
            next = string.IsNullOrEmpty(GeneralData.AvatarSpriteName) && panelAvatar is not null ? panelAvatar : panelNewPlayer;
        }
        ScreenFlow.Of(Host).Go(Object, next, LeaveStyle.Switch);
    }

    public void OnCloseEnd() => Object.SetActive(false);

    /// <summary>The connecting panel gives way to the error screen at once.</summary>
    public void ServerErrorShown() => panelConnecting?.Close(true);

    public void CloseServerError() => panelServerError?.Close();

    /// <summary>The error screen's try-again without an action of its own: the e-mail screen.</summary>
    public void BackAfterServerError() => Show_MainEmailPanel();

    /// <summary>The contact form, when the scene has one.</summary>
    public void OpenContact() => panelContact?.GetComponent<OpenClose>()?.Open();

    /// <summary>The contact form's Back: the e-mail screen again.</summary>
    public void CloseContact()
    {
        panelContact?.GetComponent<OpenClose>()?.Close();
        Show_MainEmailPanel();
    }
}

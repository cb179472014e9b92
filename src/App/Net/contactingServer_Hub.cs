using App.Core;
using App.Core.Translation;
using App.Core.Utilities;
using App.Net.Contact;
using App.Net.Queue;
using App.Net.Reachability;
using Engine.Hosting;
using Engine.Scenes;
using Engine.Ui;

namespace App.Net;

/// <summary>
/// The hub's connecting panel: each time it is shown it sends one request (the e-mail step, the
/// e-mail step that asks for the PIN by mail, or the PIN step), reads the reply, and completes an
/// accepted PIN once the upload queue has no request in flight, so the silent sign-ins go first.
/// </summary>
public partial class contactingServer_Hub : Component
{
    public static contactingServer_Hub? Of(EngineHost host) => HostInstances.Of(host).Find<contactingServer_Hub>();

    public SignIn_Hub? signInScript;

    /// <summary>Set by the screens before the panel opens: true asks for the e-mail step, false for the PIN step.</summary>
    public bool firstTimeLogin = true;

    /// <summary>This opening's request: false the e-mail step, true the PIN step.</summary>
    public bool sendVerifyPinNumber;

    /// <summary>This opening asks the server to e-mail the PIN.</summary>
    public bool EmailPIN;

    /// <summary>The PIN was accepted and the sign-in waits to be completed.</summary>
    public bool pinOk;

    /// <summary>Pictures for the error screen: a refusal, a wrong entry, no connection (the default).</summary>
    public Sprite? errorUserConfused, errorUserWrong, errorNoInternet;

    /// <summary>The busy indicator under the panel's title.</summary>
    public SceneObject? display;

    protected override void OnCreate() => HostInstances.Of(Host).Set(this);

    protected override void OnEnable()
    {
        pinOk = false;
        sendVerifyPinNumber = !firstTimeLogin;
        firstTimeLogin = true;
        AttemptLogin();
    }

    /// <summary>Completes an accepted PIN once nothing of the upload queue is in flight, or every queued item has been retried enough.</summary>
    protected override void OnUpdate()
    {
        if (!pinOk || (ServerDataSender.IsSendingData && !ServerDataSender.HaveWeRetriedEnough())) return;
        pinOk = false;
        signInScript?.OnPinOK("OnPinVerifyRequestFinished", "");
    }

    private const string CannotConnect = "I can't connect to the internet, so you can't sign in. Please enable the internet or go somewhere where you have internet access and try again.";

    /// <summary>Chooses and sends this opening's request.</summary>
    public void AttemptLogin()
    {
        GAWrapper.Start("Login", "");
        if (PingAPI.CannotReachOndoServers())
        {
            HelpMessage(translate.ConvertString(CannotConnect), SigninNoNetwork_Error_OkPressed);
            Debug.LogError("Login No Internet");
            return;
        }
        if (string.IsNullOrEmpty(GeneralData.UserEmailAddress))
        {
            StartRoutine(NoEmailMessage());
            Debug.Log("Login No Email");
            return;
        }
        contactingServer.failSessionTokenResults = null;
        if (EmailPIN)
        {
            GeneralData.SendLoginRequest_Hub(OnSendEmailRequestFinished_Hub, forcePinEmail: true);
            EmailPIN = false;
            return;
        }
        if (!sendVerifyPinNumber)
        {
            GeneralData.Of(Host)?.SetCourseData(GeneralData.HubMnemonic, "HUB", Core.Apps.APPTYPE.CORE_HUB);
            bool keptSignIn = GeneralData.KeepLoggedIn && !string.IsNullOrEmpty(GeneralData.UserEmailAddress) && GeneralData.UserEnteredPin.Length > 0;
            bool askForPinEmail = !IsPellard && !keptSignIn;
            GeneralData.SendLoginRequest_Hub(OnLoginRequestFinished_Hub, askForPinEmail);
            return;
        }
        SendPinVerify();
    }

    private static bool IsPellard =>
        (GeneralData.Of(AppHost.Current)?.Object.Parent ?? GeneralData.Of(AppHost.Current)?.Object)?.GetComponentInChildren<Core.Apps.ClientDataHolder>(includeInactive: true)?.client == Core.Apps.Client.Pellard;

    private void SendPinVerify()
    {
        if (PingAPI.CannotReachOndoServers())
            HelpMessage("I can't connect to the internet, so you can't sign in.  Please enable the internet or go somewhere where you have internet access and try again.", PinNoNetwork_Error_OkPressed);
        else GeneralData.SendPinCode_Hub(OnPinVerifyRequestFinished_Hub);
        GeneralData.loginRequest = null;
    }

    private System.Collections.IEnumerator NoEmailMessage()
    {
        yield return Wait.Seconds(0.5f);
        HelpMessage(ContactUs.ErrorNoEmailEntered(), null, ContactUsButton, errorUserWrong);
    }

    /// <summary>Asks for the e-mail step and sends it; nothing in the app calls it.</summary>
    public void SendFirstTimeLoginRequest()
    {
        (sendVerifyPinNumber, firstTimeLogin) = (false, true);
        AttemptLogin();
    }

    /// <summary>Asks for the PIN step and sends it; nothing in the app calls it.</summary>
    public void HubLoginAttempt()
    {
        sendVerifyPinNumber = true;
        AttemptLogin();
    }
}

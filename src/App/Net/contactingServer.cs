using App.Core;
using App.Core.Translation;
using App.Core.Utilities;
using App.Net.Reachability;
using Engine.Hosting;
using Engine.Scenes;
using Engine.Ui;

namespace App.Net;

/// <summary>
/// The connecting panel of the course sign-in: each time it is shown it sends the e-mail step or
/// the PIN step, shows a busy indicator once the wait has lasted, and turns every reply into the
/// next screen or a message on the sign-in's error screen.
/// </summary>
public partial class contactingServer : Component
{
    public static contactingServer? Of(EngineHost host) => HostInstances.Of(host).Find<contactingServer>();

    /// <summary>The refusal of the latest e-mail step, for the contact form; none before one and after a reply that is not JSON.</summary>
    public static FailSessionTokenData? failSessionTokenResults
    {
        get => AppHost.Session.failSessionTokenResults;
        set => AppHost.Session.failSessionTokenResults = value;
    }

    public SignIn? signInScript;

    /// <summary>When the panel is shown: true sends the e-mail step, false the PIN step. A sign-in starts with the e-mail step.</summary>
    public bool firstTimeLogin = true;

    /// <summary>The busy indicator, shown once the panel has been up for <see cref="delay"/>.</summary>
    public SceneObject? display;

    public float delay = 1.2f;
    public float timer;

    /// <summary>Pictures for the error screen: a refusal, a wrong entry, no connection (the default).</summary>
    public Sprite? errorUserConfused, errorUserWrong, errorNoInternet;

    protected override void OnCreate() => HostInstances.Of(Host).Set(this);

    protected override void OnEnable()
    {
        display?.SetActive(false);
        timer = delay;
        if (firstTimeLogin) SendFirstTimeLoginRequest();
        else SendVerifyPin();
    }

    protected override void OnUpdate()
    {
        if (display is null || display.ActiveSelf) return;
        timer -= (float)Time.DeltaTime;
        if (timer <= 0) display.SetActive(true);
    }

    /// <summary>The e-mail step: refused at once without a server or an address, else sent.</summary>
    public void SendFirstTimeLoginRequest()
    {
        GAWrapper.Start("Login", "");
        if (PingAPI.CannotReachOndoServers())
        {
            HelpMessage(translate.ConvertString("I can't connect to the internet, so you can't sign in. Please enable the internet or go somewhere where you have internet access and try again."),
                SigninNoNetwork_Error_OkPressed);
            Debug.LogError("Login No Internet");
            GeneralData.SilentLogin = false;
        }
        else if (string.IsNullOrEmpty(GeneralData.UserEmailAddress))
        {
            StartRoutine(NoEmailMessage());
            Debug.LogError("Login No Email");
            GeneralData.SilentLogin = false;
        }
        else
        {
            failSessionTokenResults = null;
            GeneralData.SendLoginRequest(OnLoginRequestFinished, GeneralData.CourseMnemonic, forcePinEmail: false, suppressPinEmail: GeneralData.SilentLogin);
        }
    }

    private System.Collections.IEnumerator NoEmailMessage()
    {
        yield return Engine.Scenes.Wait.Seconds(0.5f);
        HelpMessage(Contact.ContactUs.ErrorNoEmailEntered(), null, ContactUsButton, errorUserWrong);
    }

    /// <summary>The PIN step: refused at once without a server, else sent signed.</summary>
    public void SendVerifyPin()
    {
        if (PingAPI.CannotReachOndoServers())
            HelpMessage("I can't connect to the internet, so you can't sign in.  Please enable the internet or go somewhere where you have internet access and try again.", PinNoNetwork_Error_OkPressed);
        else GeneralData.SendPinCode(OnPinVerifyRequestFinished);
        GeneralData.SilentLogin = false;
    }
}

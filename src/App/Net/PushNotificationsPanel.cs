using App.Core;
using App.Ui.Panels;
using Engine.Scenes;

namespace App.Net;

/// <summary>
/// The offer of push notifications on the way to the start and continue screen. The desktop has no
/// push service, so the panel passes straight on each time it is shown; its Yes and No still set
/// the date of the next offer, and Yes subscribes where a push client is available.
/// </summary>
public class PushNotificationsPanel : IntroPanel
{
    public const string Marker = "PushNofifcationsMsg";

    /// <summary>The start and continue screen.</summary>
    public SceneObject? nextPanelContinueWelcome;

    /// <summary>Days until the offer is made again.</summary>
    public int days = 30;

    protected override void OnEnable()
    {
        base.OnEnable();
        GotoContinueWelcomePanel();
    }

    /// <summary>Leaves for the start and continue screen: it is switched on before this panel closes.</summary>
    public void GotoContinueWelcomePanel()
    {
        nextObject = nextPanelContinueWelcome;
        PanelButtonPressed();
        if (nextObject is null) Object.SetActive(false);
    }

    public void SetNextPromptTime() => GeneralData.NextNotificationPrompt = Time.Now.AddDays(days);

    public void OnClick_Yes()
    {
        SetNextPromptTime();
        Push.PushWrapper.Of(Host)?.Subscribe();
        GAWrapper.Marker(Marker, "Yes");
        GotoContinueWelcomePanel();
    }

    public void OnClick_No()
    {
        SetNextPromptTime();
        GAWrapper.Marker(Marker, "No");
        GotoContinueWelcomePanel();
    }
}

using App.Core;
using Engine.Scenes;

namespace App.Net.Firewall;

/// <summary>The connectivity-test edition's first screen: its start button opens the sign-in with the test panel beside it.</summary>
public class FirewallStartScript : Component
{
    public SceneObject? signinPanel, firewallPanel, getVideosPanel;

    /// <summary>The sign-in waits behind this screen: the signed-out watchdog would bring it back at once.</summary>
    protected override void OnEnable()
    {
        Start.LoggedInCheck.SuspendLoggedInCheck();
        if (signinPanel is { ActiveSelf: true }) signinPanel.SetActive(false);
    }

    public void StartFirewall()
    {
        GeneralData.LoggedIn = false;
        GeneralData.KeepLoggedIn = false;
        GeneralData.ForgetVideoCacheState();
        Start.LoggedInCheck.PerformLoggedInCheck();
        signinPanel?.SetActive(true);
        firewallPanel?.SetActive(true);
        getVideosPanel?.SetActive(false);
        Object.SetActive(false);
    }
}

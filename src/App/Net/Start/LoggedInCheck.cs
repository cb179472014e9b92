using App.Core;
using App.Core.Utilities;
using App.Net.Addresses;
using App.Ui.Flow;
using Engine.Hosting;
using Engine.Scenes;

namespace App.Net.Start;

/// <summary>The watchdog: while it is not suspended, a signed-out student finds the sign-in back, on screens returned to their start.</summary>
public class LoggedInCheck : Component
{
    public static LoggedInCheck? Of(EngineHost host) => HostInstances.Of(host).Find<LoggedInCheck>();

    /// <summary>The sign-in object to switch on.</summary>
    public SceneObject? signInPanel;

    public static bool performCheck
    {
        get => HostState.Current.performCheck;
        set => HostState.Current.performCheck = value;
    }

    /// <summary>Set when the server ended the sign-in (an upload refused with 401); the next return of the sign-in keeps the screens where they are.</summary>
    public bool signInEnded;

    /// <summary>The sign-in went over a screen that waits for it; once it has gone, the header comes back over that screen.</summary>
    private bool resuming;

    protected override void OnCreate() => HostInstances.Of(Host).Set(this);

    protected override void OnFirstFrame()
    {
        if (signInPanel is null) Debug.LogError("Oops - signInPanel is null");
    }

    /// <summary>The hub screen and a course launch suspend the watchdog.</summary>
    public static void SuspendLoggedInCheck() => performCheck = false;

    /// <summary>The hub sign-in and every course home screen resume it.</summary>
    public static void PerformLoggedInCheck() => performCheck = true;

    protected override void OnUpdate()
    {
        if (resuming && GeneralData.LoggedIn && signInPanel is { ActiveSelf: false })
        {
            resuming = false;
            if (GeneralData.Of(Host)?.panelHeader is { Object.ActiveSelf: false } header) header.Object.SetActive(true);
        }
        if (APIHelpers.DontAccessInternet || !performCheck || GeneralData.LoggedIn || signInPanel is null || signInPanel.ActiveSelf) return;
        var ended = signInEnded;
        signInEnded = false;
        // The student was in the middle of something: the sign-in goes over it, and it waits for them.
        if (ended && signInPanel.GetComponent<SignIn>() is { } signIn && CanvasManager.Of(Host)?.ScreenUp() is { } screen)
        {
            signIn.ResumeAfterEndedSignIn(screen);
            resuming = true;
            signInPanel.SetActive(true);
            return;
        }
        signInPanel.SetActive(true);
        CanvasManager.Of(Host)?.Reset();
    }
}

using App.Core;
using App.Core.Utilities;
using App.Net.Addresses;
using App.Ui.Flow;
using Engine.Scenes;

namespace App.Net.Start;

/// <summary>The watchdog: while it is not suspended, a signed-out student finds the sign-in back, on screens returned to their start.</summary>
public class LoggedInCheck : Component
{
    public static LoggedInCheck? instance { get; set; }

    /// <summary>The sign-in object to switch on.</summary>
    public SceneObject? signInPanel;

    public static bool performCheck { get; set; } = true;

    protected override void OnCreate() => instance = this;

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
        if (APIHelpers.DontAccessInternet || !performCheck || GeneralData.LoggedIn || signInPanel is null || signInPanel.ActiveSelf) return;
        signInPanel.SetActive(true);
        CanvasManager.Instance?.Reset();
    }
}

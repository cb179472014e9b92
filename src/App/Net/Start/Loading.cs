using System.Globalization;
using App.Core;
using App.Core.Utilities;
using App.Net.Addresses;
using App.Ui.Flow;
using App.Ui.Header;
using Engine.Scenes;

namespace App.Net.Start;

/// <summary>
/// The screen the app starts on: a short wait from its creation, then the sign-in, the signed-in
/// screen, or the failed screen when the course result is due. Shown again later, it leaves at once.
/// </summary>
public class Loading : Component
{
    /// <summary>Game time from the component's creation before it leaves.</summary>
    public const double WaitSeconds = 2.0;

    /// <summary>The screen for a student who is not signed in: the sign-in.</summary>
    public SceneObject? nextPanel;

    public SceneObject? AlreadyLoggedInPanel;

    public double awakeTime;

    protected override void OnCreate() => awakeTime = Time.Time;

    protected override void OnFirstFrame() => Debug.Log("Time to Start = " + Since());

    protected override void OnEnable()
    {
        // A build without the server starts its course by itself: there is nothing to wait for or decide.
        if (APIHelpers.DontAccessInternet)
        {
            Object.SetActive(false);
            return;
        }
        GeneralData.justSigningIn = false;
        if (CanvasManager.Of(Host) is not null) PanelHeader.CloseAllHeaders();
    }

    protected override void OnUpdate()
    {
        if (Time.Time - awakeTime > WaitSeconds) Leave();
    }

    private void Leave()
    {
        Debug.Log("Time at Exit is " + Since());
        ScreenFlow.Of(Host).Go(Object, NextPanel(), LeaveStyle.Switch);
    }

    private SceneObject? NextPanel()
    {
        if (APIHelpers.DontAccessInternet || !GeneralData.LoggedIn || AlreadyLoggedInPanel is null) return nextPanel;
        if (GeneralData.NeedToDoPassFailPanel(PassFailHandler.passFail) && GeneralData.app?.PanelFailed() is { } failed) return failed.Object;
        return AlreadyLoggedInPanel;
    }

    private string Since() => (Time.Time - awakeTime).ToString(CultureInfo.InvariantCulture);
}

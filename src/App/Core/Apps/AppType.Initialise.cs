using App.Net;
using Engine.Scenes;
using Engine.Ui;

namespace App.Core.Apps;

public partial class AppType
{
    /// <summary>Points the sign-in screens' signed-in successors at this kind's screen; runs each time the root becomes current.</summary>
    public void Initialise()
    {
        var signedIn = GeneralData.IsWebGLBuild && loginPanel_WebGL is not null ? LoginPanelWebGL() : LoginPanel();
        var state = GeneralData.Of(Host);
        if (state?.signInScript is { } signIn) signIn.AlreadyLoggedInPanel = signedIn;
        // The course start leads through the video update screen, so that screen lands on the home screen, where there is one.
        if (state?.updateVideos is { } updateVideos) updateVideos.AlreadyLoggedInPanel = HomeBound(state) ?? signedIn;
        if (state?.rootCanvas is { } canvas) FitCanvas(canvas, state.clientDataHolder);
    }

    /// <summary>The home screen, through the push offer that leads to it when the screens have one.</summary>
    private SceneObject? HomeBound(GeneralData state)
    {
        if (continueWelcome?.Object is not { } home) return null;
        var offer = state.rootCanvas?.Object.GetBuiltComponentsInChildren<PushNotificationsPanel>().FirstOrDefault(p => p.nextPanelContinueWelcome == home);
        return offer?.Object ?? home;
    }

    /// <summary>The root canvas takes this kind's scaler settings and, unless the client keeps its scene camera, this kind's camera.</summary>
    private void FitCanvas(Canvas canvas, ClientDataHolder? client)
    {
        if (canvasScaler is not null && canvas.GetComponent<CanvasScaler>() is { } scaler)
            (scaler.ReferenceResolution, scaler.ScreenMatchMode, scaler.MatchWidthOrHeight) = (canvasScaler.ReferenceResolution, canvasScaler.ScreenMatchMode, canvasScaler.MatchWidthOrHeight);
        if (canvasCamera is null || client?.sceneCamera is not null) return;
        if (canvas.WorldCamera is { } current && current != canvasCamera) current.Object.SetActive(false);
        canvas.WorldCamera = canvasCamera;
        canvasCamera.Object.SetActive(true);
    }
}

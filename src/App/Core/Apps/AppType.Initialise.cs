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
        if (state?.updateVideos is { } updateVideos) updateVideos.AlreadyLoggedInPanel = continueWelcome?.Object ?? signedIn;
    }
}

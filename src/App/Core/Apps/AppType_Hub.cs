using App.Net;
using Engine.Scenes;

namespace App.Core.Apps;

/// <summary>The hub's companion on its app type root: the hub screens the sign-in leads to.</summary>
public class AppType_Hub : Component
{
    public ICourseHome? continueWelcome;
    public SceneObject? mainHubPanel;
    public SceneObject? chooseAvatarPanel;
    public SceneObject? mainHubPanel_webGL;
    public SceneObject? chooseAvatarPanelWebGL;
    public SceneObject? avatarPanel;
    public SignIn_Hub? signin;
    public SceneObject? backgroundHubBitmap;
    public SceneObject? boardersObject;

    /// <summary>Runs right after the root's own initialisation when the hub root becomes current.</summary>
    public void Initalise()
    {
        if (signin is not null)
        {
            var web = GeneralData.IsWebGLBuild;
            var main = web ? mainHubPanel_webGL : mainHubPanel;
            signin.panelAvatar = web ? chooseAvatarPanelWebGL : chooseAvatarPanel;
            signin.AlreadyLoggedInPanel = main;
            signin.panelNewPlayer = main;
        }
        backgroundHubBitmap?.SetActive(false);
        boardersObject?.SetActive(false);
    }
}

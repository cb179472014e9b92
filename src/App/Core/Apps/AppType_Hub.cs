using App.Net;
using Engine.Scenes;
using Engine.Ui.Layout;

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

    /// <summary>A layout element that takes the screen's shape: its preferred width follows its preferred height.</summary>
    public LayoutElement? panelSizer;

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
        if (panelSizer is not null && Host.Application is { ScreenHeight: > 0 } screen)
            panelSizer.PreferredWidth = panelSizer.PreferredHeight * screen.ScreenWidth / screen.ScreenHeight;
        backgroundHubBitmap?.SetActive(false);
        boardersObject?.SetActive(false);
    }
}

using App.Core;
using Engine.Scenes;

namespace App.Net;

/// <summary>The hub sign-in screen: the successors the hub root sets, its error panel and its e-mail step.</summary>
public class SignIn_Hub : Component
{
    public SceneObject? panelAvatar;
    public SceneObject? AlreadyLoggedInPanel;
    public SceneObject? panelNewPlayer;
    public SceneObject? panelServerError;
    public SceneObject? panelMainEmail;

    public void Show_MainEmailPanel()
    {
        if (panelMainEmail is not null) GeneralData.Open(panelMainEmail, false, true, null, false);
    }
}

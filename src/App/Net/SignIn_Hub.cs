using Engine.Scenes;

namespace App.Net;

/// <summary>The hub sign-in screen; so far only the successors the hub root sets.</summary>
public class SignIn_Hub : Component
{
    public SceneObject? panelAvatar;
    public SceneObject? AlreadyLoggedInPanel;
    public SceneObject? panelNewPlayer;
}

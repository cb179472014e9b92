using Engine.Scenes;

namespace App.Net;

/// <summary>The course sign-in screen; so far only where a signed-in student goes next.</summary>
public class SignIn : Component
{
    public SceneObject? AlreadyLoggedInPanel;
}

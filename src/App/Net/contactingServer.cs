using Engine.Scenes;

namespace App.Net;

/// <summary>The course app's connecting panel: which sign-in step comes next.</summary>
public class contactingServer : Component
{
    public static contactingServer? instance;

    /// <summary>The sign-in is in its first-time (e-mail) step rather than the PIN step.</summary>
    public bool firstTimeLogin;

    protected override void OnCreate() => instance = this;
}

using App.Core;
using App.Ui.Dialogs;
using Engine.Scenes;

namespace App.Net;

/// <summary>The hub sign-in screen: the successors the hub root sets, its error panel and its e-mail step.</summary>
public class SignIn_Hub : Component, ISignInSteps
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

    /// <summary>The course sign-in's connecting overlay gives way, as on the course screen.</summary>
    public void ServerErrorShown() => SignIn.instance?.panelConnecting?.Close();

    public void CloseServerError()
    {
        if (panelServerError is not null) GeneralData.Close(panelServerError);
    }

    public void BackAfterServerError() => Show_MainEmailPanel();
}

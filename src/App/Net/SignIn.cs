using App.Core;
using App.Ui.Dialogs;
using App.Ui.Transitions;
using Engine.Scenes;

namespace App.Net;

/// <summary>The course sign-in screen: where a signed-in student goes next and the steps its error panel returns to.</summary>
public class SignIn : Component, ISignInSteps
{
    public static SignIn? instance;

    public SceneObject? AlreadyLoggedInPanel;

    /// <summary>The connecting overlay, the sign-in error panel and the two entry steps.</summary>
    public OpenClose? panelConnecting, serverErrorScreen, panelEnterEmail, panelEnterPin;

    protected override void OnCreate() => instance = this;

    public void ShowEnterPin() => panelEnterPin?.Open();

    /// <summary>The PIN step, once the connecting overlay has finished opening.</summary>
    public void ShowEnterPinScreen()
    {
        if (panelConnecting is null || panelConnecting.Opened()) ShowEnterPin();
    }

    /// <summary>Back from the PIN step to the e-mail step.</summary>
    public void OnClick_Pin_Back() => panelEnterPin?.Close(false, false, () => panelEnterEmail?.Open());

    public void ServerErrorShown() => instance?.panelConnecting?.Close();

    public void CloseServerError() => serverErrorScreen?.Close();

    /// <summary>A first sign-in goes back to the e-mail step, a silent one to the PIN step, any other to the PIN step once the error panel has closed.</summary>
    public void BackAfterServerError()
    {
        if (contactingServer.instance?.firstTimeLogin == true) OnClick_Pin_Back();
        else if (GeneralData.SilentLogin) ShowEnterPinScreen();
        else if (serverErrorScreen is { } screen) screen.onCloseEnd = ShowEnterPin;
    }
}

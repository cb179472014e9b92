using App.Core.Translation;
using App.Core.Utilities;
using App.Net.Contact;
using App.Ui.Dialogs;
using Engine.Ui;

namespace App.Net;

public partial class contactingServer
{
    private serverError? ErrorScreen => signInScript?.serverErrorScreen?.Object.GetComponent<serverError>();

    /// <summary>
    /// A message on the error screen once the connecting panel has closed: its text as given, the
    /// try-again and option actions, the picture (no connection by default) and the contact form's subject.
    /// </summary>
    public void HelpMessage(string message, OnButtonClicked? ok = null, OnButtonClicked? option = null, Sprite? picture = null,
        ContactUs.ContactSendServerData.SubjectType subject = ContactUs.ContactSendServerData.SubjectType.none)
    {
        signInScript?.ContactUs?.SetSubject(subject);
        if (SignIn.FirewallTestCurrent is { } test) test.errorText = message;
        if (ErrorScreen is { } screen)
        {
            (screen.onClickOK, screen.onClickOption, screen.errorCode) = (ok, option, message);
            screen.Sprite(picture ?? errorNoInternet);
        }
        Debug.LogError("Login " + message);
        if (signInScript?.panelConnecting is not { } connecting || !connecting.Object.ActiveSelf) OpenErrorScreen();
        else if (connecting.GetState() == Ui.Transitions.OpenClose.State.open) connecting.CloseAfterOpen(OpenErrorScreen);
        else connecting.Close(false, true, OpenErrorScreen);
    }

    private void OpenErrorScreen() => signInScript?.serverErrorScreen?.Open();

    /// <summary>A failure on the error screen after the "Error Oops..." prefix, with its try-again action; the option and picture stay as they were.</summary>
    public void ErrorMessage(string message, OnButtonClicked? ok)
    {
        if (SignIn.FirewallTestCurrent is { } test) test.errorText = translate.errorOops + message;
        if (ErrorScreen is { } screen)
        {
            screen.onClickOK = ok;
            screen.errorCode = translate.errorOops + message;
        }
        OpenErrorScreen();
        Debug.LogError("Login " + message);
    }

    /// <summary>The translated text of a key on the error screen, without actions.</summary>
    public void DisplayErrorMessage(string key)
    {
        if (signInScript is null) Debug.LogError("signInScript null");
        else if (signInScript.panelConnecting is null) Debug.LogError("signInScript.panelConnecting is null");
        else signInScript.panelConnecting.Close();
        HelpMessage(translate.ConvertString(key));
    }

    public void ContactUsBackButton()
    {
        signInScript?.panelConnecting?.Close();
        signInScript?.signIn?.Open();
    }

    public void ContactUsButton()
    {
        signInScript?.contact?.Open();
        signInScript?.panelConnecting?.Close();
    }

    public void SigninNoNetwork_Error_OkPressed()
    {
        signInScript?.signIn?.Open();
        signInScript?.panelConnecting?.Close();
    }

    public void PinNoNetwork_Error_OkPressed()
    {
        signInScript?.ShowEnterPin();
        signInScript?.panelConnecting?.Close();
    }

    public void CloseServerErrorScreen() => signInScript?.serverErrorScreen?.Close();

    public void HideErrorScreen() => CloseServerErrorScreen();
}

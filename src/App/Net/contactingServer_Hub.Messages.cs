using App.Core.Translation;
using App.Core.Utilities;
using App.Net.Contact;
using App.Ui.Dialogs;
using Engine.Ui;

namespace App.Net;

public partial class contactingServer_Hub
{
    private serverError? ErrorScreen => signInScript?.panelServerError?.Object.GetComponent<serverError>();

    /// <summary>The contact form's action, only when the scene has a form to open.</summary>
    private OnButtonClicked? ContactOption => signInScript?.panelContact is null ? null : ContactUsButton;

    /// <summary>A message on the error screen: the connecting panel goes at once and the error screen opens with the text, actions, picture and contact subject.</summary>
    public void HelpMessage(string message, OnButtonClicked? ok = null, OnButtonClicked? option = null, Sprite? picture = null,
        ContactUs.ContactSendServerData.SubjectType subject = ContactUs.ContactSendServerData.SubjectType.none)
    {
        signInScript?.contactUs?.SetSubject(subject);
        if (ErrorScreen is { } screen)
        {
            (screen.onClickOK, screen.onClickOption, screen.errorCode) = (ok, option, message);
            screen.Sprite(picture ?? errorNoInternet);
        }
        signInScript?.panelConnecting?.Close(true);
        signInScript?.panelServerError?.Open();
    }

    /// <summary>A failure after the "Error Oops..." prefix, with its try-again action.</summary>
    public void ErrorMessage(string message, OnButtonClicked? ok)
    {
        signInScript?.panelConnecting?.Close(true);
        if (ErrorScreen is { } screen)
        {
            (screen.onClickOK, screen.onClickOption, screen.errorCode) = (ok, null, translate.errorOops + message);
            screen.Sprite(errorNoInternet);
        }
        signInScript?.panelServerError?.Open();
        Debug.LogError("Login" + message);
    }

    /// <summary>The translated text of a key on the error screen, with the given try-again action and nothing else.</summary>
    public void DisplayLoginError(string key, OnButtonClicked? ok)
    {
        signInScript?.panelConnecting?.Close(true);
        HelpMessage(translate.ConvertString(key), ok);
    }

    public void HideErrorScreen() => CloseServerErrorScreen();

    public void CloseServerErrorScreen() => signInScript?.panelServerError?.Close();

    public void ContactUsBackButton()
    {
        signInScript?.panelConnecting?.Close(false, false, () => signInScript?.panelSignin?.Open(false, false));
        signInScript?.panelEnterPin?.Close();
    }

    public void ContactUsButton()
    {
        if (signInScript?.panelContact is null) return;
        signInScript.panelSignin?.Close(false, true, signInScript.OpenContact);
        signInScript.panelEnterPin?.Close();
        signInScript.panelConnecting?.Close();
    }

    public void SigninNoNetwork_Error_OkPressed()
    {
        signInScript?.EnterPinToSignin();
        signInScript?.panelConnecting?.Close(false, false);
    }

    public void PinNoNetwork_Error_OkPressed()
    {
        signInScript?.panelEnterPin?.Open();
        signInScript?.panelConnecting?.Close();
    }

    public void VerifyPinRetry() => Debug.Log("Clicked OK");
}

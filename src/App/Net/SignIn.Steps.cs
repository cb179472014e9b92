using App.Core;
using App.Ui.Header;
using Engine.Ui.Controls;

namespace App.Net;

public partial class SignIn
{
    private contactingServer? Connecting => panelConnecting?.Object.GetComponent<contactingServer>() ?? contactingServer.Of(Host);

    /// <summary>The e-mail screen's sign-in button, and Return in its field.</summary>
    public void OnClickSignin()
    {
        if (email?.GetComponent<Screens.EmptyFieldNote>()?.Refuses() == true) return;
        GeneralData.AvatarSpriteName = "";
        DoClickSignin();
    }

    /// <summary>Starts the e-mail step: the typed address is kept and the connecting panel, once the e-mail screen has gone, sends it.</summary>
    public void DoClickSignin()
    {
        GeneralData.justSigningIn = true;
        if (email is not null)
        {
            var typed = email.Text.Trim();
            if (endedByServer && !string.Equals(typed, GeneralData.UserEmailAddress, StringComparison.OrdinalIgnoreCase)) EndHeldStudent();
            GeneralData.UserEmailAddress = typed;
        }
        if (signIn is not null) signIn.Close(false, true, () => panelConnecting?.Open());
        else panelConnecting?.Open();
        if (Connecting is { } connecting) connecting.firstTimeLogin = true;
    }

    public void SetUsernameAndEmail() => email?.SetTextWithoutNotify(GeneralData.UserEmailAddress ?? "");

    /// <summary>After an accepted e-mail step: a silent sign-in sends the kept PIN at once, otherwise the PIN screen follows the connecting panel.</summary>
    /// <summary>A refused PIN is not kept: the PIN screen opens empty, so the retyped PIN is not added to it.</summary>
    public void ForgetWrongPin()
    {
        GeneralData.UserEnteredPin = "";
        userEnteredPin?.SetTextWithoutNotify("");
    }

    public void ShowEnterPinScreen()
    {
        if (GeneralData.SilentLogin)
        {
            userEnteredPin?.SetTextWithoutNotify(GeneralData.UserEnteredPin);
            OnClick_Pin_Next();
            return;
        }
        if (panelConnecting is { } connecting) connecting.onOpenEnd = () => connecting.Close(false, true, ShowEnterPin);
        else ShowEnterPin();
    }

    /// <summary>Opens the PIN screen, its stay-signed-in toggle set from the kept choice on the desktop, and puts the typing into the PIN.</summary>
    public void ShowEnterPin()
    {
        enterPin?.Open();
        if (enterPinLoggedIn is not null)
        {
            enterPinLoggedIn.SetActive(GeneralData.IsDesktop);
            if (enterPinLoggedIn.GetComponentInChildren<Toggle>() is { } toggle) toggle.IsOn = GeneralData.KeepLoggedIn;
        }
    }

    /// <summary>The PIN screen's next button, and Return in its field: the PIN is kept and, once the screen has gone, sent.</summary>
    public void OnClick_Pin_Next()
    {
        if (userEnteredPin is not null) GeneralData.UserEnteredPin = userEnteredPin.Text;
        if (DeveloperBuild.On && GeneralData.UserEnteredPin == GeneralData.dummyDebugPin) GeneralData.ShowDebugButton = true;
        void Send()
        {
            if (Connecting is { } connecting)
            {
                connecting.firstTimeLogin = false;
                // A silent sign-in's retry comes after the error screen closed the connecting panel, so it opens that panel again too.
                if (connecting.Object.ActiveInHierarchy) connecting.SendVerifyPin();
                else panelConnecting?.Open();
            }
            GeneralData.SilentLogin = false;
        }
        if (enterPin is not null) enterPin.Close(false, true, Send);
        else Send();
    }

    public void OnClick_Pin_Back() => enterPin?.Close(false, false, () => signIn?.Open());

    public void ShowCountdownScreen()
    {
        panelConnecting?.Close();
        panelCountdownToStart?.Open();
    }

    /// <summary>The countdown's try-again button, and the countdown reaching the start: back to the e-mail screen.</summary>
    public void OnClick_Countdown_TryAgain()
    {
        panelCountdownToStart?.Close();
        signIn?.Open();
    }

    /// <summary>The PIN was accepted: the stay-signed-in choice is kept, and once the connecting panel has closed the sign-in leaves.</summary>
    public void OnPinOK(string tag, string text)
    {
        if (enterPinLoggedIn is { ActiveSelf: true } && enterPinLoggedIn.GetComponentInChildren<Toggle>() is { } toggle)
        {
            GeneralData.KeepLoggedIn = toggle.IsOn;
            if (GeneralData.IsDesktop) GeneralData.SaveLocalOnlyData();
        }
        PanelHeader.SetPellardExtraData(GeneralData.UserName);
        if (panelConnecting is { } connecting) connecting.CloseAfterOpen(GotoPanel_NewPlayer);
        else GotoPanel_NewPlayer();
    }
}

using System.Globalization;
using App.Core;
using App.Core.Translation;
using App.Core.Utilities;
using App.Net.Contact;
using App.Net.Queue;
using App.Ui.Dialogs;
using Engine.Platform.Http;
using Engine.Platform.Json;
using Engine.Ui;

namespace App.Net;

public partial class contactingServer
{
    /// <summary>The reply of the e-mail step: on to the PIN or the countdown, or the refusal or failure on the error screen.</summary>
    public void OnLoginRequestFinished(HttpRequest request, HttpResponse? response)
    {
        try
        {
            switch (request.State)
            {
                case RequestState.Finished when response is not null:
                    LoginReplied(response);
                    break;
                case RequestState.Error:
                    Debug.LogError("OnLoginRequestFinished Request Finished with Error! " + ExceptionText(request.Exception));
                    signInScript?.panelConnecting?.Close();
                    var message = request.Exception?.Message ?? "";
                    if (GeneralData.CannotAccessInternet) message += "\n" + translate.ConvertString("You may not have internet access. Please check your internet connection and try again.");
                    ErrorMessage(message, null);
                    break;
                case RequestState.Aborted or RequestState.ConnectionTimedOut or RequestState.TimedOut:
                    Debug.LogError("Login NonHub HTTPRequestStates." + request.State);
                    DisplayErrorMessage("OnLoginRequestFinished_" + request.State);
                    break;
            }
        }
        catch (Exception e)
        {
            Debug.LogError("Login " + e.Message, e);
            HelpMessage(translate.ConvertString("The login attempt has failed (Unknown exception). Please try again. Thank you."));
        }
    }

    private void LoginReplied(HttpResponse response)
    {
        int status = response.StatusCode;
        var text = response.Text;
        if (status is 200 or 201 && GeneralData.DecodeLoginRequest(text))
        {
            signInScript?.ShowEnterPinScreen();
            GAWrapper.End("Login", "");
        }
        else if (status == 202 && GeneralData.DecodeLoginRequest_CantStart(text))
        {
            GeneralData.SilentLogin = false;
            GAWrapper.End("Login", "");
            signInScript?.ShowCountdownScreen();
        }
        else Refused(response);
    }

    /// <summary>A refused e-mail step: the refusal record is kept for the contact form and its text shown.</summary>
    private void Refused(HttpResponse response)
    {
        int status = response.StatusCode;
        var text = response.Text;
        Debug.LogError("Login Server Response:" + status.ToString(CultureInfo.InvariantCulture));
        GeneralData.SilentLogin = false;
        failSessionTokenResults = ReadOrNull<FailSessionTokenData>(text);
        if (status == 401)
        {
            // A 401 that is not JSON gets the general refusal, so the connecting panel never stays up waiting.
            if (failSessionTokenResults is { } refusal)
                HelpMessage("<align=center><color=yellow>" + GeneralData.UserEmailAddress + "</color>\n</align><align=left>" + refusal.error + "\n</align>",
                    ContactUsBackButton, ContactUsButton, errorUserConfused, ContactUs.ContactSendServerData.SubjectType.trial_request);
            else HelpMessage(GeneralRefusal(response));
            return;
        }
        if (ReadOrNull<FailData>(text) is not { } fail)
        {
            HelpMessage(GeneralRefusal(response));
            return;
        }
        TellRefusal(status, fail, HelpMessage, ContactUsButton, errorUserConfused, () => signInScript?.SetUsernameAndEmail());
    }

    /// <summary>How an error screen is asked to tell a message: text, try-again and option actions, picture and the contact form's subject.</summary>
    internal delegate void RefusalTeller(string message, OnButtonClicked? ok, OnButtonClicked? option, Sprite? picture, ContactUs.ContactSendServerData.SubjectType subject);

    /// <summary>
    /// A readable refusal as the course's and the hub's sign-ins both tell it: 406 offers the contact
    /// form for a trial; 472 tells the server's sentence and takes the user name it gives, shown with
    /// the address; any other status tells the sentence with its codes.
    /// </summary>
    internal static void TellRefusal(int status, FailData fail, RefusalTeller tell, OnButtonClicked? contact, Sprite? confused, Action showUserName)
    {
        if (status == 406)
        {
            tell(ContactUs.Error406(), null, contact, confused, ContactUs.ContactSendServerData.SubjectType.trial_request);
            return;
        }
        tell(FailText(fail, status), null, null, null, ContactUs.ContactSendServerData.SubjectType.none);
        if (status != 472) return;
        GeneralData.UserName = fail.username ?? "";
        showUserName();
    }

    /// <summary>A refusal's sentence with its codes: the status, the server's code (else the HTTP status) and the user name when there is one.</summary>
    internal static string FailText(FailData fail, int status) =>
        fail.error + "\n(" + fail.status + "/" + (string.IsNullOrEmpty(fail.code) ? status.ToString(CultureInfo.InvariantCulture) : fail.code)
        + (string.IsNullOrEmpty(fail.username) ? "" : "/" + fail.username) + ")";

    /// <summary>The refusal told when the reply cannot be read: the status as the server named it, and where to write.</summary>
    internal static string GeneralRefusal(HttpResponse response) =>
        translate.ConvertString("An error occured during signing in. The error was") + "\"" + response.ReasonPhrase + "\" "
        + translate.ConvertString("with an error code") + " \"" + response.StatusCode.ToString(CultureInfo.InvariantCulture) + "\".\n"
        + translate.ConvertString("Sign-in error persists");

    /// <summary>The record a reply holds, or none when it is not JSON (the failure is logged).</summary>
    internal static T? ReadOrNull<T>(string text) where T : class
    {
        try
        {
            return JsonRecords.Read<T>(text);
        }
        catch (Exception e)
        {
            Debug.Log("The sign-in reply is not a " + typeof(T).Name + ": " + e.Message, e);
            return null;
        }
    }

    private static string ExceptionText(Exception? e) => e is null ? "No Exception" : e.Message + "\n" + e.StackTrace;
}

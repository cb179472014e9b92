using System.Globalization;
using App.Core;
using App.Core.CourseList;
using App.Core.Translation;
using App.Core.Utilities;
using App.Net.Contact;
using App.Net.Queue;
using Engine.Platform.Http;

namespace App.Net;

// The replies of the hub's three requests. Reply texts carry the PIN and every public id, so they
// never reach the log; only their status does.
public partial class contactingServer_Hub
{
    private static void LogFinished(HttpResponse response) =>
        Debug.Log("Request Finished Successfully!\nCode:" + response.StatusCode.ToString(CultureInfo.InvariantCulture));

    /// <summary>The e-mail step: a readable 200 leads to the PIN screen; anything else is a refusal or a failure on the error screen.</summary>
    public void OnLoginRequestFinished_Hub(HttpRequest request, HttpResponse? response)
    {
        try
        {
            switch (request.State)
            {
                case RequestState.Finished when response is not null:
                    LogFinished(response);
                    // An unreadable 200 is a refusal: the PIN step would go to an empty registration.
                    if (response.StatusCode == 200 && GeneralData.DecodeHubLoginRegistration(response.Text))
                    {
                        if (sendVerifyPinNumber) SendPinVerify();
                        else signInScript?.ShowEnterPinScreen();
                    }
                    else Refused(response);
                    break;
                case RequestState.Error:
                    Debug.LogError("Login HUB2 HTTPRequestStates.Error");
                    DisplayLoginError("OnLoginRequestFinished_HUB_Error", SigninNoNetwork_Error_OkPressed);
                    break;
                case RequestState.Aborted or RequestState.ConnectionTimedOut or RequestState.TimedOut:
                    Debug.LogError("Login HUB2 HTTPRequestStates." + request.State);
                    DisplayLoginError(FailureKey(request.State), null);
                    break;
            }
        }
        catch (Exception e)
        {
            Debug.LogError("Login" + e.Message, e);
            HelpMessage(translate.ConvertString("The login attempt has failed (Unknown exception). Please try again. Thank you."));
        }
    }

    /// <summary>The e-mail step that asks for the PIN by mail: a 200 lets the PIN screen come back; refusals and failures on the error screen.</summary>
    public void OnSendEmailRequestFinished_Hub(HttpRequest request, HttpResponse? response)
    {
        try
        {
            switch (request.State)
            {
                case RequestState.Finished when response is not null:
                    LogFinished(response);
                    if (response.StatusCode == 200)
                    {
                        GeneralData.DecodeHubLoginRegistration(response.Text);
                        signInScript?.panelConnecting?.Close(false, false);
                        return;
                    }
                    Debug.LogError("Login Server Response:" + response.StatusCode.ToString(CultureInfo.InvariantCulture));
                    contactingServer.failSessionTokenResults = contactingServer.ReadOrNull<FailSessionTokenData>(response.Text);
                    if (response.StatusCode == 401)
                    {
                        ShowUnknownStudent();
                        return;
                    }
                    HelpMessage(translate.ConvertString("An error occured during requesting your pin code. The error was") + "\"" + response.ReasonPhrase + "\" "
                        + translate.ConvertString("with an error code") + " \"" + response.StatusCode.ToString(CultureInfo.InvariantCulture) + "\"."
                        + translate.ConvertString("Sign-in error persists"));
                    break;
                case RequestState.Error:
                    Debug.LogError("OnSendEmailRequestFinished_Hub HTTPRequestStates.Error");
                    DisplayLoginError("OnLoginRequestFinished_HUB_Error", SigninNoNetwork_Error_OkPressed);
                    break;
                case RequestState.Aborted or RequestState.ConnectionTimedOut or RequestState.TimedOut:
                    Debug.LogError("OnSendEmailRequestFinished_Hub." + request.State);
                    DisplayLoginError(FailureKey(request.State), null);
                    break;
            }
        }
        catch (Exception e)
        {
            Debug.LogError("Login" + e.Message, e);
            HelpMessage(translate.ConvertString("The request pin email has failed (Unknown exception). Please try again. Thank you."));
        }
    }

    /// <summary>The PIN step: 200 or 201 takes the course list and waits for the queue; 406 is a wrong PIN; anything else on the error screen.</summary>
    public void OnPinVerifyRequestFinished_Hub(HttpRequest request, HttpResponse? response)
    {
        switch (request.State)
        {
            case RequestState.Finished when response is not null:
                LogFinished(response);
                if (response.StatusCode is 200 or 201) AcceptPin(response.Text);
                else if (response.StatusCode == 406)
                {
                    signInScript?.ForgetWrongPin();
                    HelpMessage(translate.ConvertString("The pin you entered was incorrect. Please check the email sent to you for the correct pin number and try again."),
                        () => signInScript?.EnterPinToSignin(), null, errorUserWrong);
                }
                else ErrorMessage(response.ReasonPhrase + " (Code " + response.StatusCode.ToString(CultureInfo.InvariantCulture) + " )", null);
                break;
            case RequestState.Error or RequestState.Aborted or RequestState.ConnectionTimedOut or RequestState.TimedOut:
                Debug.LogError("OnPinVerifyRequestFinished " + request.State);
                DisplayLoginError(FailureKey(request.State), VerifyPinRetry);
                break;
        }
    }

    /// <summary>The accepted PIN's course list becomes the hub's; silent sign-ins are queued for started courses without a public id.</summary>
    private void AcceptPin(string text)
    {
        var courses = new HUB_CourseList();
        GeneralData.HubCourseData = courses;
        courses.Decode(text);
        courses.hub_download_url = courses.hub_download_url.TrimEnd('/');
        GeneralData.AvatarSpriteName = courses.hub_registration?.avatar ?? "";
        GeneralData.LoadAvatar();
        // The public id first: queued items sign with the id current when they are made.
        GeneralData.Public_id = courses.FindValidPublicID();
        // The PIN is kept per public id, which a first sign-in learns only now.
        GeneralData.UserEnteredPin = GeneralData.UserEnteredPin;
        HubCourseIds.GetHubCourseListPublicIds();
        pinOk = true;
        GeneralData.LoggedIn = true;
        GeneralData.UserName = courses.player_name ?? "";
        HubCourseIds.ResetList();
        Core.Students.StudentTags.SetTags(courses.tags);
    }

    private static string FailureKey(RequestState state) => state switch
    {
        RequestState.Error => "OnLoginRequestFinished_HUB_Error",
        RequestState.Aborted => "OnLoginRequestFinished_HUB_Aborted",
        RequestState.ConnectionTimedOut => "OnLoginRequestFinished_HUB_ConnectionTimeOut",
        _ => "OnLoginRequestFinished_HUB_TimeOut",
    };

    /// <summary>A refused e-mail step: the refusal is kept for the contact form and its text shown.</summary>
    private void Refused(HttpResponse response)
    {
        int status = response.StatusCode;
        Debug.LogError("Login Server Response:" + status.ToString(CultureInfo.InvariantCulture));
        contactingServer.failSessionTokenResults = contactingServer.ReadOrNull<FailSessionTokenData>(response.Text);
        if (status == 401)
        {
            ShowUnknownStudent();
            return;
        }
        if (contactingServer.ReadOrNull<FailData>(response.Text) is not { } fail)
        {
            HelpMessage(contactingServer.GeneralRefusal(response));
            return;
        }
        // The hub offers the contact form with a 403 as well.
        if (status == 403) HelpMessage(contactingServer.FailText(fail, status), null, ContactOption);
        else contactingServer.TellRefusal(status, fail, HelpMessage, ContactOption, errorUserConfused, () => signInScript?.SetUsernameAndEmail());
    }

    /// <summary>A 401: the server's sentence alone, with the contact form offered; nothing without a readable refusal.</summary>
    private void ShowUnknownStudent()
    {
        if (contactingServer.failSessionTokenResults is { } refusal)
            HelpMessage(refusal.error ?? "", ContactUsBackButton, ContactOption, errorUserConfused, ContactUs.ContactSendServerData.SubjectType.trial_request);
    }

}

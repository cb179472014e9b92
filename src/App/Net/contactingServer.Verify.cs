/*
 * Turns the outcome of the PIN request, which SendVerifyPin starts with this callback, into the
 * next step of the course sign-in. The request's state is judged first, and the HTTP status only
 * once a response has arrived. A wrong PIN goes through HelpMessage, which closes the connecting
 * panel itself; the other failures go through ErrorMessage, which does not.
 */
using System.Globalization;
using App.Core;
using App.Core.Translation;
using App.Core.Utilities;
using Engine.Platform.Http;

namespace App.Net;

public partial class contactingServer
{
    /// <summary>The reply of the PIN step: signed in, a wrong PIN, or the failure on the error screen. Reply bodies are not logged.</summary>
    public void OnPinVerifyRequestFinished(HttpRequest request, HttpResponse? response)
    {
        try
        {
            switch (request.State)
            {
                case RequestState.Finished when response is not null:
                    Debug.Log("Request Finished Successfully!");
                    // Only 201 signs in; a 200 reaches the last branch and reads like "OK (Code
                    // 200 )".
                    if (response.StatusCode == 201)
                    {
                        GeneralData.DecodePinCodeResponse(response.Text);
                        signInScript?.OnPinOK("OnPinVerifyRequestFinished", "");
                    }
                    else if (response.StatusCode == 406)
                    {
                        signInScript?.ForgetWrongPin();
                        // The null actions replace those an earlier message left on the error
                        // screen.
                        HelpMessage(translate.ConvertString("The pin you entered was incorrect. Please check the email sent to you for the correct pin number and try again."), null, null, errorUserWrong);
                    }
                    else ErrorMessage(response.ReasonPhrase + " (Code " + response.StatusCode.ToString(CultureInfo.InvariantCulture) + " )", null);
                    break;
                case RequestState.Error:
                    Debug.LogError("OnPinVerifyRequestFinished Request Finished with Error! " + ExceptionText(request.Exception));
                    // Closed here because ErrorMessage only opens the error screen.
                    signInScript?.panelConnecting?.Close();
                    ErrorMessage((request.Exception?.Message ?? "") + (string.IsNullOrEmpty(response?.ReasonPhrase) ? "" : " " + response.ReasonPhrase), null);
                    break;
                case RequestState.Aborted or RequestState.ConnectionTimedOut or RequestState.TimedOut:
                    signInScript?.panelConnecting?.Close();
                    var message = request.Exception?.Message ?? "Unknown";
                    Debug.LogError(message);
                    ErrorMessage(message, null);
                    break;
            }
        }
        catch (Exception e)
        {
            Debug.Log("OnPinVerifyRequestFinished " + e.Message, e);
            // Whatever decoding or OnPinOK throws ends here: the screen gets this fixed text, the
            // log the details.
            ErrorMessage("OnPinVerifyRequestFinished", null);
        }
    }
}

/*
 * Turns the reply to a session request into the panel's next move. A readable session is merged
 * and goes on to the content check, whose answer arrives in Reload. Failures either open the retry
 * dialog, clear triedToGetData so that OnUpdate sends again, or exit the panel.
 */
using App.Core;
using App.Core.Translation;
using App.Core.Utilities;
using Engine.Platform.Http;

namespace App.Downloads.Progress;

public partial class GetProgressFromServer
{
    /// <summary>The session reply, by request state and status.</summary>
    public void OnGetProgressDataCallback(HttpRequest request, HttpResponse? response)
    {
        // A reply that arrives after the panel was left must not open dialogs or switch screens.
        if (!Object.ActiveInHierarchy) return;
        switch (request.State)
        {
            case RequestState.Finished when response is not null:
                OnSessionReply(request, response);
                break;
            // triedToGetData stays true, so nothing is sent until the dialog is answered with
            // Retry.
            case RequestState.Error or RequestState.ConnectionTimedOut or RequestState.TimedOut:
                ShowDialog(translate.errorOops + translate.ConvertString("The server timed out. You may have a very poor internet connection.") + " "
                    + translate.ConvertString("Please find somewhere with a better WIFI signal and try again."), null);
                break;
            default:
                GeneralData.ReportFail(request, response);
                // timeToGetData has already passed, so the next frame step can send again without
                // a wait.
                triedToGetData = false;
                break;
        }
    }

    private void OnSessionReply(HttpRequest request, HttpResponse response)
    {
        switch (response.StatusCode)
        {
            // Must precede the plain 200 or 304 case: an empty body skips both merge and content
            // check.
            case 200 or 304 when response.Data.Length == 0:
                ExitThisPanel();
                break;
            case 200 or 304:
                MergeThenCheckContent(response.Text);
                break;
            case 201 or 204:
                MergeThenCheckContent("");
                break;
            case 401:
                Debug.LogError("Unauthorised 401 error");
                SignOut();
                break;
            case 404:
                Debug.LogError("Whacky 404 error");
                SignOut();
                break;
            default:
                // A failing server is asked again, less often each time, up to once a minute.
                GeneralData.ReportFail(request, response);
                // Waits run 0.75, 1.5, 3, 6, 12, 24 and 48 seconds, then stay at 60.
                TryGettingtheData(Math.Min(RetryDelay * MathF.Pow(2, failedRequests), LongestRetryDelay));
                failedRequests++;
                break;
        }
    }

    /// <summary>The server does not know the student: signed out, the panel exits, and the next frame step leads to the sign-in.</summary>
    private void SignOut()
    {
        GeneralData.LoggedIn = false;
        // This may open the retry dialog when no question order is held; LeaveSignedOut closes it.
        ExitThisPanel();
    }

    private void MergeThenCheckContent(string text)
    {
        failedRequests = 0;
        try
        {
            GeneralData.ProcessPlayerSession(text);
        }
        catch (FormatException e)
        {
            Debug.LogWarning("The session from the server could not be read: " + e.Message, e);
            ShowDialog(translate.errorOops + translate.ConvertString("Please check your internet connection and try again."), null);
            return;
        }
        GeneralData.CheckForVersionOfServerQuestions(Reload);
    }
}

/*
 * Handles the server's replies to the reviewer box's two requests, fetching the content and
 * sending it. Both handlers first turn away a request that did not finish, then choose by status
 * code, and they close their paths with popupDialog.SetOK. That matters because the box may have
 * opened the popup without buttons while waiting, and SetOK is what gives the reviewer a way out.
 * Fetched content goes through TakeContent, which puts the old record back if the new one is not
 * accepted.
 */
using App.Core;
using App.Core.Content;
using App.Core.Utilities;
using Engine.Platform.Http;

namespace App.DevTools.Review;

public partial class infobox
{
    /// <summary>
    /// The content reply. A body decodes into a fresh record that replaces the content only when the
    /// whole of it decoded and was taken up; otherwise the content in memory, and the reviewer's
    /// edits in it, stay as they were.
    /// </summary>
    public void OnGetLatestQuestions_Finished(HttpRequest request, HttpResponse? response)
    {
        Debug.Log("DecodeServerJsonToQuestions " + (response?.StatusCode.ToString(System.Globalization.CultureInfo.InvariantCulture) ?? "none"));
        // Both tests are needed: a request can end in another state, and the code below reads the
        // response without further null checks.
        if (request.State != RequestState.Finished || response is null)
        {
            Debug.Log("OnGetLatestQuestions_Finished " + request.State);
            // The fetch made at startup shows no waiting text but ends in this handler too, so its
            // failure is also reported once a popup exists.
            popupDialog?.SetOK("Failed to get data from the server", null);
            return;
        }
        Debug.Log("Request Finished Successfully!\n" + response.StatusCode);
        switch (response.StatusCode)
        {
            case 204:
                popupDialog?.SetOK("Data is up to date", null);
                SetupVersionInfo();
                break;
            // The guard applies to both codes, so an empty body never reaches the decoder.
            case 200 or 304 when string.IsNullOrEmpty(response.Text):
                popupDialog?.SetOK("Failed to get data from the server", null);
                break;
            // A 304 that carries a body is decoded just like a 200.
            case 200 or 304:
                Debug.LogError("DecodeServerJsonToQuestions from infobox:OnGetLatestQuestions_Finished");
                if (TakeContent(response.Text))
                {
                    // Comes after TakeContent because the line prints the version and date of
                    // Game.data, which has just been replaced.
                    SetupVersionInfo();
                    // Refills only the screen on show; ShownReview gives null when it is hidden,
                    // and a hidden screen refills itself when enabled.
                    ShownReview()?.SetupQuestion();
                    popupDialog?.SetOK("Questions retrieved from Server correctly", null);
                }
                else popupDialog?.SetOK("Decoding error - the data on this PC is kept as it was", null);
                break;
            default:
                popupDialog?.SetOK(UnknownCode(response), null);
                break;
        }
    }

    private static bool TakeContent(string text)
    {
        // This keeps a reference, not a copy. Putting it back restores the reviewer's edits only
        // because decoding builds a new record instead of changing this one.
        var before = Game.data;
        if (GeneralData.DecodeServerJsonToQuestions(text)) return true;
        // A text that decoded but was then refused (it asks for a newer app) must not replace the content either.
        Game.data = before;
        return false;
    }

    /// <summary>
    /// Called once the upload started by OnClickSendToServer ends. A failed request returns before
    /// anything is decoded.
    /// </summary>
    public void OnSendLatestQuestions_Finished(HttpRequest request, HttpResponse? response)
    {
        if (request.State != RequestState.Finished || response is null)
        {
            Debug.Log("OnSendLatestQuestions_Finished " + request.State);
            popupDialog?.SetOK("The question data could not be sent: " + request.State, null);
            return;
        }
        Debug.Log("Request Finished Successfully!\n" + response.StatusCode);
        // Loaded only after a reply has arrived, for the messages of 403, 406 and 422 that tell
        // the reviewer where to write.
        var support = AppSettings.Load(AppHost.Folders).supportAddress;
        switch (response.StatusCode)
        {
            case 204:
                popupDialog?.SetOK("Data is up to date", null);
                SetupVersionInfo();
                break;
            case 200 when string.IsNullOrEmpty(response.Text):
                popupDialog?.SetOK("Failed to get data from the server", null);
                break;
            case 200:
                var read = GeneralData.DecodeSendServerJsonResponse(response.Text);
                // Runs after decoding so that the line shows any version change the reply made,
                // and runs even if the reply could not be read.
                SetupVersionInfo();
                popupDialog?.SetOK(read ? "Completed OK" : "The server's reply could not be read", null);
                break;
            case 403:
                popupDialog?.SetOK("You are not allowed to edit questions. Please contact your compliance officer, or write to " + support + ".", null);
                break;
            case 406:
                popupDialog?.SetOK("The server reported an internal code error. Please write to " + support + ".", null);
                break;
            case 422:
                popupDialog?.SetOK("The server is having a bad day. Please try again shortly; if it goes on, write to " + support + ".", null);
                break;
            default:
                popupDialog?.SetOK(UnknownCode(response), null);
                break;
        }
    }

    /// <summary>
    /// Shared by both handlers for codes they have no case for. A 500 gives "error code 500"
    /// followed at the end by the server's reason phrase, such as "Internal Server Error".
    /// </summary>
    private static string UnknownCode(HttpResponse response) =>
        "Oh No!  I got an error code " + response.StatusCode + " but I don't know why - maybe this explains something - " + response.ReasonPhrase;
}

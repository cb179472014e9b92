/*
 * Fetches the course's progress record with a signed request and passes the outcome to OnGotData.
 * GetProgress either applies the local copy at once or sends the request, whose reply
 * OnGetProgressFinished sorts by state and status code. publicID, courseType and courseMnemonic
 * must be set first: the id forms the address and the signing key, and the other two check the
 * reply.
 */
using App.Core;
using App.Core.Apps;
using App.Core.Utilities;
using App.Core.Wexa;
using App.Net.Addresses;
using App.Net.Signing;
using Engine.Platform.Http;

namespace App.Hub;

public partial class HUB_Feedback
{
    public partial class Feedback
    {
        /// <summary>The course of the card: the fetched record is applied only when it names this course.</summary>
        public string courseMnemonic = "";

        /// <summary>
        /// Must match the reply's appType, or the record is logged and dropped.
        /// </summary>
        public APPTYPE courseType = APPTYPE.OTHER;

        /// <summary>The current fetch may play the card's change particles.</summary>
        public bool showParticles;

        /// <summary>
        /// Fetches this card's record: the local copy while the device has no network or the course has
        /// no public id yet (the server keeps no record without one), else from the server.
        /// </summary>
        public void GetProgress(bool particles)
        {
            // Kept in a field because the reply is handled in a later callback.
            showParticles = particles;
            if (string.IsNullOrEmpty(publicID) || GeneralData.CannotAccessInternet || AppHost.FindHttp() is null)
            {
                if (OwnLocalCopy() is { } copy) OnGotData(copy, restored: false);
                return;
            }
            var request = new HTTPRequest_Authentication_Token(Url.Combine(APIUrls.StudentProgress_URL, publicID), RequestMethod.Get, OnGetProgressFinished);
            request.Request.DisableCache = true;
            request.Request.Timeout = TimeSpan.FromSeconds(20);
            request.Send(hashKeyString);
        }

        private void OnGetProgressFinished(HttpRequest request, HttpResponse? response)
        {
            if (request.State != RequestState.Finished || response is null)
            {
                if (request.Exception is { } e) Debug.LogError("OnGetProgressFinished Error 2" + e.Message);
                // Set before the call, so OnGotData compares the copy with itself and plays no
                // particles.
                if (OwnLocalCopy() is { } copy) data = copy;
                OnGotData(data, restored: false);
                return;
            }
            switch (response.StatusCode)
            {
                case 200 or 304:
                    // An empty body leaves the card as it stands.
                    if (response.Text is not { Length: > 0 } text) return;
                    // Filled separately, so an unreadable reply cannot leave the held record half
                    // overwritten.
                    var record = new Data();
                    try
                    {
                        GeneralData.FromJsonOverwrite(text, record);
                    }
                    catch (Exception e)
                    {
                        Debug.LogError("OnGetProgressFinished unreadable reply for " + courseMnemonic, e);
                        return;
                    }
                    if (record.appType == courseType && record.mnemonic == courseMnemonic)
                    {
                        OnGotData(record, restored: false);
                        return;
                    }
                    if (record.appType != courseType) Debug.LogError("OnGetProgressFinished mismatch: " + courseType + " " + record.appType);
                    Debug.LogError("OnGetProgressFinished mismatch: " + courseMnemonic + " " + record.mnemonic);
                    Debug.Log(publicID + " " + text);
                    return;
                case 204 or 404:
                    // No record on the server: null keeps the held one, else the local copy, else
                    // "Not Started".
                    OnGotData(null, restored: false);
                    return;
                default:
                    Debug.LogError("OnGetProgressFinished Error 1" + response.ReasonPhrase + " " + response.StatusCode);
                    // Repaints the held record after any other status code, which still lets
                    // OnGotData ask for the leaderboard.
                    OnGotData(data, restored: false);
                    return;
            }
        }
    }
}

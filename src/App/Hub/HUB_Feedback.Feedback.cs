using App.Core;
using App.Core.Storage;
using App.Core.Translation;
using App.Core.Utilities;
using App.Core.Wexa;
using App.Net.Addresses;
using App.Net.Queue;
using App.Net.Signing;
using Engine.Platform.Http;
using Engine.Platform.Json;

namespace App.Hub;

public partial class HUB_Feedback
{
    /// <summary>
    /// The link between one course and its progress record: the course side sends the record and
    /// keeps its local copy; a hub card fetches it and is painted from it.
    /// </summary>
    public partial class Feedback
    {
        /// <summary>The key of the local copy, qualified by the student's public id.</summary>
        public const string RecordKey = "hubFeedbackData";

        /// <summary>The record last shown or received; none before the first.</summary>
        public Data? data;

        public Data? saveData;

        private string? _publicID;

        /// <summary>The key of <see cref="publicID"/>, for signing.</summary>
        public HashKeyHash? hashKeyString;

        /// <summary>The course registration's public id; setting it keys <see cref="hashKeyString"/>.</summary>
        public string? publicID
        {
            get => _publicID;
            set
            {
                _publicID = value;
                if (value is null)
                {
                    hashKeyString = null;
                    return;
                }
                hashKeyString ??= new HashKeyHash();
                hashKeyString.hashKey = value;
            }
        }

        /// <summary>
        /// Keeps the saved state's record as the local copy of the signed-in student, then posts the given record.
        /// A record that names no course, or another course than the one in use, is neither kept nor sent: one
        /// built on a session just replaced (at a course switch) would overwrite the course's record on the
        /// server with a blank one, and the hub card would lose its progress.
        /// </summary>
        public void Send(Data record)
        {
            if (record.mnemonic.Length == 0 || record.mnemonic != GeneralData.CourseMnemonic)
            {
                Debug.LogWarning("A progress record for \"" + record.mnemonic + "\" is not sent while the course in use is \"" + GeneralData.CourseMnemonic + "\"");
                return;
            }
            playerPrefsLoadSave.Save(RecordKey, GeneralData.savedData.hubFeedbackData);
            PutProgress(record, "");
        }

        /// <summary>
        /// Posts the record, signed, straight to the server (not through the upload queue): under the
        /// signed-in student when no id is given, else under the given id with this link's key.
        /// </summary>
        public void PutProgress(Data record, string id)
        {
            if (AppHost.FindHttp() is null || GeneralData.devVersion_NoInternet) return;
            var student = string.IsNullOrEmpty(id);
            var request = new HTTPRequest_Authentication_Token(Url.Combine(APIUrls.StudentProgress_URL, student ? GeneralData.Public_id : id), RequestMethod.Post, OnPutProgressFinished);
            request.Request.DisableCache = true;
            request.AddField("progress", JsonRecords.Write(record, indented: false));
            request.Send(student ? GeneralData.hashKeyString : hashKeyString);
        }

        /// <summary>Only logged: nothing is shown and nothing is retried, the next send carries a newer record.</summary>
        private static void OnPutProgressFinished(HttpRequest request, HttpResponse? response)
        {
            if (request.State == RequestState.Finished && response is not null)
            {
                if (!APIHelpers.IsStatusAnError(response.StatusCode)) return;
                HTTPErrorHandling.ReportFail(request, response);
                Debug.LogError("OnPutProgressFinished Error 1" + response.StatusCode);
            }
            else if (request.State is RequestState.ConnectionTimedOut or RequestState.TimedOut)
                Debug.LogError("OnPutProgressFinished Error 3" + translate.ConvertString("The server timed out. You may have a very poor internet connection.") + translate.ConvertString("Please try again."));
        }

        /// <summary>The local copy kept for a public id; none when nothing readable is stored.</summary>
        public static Data? LoadLocalCopy(string? id) => playerPrefsLoadSave.Load<Data>(RecordKey, publicID: id ?? "");

        /// <summary>
        /// The local copy kept for this card's course, if the copy names it. A course without a public id
        /// of its own would otherwise read the copy kept under the signed-in course's id.
        /// </summary>
        private Data? OwnLocalCopy() => LoadLocalCopy(publicID) is { } copy && (courseMnemonic.Length == 0 || copy.mnemonic == courseMnemonic) ? copy : null;
    }
}

using System.Globalization;
using App.Core.SavedState;
using App.Core.Utilities;
using App.Net.Addresses;
using App.Net.Signing;
using Engine.Platform.Http;
using Engine.Platform.Json;

namespace App.Core;

/// <summary>
/// The student's session on the server: the saved state as the session upload carries it, and the
/// fetch and merge of the session the server holds.
/// </summary>
public partial class GeneralData
{
    /// <summary>The session text for upload: the saved state, stamped with this moment as its save time.</summary>
    public static string PlayerSessionToString()
    {
        savedData.dateTimeSaved = AppHost.Time.Now.ToString("O", CultureInfo.InvariantCulture);
        return JsonRecords.Write(savedData);
    }

    /// <summary>Asks the server for the student's session (the current student when <paramref name="publicID"/> is empty); GET, never signed, not cached.</summary>
    public static void RequestServerProgressData(Action<HttpRequest, HttpResponse?> callback, string publicID = "")
    {
        var id = string.IsNullOrEmpty(publicID) ? Public_id : publicID;
        if (string.IsNullOrEmpty(id))
        {
            Debug.LogError("No public ID so can't Get Progress");
            return;
        }
        var address = Wexa.Url.Combine(IsNudge ? APIUrls.NudgeSession_URL : APIUrls.PlayerSessionURL, id);
        var request = new HTTPRequest_Authentication_Token(address, RequestMethod.Get, callback);
        request.Request.DisableCache = true;
        request.Send(null);
    }

    public static void ProcessPlayerSession(string text) => ProcessPlayerSessionSave(text);

    /// <summary>
    /// The merge: the server's session replaces the local state when the local state has no question
    /// order, or when the server's save time is set and the local one is empty or earlier. It is
    /// stored with the next save. A text that is not a session throws <see cref="FormatException"/>.
    /// </summary>
    public static void ProcessPlayerSessionSave(string text)
    {
        GeneralData_SavedData server;
        try
        {
            server = text.Length == 0 ? new GeneralData_SavedData() : JsonRecords.Read<GeneralData_SavedData>(text) ?? new GeneralData_SavedData();
        }
        catch (Newtonsoft.Json.JsonException e)
        {
            throw new FormatException("The session is not readable: " + e.Message, e);
        }
        if (savedData.shuffledQuestionsData is null) savedData = server;
        else if (string.IsNullOrEmpty(server.dateTimeSaved)) return;
        else if (string.IsNullOrEmpty(savedData.dateTimeSaved)) savedData = server;
        else
        {
            try
            {
                var serverTime = DateTimeOffset.ParseExact(server.dateTimeSaved, "O", CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind);
                var localTime = DateTimeOffset.ParseExact(savedData.dateTimeSaved, "O", CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind);
                if (serverTime > localTime) savedData = server;
            }
            catch (FormatException e)
            {
                Debug.Log("ProcessPlayerSession Exception :" + e.Message, e);
            }
        }
    }

    /// <summary>A fresh saved state in place of the current one.</summary>
    public static void ResetPlayerSession() => savedData = new GeneralData_SavedData();
}

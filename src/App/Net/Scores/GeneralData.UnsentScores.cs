using App.Core.Storage;
using App.Core.Translation;
using App.Core.Utilities;
using App.Net.Addresses;
using App.Net.Queue.Items;
using App.Net.Reachability;
using App.Net.Signing;
using Engine.Platform.Http;

namespace App.Core;

/// <summary>
/// The stored score uploads ("sentScores"): each entry is sent as a signed PUT at course start and
/// stays unsent until the server accepts it, so a failure or an outage only moves it to the next start.
/// </summary>
public partial class GeneralData
{
    /// <summary>Status of the last score reply; -1 when a failed exchange had no reply.</summary>
    public static int lastErrorCode
    {
        get => AppHost.Session.lastErrorCode;
        set => AppHost.Session.lastErrorCode = value;
    }

    public static string lastErrorMessage
    {
        get => AppHost.Session.lastErrorMessage;
        set => AppHost.Session.lastErrorMessage = value;
    }

    /// <summary>Status of the last direct reply: -1 without a reply, 200 when the course result's reply had none.</summary>
    public static int SendToServer_ErrorCode
    {
        get => AppHost.Session.SendToServer_ErrorCode;
        set => AppHost.Session.SendToServer_ErrorCode = value;
    }

    /// <summary>Message of the exception that ended the last direct request, or empty.</summary>
    public static string SendToServer_ErrorMessage
    {
        get => AppHost.Session.SendToServer_ErrorMessage;
        set => AppHost.Session.SendToServer_ErrorMessage = value;
    }

    /// <summary>Entries whose request is on its way, so a second send round never sends one twice.</summary>
    private static HashSet<uint> scoresInFlight => AppHost.Session.scoresInFlight;

    public static void UpdateHandler_Load() => sentScores = playerPrefsLoadSave.Load<Dictionary<uint, SendData>>(key_SentScores) ?? [];

    public static bool UpdateHandler_IsThereUnsentData() => !APIHelpers.DontAccessInternet && sentScores.Values.Any(s => !s.bSent);

    public static void UpdateHandler_SendUnsentData()
    {
        UpdateHandler_SentError(200, "");
        foreach (var entry in sentScores.Values.Where(s => !s.bSent && !scoresInFlight.Contains(s.uTopicID)).ToList())
            UpdateHandle_SendActualData(entry);
    }

    public static void UpdateHandle_SendActualData(SendData entry)
    {
        sentScores[entry.uTopicID] = entry;
        entry.bSent = false;
        entry.bRetried = false;
        SendToServer_Leaderboard(entry.uTopicID, entry);
    }

    public static void UpdateHandler_WipeRetriedFlag()
    {
        foreach (var entry in sentScores.Values) entry.bRetried = false;
    }

    /// <summary>Every unsent entry has had its attempt since the flags were wiped; true for an empty table.</summary>
    public static bool UpdateHandler_HaveAllRetried() => sentScores.Values.All(s => s.bSent || s.bRetried);

    /// <summary>The entry's attempt has ended without its being accepted.</summary>
    public static void UpdateHandler_GotResult(uint topicID)
    {
        if (sentScores.TryGetValue(topicID, out var entry)) entry.bRetried = true;
    }

    public static void UpdateHandler_SentOK(uint topicID)
    {
        if (sentScores.TryGetValue(topicID, out var entry)) (entry.bSent, entry.bRetried) = (true, true);
    }

    public static void UpdateHandler_SentError(int code, string message) => (lastErrorCode, lastErrorMessage) = (code, message);

    public static bool UpdateHandler_IsError() => APIHelpers.IsStatusAnError(lastErrorCode);

    /// <summary>Sends one entry; without a server to reach, or without a student, its attempt ends at once and it stays unsent.</summary>
    public static void SendToServer_Leaderboard(uint topicID, SendData entry)
    {
        if (APIHelpers.DontAccessInternet || PingAPI.CannotReachOndoServers() || AppHost.FindHttp() is null || string.IsNullOrEmpty(Public_id))
        {
            entry.bRetried = true;
            return;
        }
        var address = IsNudge ? APIUrls.NudgeScore_URL : topicID != 0 ? APIUrls.TopicScore_URL : APIUrls.HighScore_URL;
        var request = new HTTPRequest_Authentication_Token(address, RequestMethod.Put, ProcessServerData);
        request.Request.Tag = topicID;
        request.Request.SetHeader("Content-Type", "application/json; charset=UTF-8");
        SendLeaderboardData.AddScoreFields(request, IsNudge, Public_id, topicID, entry.nScore, entry.app_duration, entry.bPassed, entry.bNinja, entry.starCount, entry.extraJSONData);
        scoresInFlight.Add(topicID);
        request.Send(hashKeyString);
    }

    /// <summary>The reply of one entry: only an accepted one is marked sent; every outcome ends its attempt.</summary>
    public static void ProcessServerData(HttpRequest request, HttpResponse? response)
    {
        var topicID = request.Tag is uint id ? id : uint.MaxValue;
        scoresInFlight.Remove(topicID);
        SendToServer_ErrorMessage = request.Exception?.Message ?? "";
        SendToServer_ErrorCode = response?.StatusCode ?? -1;
        UpdateHandler_GotResult(topicID);
        if (response is not null) UpdateHandler_SentError(response.StatusCode, response.ReasonPhrase);
        switch (request.State)
        {
            case RequestState.Finished when response is not null:
                Debug.Log("Request Finished Successfully!\n" + response.Text + "\n Response Code: " + response.StatusCode);
                if (HttpStatus.IsSuccess(response.StatusCode))
                {
                    UpdateHandler_SentOK(topicID);
                    return;
                }
                Debug.Log(response.StatusCode is 401 or 403 or 450
                    ? translate.ConvertString("You appear not to be logged in. You will be asked to log in again.") + " " + translate.ConvertString("(Code : ") + response.StatusCode + ")"
                    : translate.ConvertString("An error occured.") + " " + response.ReasonPhrase + " " + translate.ConvertString("Code : ") + " " + response.StatusCode + ")");
                UpdateHandler_SentError(response.StatusCode, response.ReasonPhrase);
                break;
            case RequestState.Error or RequestState.Aborted or RequestState.ConnectionTimedOut or RequestState.TimedOut:
                var detail = request.Exception is { } e ? "Error Message:<" + e.Message + ">" + (e.StackTrace is { } stack ? "Stack Track:<" + stack + ">" : "") : "";
                Debug.Log("ProcessServerData Request Finished with Error! " + detail + " State:" + request.State + " URI:" + request.Uri);
                UpdateHandler_SentError(SendToServer_ErrorCode, SendToServer_ErrorMessage);
                PingAPI.NetworkError();
                break;
        }
    }
}

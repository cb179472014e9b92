using App.Core.Content;
using App.Core.Utilities;
using App.Net.Addresses;
using App.Net.Reachability;
using App.Net.Signing;
using Engine.Platform.Http;
using Engine.Platform.Json;

namespace App.Core;

public partial class GeneralData
{
    public delegate void NewerVersionCallback();

    /// <summary>The last nudge version answer; cleared when a check starts.</summary>
    public static NudgesVersions? serverNudgesQuestionDataVersion
    {
        get => AppHost.Session.serverNudgesQuestionDataVersion;
        set => AppHost.Session.serverNudgesQuestionDataVersion = value;
    }

    public static string QuestionsURL => IsNudge ? APIUrls.NudgesSurveyURL : APIUrls.SurveyURL;

    /// <summary>
    /// Asks the server which content version it holds; the callback runs when the check ends, also
    /// when no request could be made. Each check's callback travels with its own request, so checks
    /// that overlap each call their own caller back once.
    /// </summary>
    public static void CheckForVersionOfServerQuestions(NewerVersionCallback? callback)
    {
        serverQuestionDataVersion = null;
        serverNudgesQuestionDataVersion = null;
        if (APIHelpers.DontAccessInternet)
        {
            callback?.Invoke();
            return;
        }
        if (PingAPI.CannotReachOndoServers() || AppHost.FindHttp() is null)
        {
            Debug.LogWarning("CheckForVersionOfServerQuestions - no internet");
            callback?.Invoke();
            return;
        }
        var address = Wexa.Url.Combine(QuestionsURL, "version", Public_id ?? "");
        new HTTPRequest_Authentication_Token(address, RequestMethod.Get, (request, response) =>
        {
            OnGotQuestionsVersion(request, response);
            callback?.Invoke();
        }).Send(hashKeyString);
    }

    /// <summary>The version reply: kept in the statics, then the app-version check.</summary>
    public static void OnGotQuestionsVersion(HttpRequest? request, HttpResponse? response)
    {
        if (request is null)
        {
            Debug.Log("originalRequest==null");
            return;
        }
        if (request.State != RequestState.Finished)
        {
            Debug.Log("originalRequest.State=" + request.State + (request.Exception is { } e ? " Msg :" + e.Message : " Msg: is null"));
            return;
        }
        if (response is null)
        {
            Debug.Log("response == null");
            return;
        }
        if (response.StatusCode is not (200 or 304))
        {
            Debug.LogWarning("OnGotQuestionsVersion state Code " + response.StatusCode);
            return;
        }
        try
        {
            if (IsNudge) serverNudgesQuestionDataVersion = FieldJson.FromJson<NudgesVersions>(response.Text);
            else serverQuestionDataVersion = FieldJson.FromJson<ServerVersionInfo>(response.Text);
            Of(AppHost.Current)?.CheckLatestVersion();
        }
        catch (Exception e) when (e is Newtonsoft.Json.JsonException or FormatException or InvalidCastException or ArgumentException)
        {
            Debug.LogWarning("OnGotQuestionsVersion error " + e.Message, e);
        }
    }

    /// <summary>Whether the server holds content this device should download.</summary>
    public static bool IsServerQuestionDataNewer()
    {
        if (IsNudge) return AreNudgeVersionsNewer(savedData.nudgesVersions, serverNudgesQuestionDataVersion);
        if (serverQuestionDataVersion is not { } server || APIHelpers.DontAccessInternet) return false;
        if (Game.data.version < server.version) return true;
        return savedData.shuffledQuestionsData?.topics is null;
    }

    private static bool AreNudgeVersionsNewer(NudgesVersions? local, NudgesVersions? server)
    {
        if (server?.nudges_versions is not { } theirs) return false;
        // A device that holds no nudge courses yet takes the server's.
        if (local?.nudges_versions is not { } mine) return true;
        if (mine.Count != theirs.Count) return true;
        return mine.Any(l => theirs.Any(s => string.Equals(s.id, l.id, StringComparison.OrdinalIgnoreCase) && s.version != l.version));
    }
}

using App.Core;
using App.Core.Content;
using App.Core.Translation;
using App.Core.Utilities;
using App.Net.Addresses;
using App.Net.Reachability;
using App.Quiz.Scoring;
using Engine.Platform.Http;
using Engine.Platform.Json;

namespace App.Downloads.Content;

public partial class UpdateQuestions
{
    public const string NoChangeLog = "No change to data";
    public const string UnreadableContent = "The course content could not be read.";

    /// <summary>The due fetch: the content, or in nudge apps the chain of versions, configuration and content.</summary>
    public void GetLatestQuestions()
    {
        if (APIHelpers.DontAccessInternet)
        {
            GetBranding(Game.data);
            return;
        }
        if (PingAPI.CannotReachOndoServers())
        {
            ExitThisPanel();
            return;
        }
        var sent = GeneralData.IsNudge
            ? GeneralData.GetServerNudgesVersionsData(OnGotNudgesVersions)
            : GeneralData.GetServerQuestionsData(OnGetLatestQuestionsFinished, "");
        // Without a student there is nothing to fetch; the panel must not wait for a reply that never comes.
        if (!sent) ExitThisPanel();
    }

    public void OnGetLatestQuestionsFinished(HttpRequest request, HttpResponse? response)
    {
        if (Body(request, response) is not { } text) return;
        if (text.Length == 0)
        {
            GetBranding(Game.data);
            return;
        }
        var current = Game.data;
        if (GeneralData.DecodeServerJsonToQuestions(text))
        {
            Game.data.CreateMinigameQuestionsList(1);
            SaveData();
            return;
        }
        // Unreadable content leaves the current content as it was; the student can try again.
        if (ReferenceEquals(current, Game.data)) ErrorMessage(translate.ConvertString(UnreadableContent));
    }

    private void OnGotNudgesVersions(HttpRequest request, HttpResponse? response)
    {
        if (Body(request, response) is not { } text) return;
        if (!TryRead(text, () => GeneralData.savedData.nudgesVersions = FieldJson.FromJson<NudgesVersions>(text))) return;
        if (!GeneralData.GetServerNudgesConfiguration(OnGotNudgesConfiguration)) ExitThisPanel();
    }

    private void OnGotNudgesConfiguration(HttpRequest request, HttpResponse? response)
    {
        if (Body(request, response) is not { } text) return;
        if (!TryRead(text, () => GeneralData.FromJsonOverwrite(text, GeneralData.savedData.nudgeConfiguration))) return;
        if (!GeneralData.GetServerQuestionsData(OnGetLatestQuestionsFinished, "")) ExitThisPanel();
    }

    /// <summary>A nudge answer without a readable body stops the chain behind the error dialog, so Retry can run it again.</summary>
    private bool TryRead(string text, Action read)
    {
        try
        {
            if (text.Length == 0) throw new FormatException("empty answer");
            read();
            return true;
        }
        catch (Exception e) when (e is Newtonsoft.Json.JsonException or FormatException or InvalidCastException or ArgumentException)
        {
            Debug.LogWarning("The nudge answer could not be read: " + e.Message, e);
            ErrorMessage(translate.ConvertString(UnreadableContent));
            return false;
        }
    }

    /// <summary>The body of a 200 or 304 answer; otherwise the failure is handled (dialog, or leaving on a 204) and none is answered.</summary>
    private string? Body(HttpRequest request, HttpResponse? response)
    {
        if (request.State != RequestState.Finished || response is null)
        {
            ErrorMessage(request.Exception?.Message ?? "");
            return null;
        }
        if (response.StatusCode == 204)
        {
            Debug.Log(NoChangeLog);
            ExitThisPanel();
            return null;
        }
        if (response.StatusCode is not (200 or 304))
        {
            ErrorMessage(response.StatusCode + " " + response.ReasonPhrase);
            return null;
        }
        return response.Text;
    }

    /// <summary>Fresh score tables for the new content, and the content stored under "Data".</summary>
    public void SaveData()
    {
        ScoreSystem.InitialiseScores();
        Game.Save();
    }

    /// <summary>The failure dialog with Retry only; nothing when it is open already.</summary>
    public void ErrorMessage(string text)
    {
        if (serverPanel?.errorScreen is not { } dialog || dialog.Object.ActiveSelf) return;
        ocmList.FirstOrDefault()?.Close(false);
        dialog.Object.SetActive(true);
        dialog.SetupDialogue(translate.errorOops + text, TryGettingtheDataFromErrorScreen, null, null, null);
    }

    public void TryGettingtheDataFromErrorScreen(bool retry)
    {
        var message = translate.ConvertString(UpdatingDataFromServer);
        if (serverPanel is { } panel && !panel.messages.Contains(message)) panel.Message(message, true);
        ocmList.FirstOrDefault()?.Open(false);
        timeToGetData = (float)Time.Time + RetryDelay;
        triedToGetData = false;
    }
}

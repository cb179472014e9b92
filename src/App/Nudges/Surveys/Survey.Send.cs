using App.Core;
using App.Core.Translation;
using App.Net.Queue;
using App.Net.Queue.Items;
using App.Net.Reachability;
using Engine.Platform.Json;
using Engine.Scenes;
using Engine.Ui.Text;

namespace App.Nudges.Surveys;

public partial class Survey
{
    public const string SendMessage = "Sending Data";

    /// <summary>How long the answers may be on their way, with no reply telling why, before the student is offered Retry.</summary>
    public const double SendPatience = 25;

    /// <summary>The queued answers this panel waits for; none while nothing is being sent.</summary>
    private SurveyAnswersSend? sending;

    private double sendingSince;

    /// <summary>A failure is on show; the wait for the answers is paused until the student answers it.</summary>
    private bool failureShown;

    /// <summary>The panel's status line ("Getting survey questions", "Sending Data") and its busy dots.</summary>
    public SceneObject? status;

    public TextGraphic? statusText;

    /// <summary>The retry or leave dialog of a failed fetch or send.</summary>
    public SceneObject? errorDialog;

    public TextGraphic? errorText;

    private Action? retry;

    /// <summary>
    /// The ending screen's Next: the answers are saved and queued, so they survive a failed send, a
    /// crash or leaving the panel; the panel then waits for the server to take them.
    /// </summary>
    public bool SendSurveyData()
    {
        var json = FieldJson.ToJson(GeneralData.surveySendData);
        GeneralData.WriteAndSavePlayerPrefs("Survey");
        sending = ServerDataSender.AddSurveyAnswers(json);
        WaitForAnswers();
        return true;
    }

    private void WaitForAnswers()
    {
        Status(SendMessage);
        failureShown = false;
        sendingSince = Time.RealtimeSinceStartup;
        ServerDataSender.SendSoon();
    }

    private void WatchSending()
    {
        if (sending is not { } item || failureShown) return;
        if (item.Delivered)
        {
            sending = null;
            StatusOff();
            if (GeneralData.IsPulse) reportProgress?.Invoke(true);
            OrderTry(true);
            return;
        }
        if (item.Failure is { } failure)
        {
            item.Failure = null;
            FailedSend(FailureText(failure.State, failure.Status));
        }
        else if (!ServerDataSender.dataSendQueue.Contains(item)) FailedSend(FailureText(Engine.Platform.Http.RequestState.Error, 0));
        else if (Time.RealtimeSinceStartup - sendingSince > SendPatience || PingAPI.CannotReachOndoServers()) FailedSend(FailureText(Engine.Platform.Http.RequestState.Error, 0));
    }

    private void FailedSend(string text)
    {
        failureShown = true;
        ShowError(text, RetrySend);
    }

    /// <summary>Sends the waiting answers now; answers the server refused for good are queued again.</summary>
    private void RetrySend()
    {
        if (sending is not { } item) return;
        if (ServerDataSender.dataSendQueue.Contains(item)) item.ClearRetryAttempts();
        else sending = ServerDataSender.AddSurveyAnswers(item.survey_data ?? "");
        WaitForAnswers();
    }

    /// <summary>The error dialog over the panel: Retry does <paramref name="again"/>, Cancel leaves (queued answers still go later).</summary>
    private void ShowError(string text, Action again)
    {
        StatusOff();
        retry = again;
        if (errorText is not null) errorText.Text = text;
        errorDialog?.SetActive(true);
    }

    public void OnClickRetry()
    {
        errorDialog?.SetActive(false);
        var again = retry;
        retry = null;
        again?.Invoke();
    }

    public void OnClickCancel()
    {
        errorDialog?.SetActive(false);
        retry = null;
        sending = null;
        NextScreen();
    }

    private void Status(string key)
    {
        if (statusText is not null) statusText.Text = translate.ConvertString(key);
        status?.SetActive(true);
    }

    private void StatusOff() => status?.SetActive(false);
}

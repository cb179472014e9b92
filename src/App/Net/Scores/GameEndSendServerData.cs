using System.Collections;
using App.Core;
using App.Core.Translation;
using App.Core.Utilities;
using App.Net.Queue;
using App.Net.Reachability;
using App.Ui.ServerStatus;
using Engine.Scenes;

namespace App.Net.Scores;

/// <summary>
/// The end-of-course send: posts the course result and the unsent scores, waits for them and the
/// upload queue, and on a failure offers "Try again" or "Continue" (everything stays queued for later).
/// </summary>
public class GameEndSendServerData : Component
{
    /// <summary>How long the checks wait after each (re)send before a failure may be shown.</summary>
    public const float DelaySeconds = 2;

    public const int CourseResultErrorNumber = -18;
    public const int ScoreErrorNumber = -17;

    /// <summary>Holds the checks for a moment after each (re)send.</summary>
    public bool delay = true;

    /// <summary>The server panel whose shared dialog shows the failures.</summary>
    public ServerPanel? serverPanel;

    /// <summary>The student chose to go on; what is unsent stays queued and goes when the server answers.</summary>
    public bool studentWentOn;

    protected override void OnEnable()
    {
        studentWentOn = false;
        // The end-of-course screen switches this panel on: its course result is due again, and the
        // session goes with it.
        GeneralData.PassFail_Reset();
        ServerDataSender.AddPlayerSession();
        RetryData();
    }

    public void RetryData()
    {
        ServerDataSender.ClearListRetryCounters();
        ServerDataSender.SendSoon();
        delay = true;
        GeneralData.PassFailData_SendResult();
        if (!GeneralData.UpdateHandler_IsThereUnsentData() && GeneralData.PassFail_SentOK())
        {
            Object.SetActive(false);
            return;
        }
        GeneralData.UpdateHandler_SendUnsentData();
        StartRoutine(DelayDialogDisppearance());
    }

    public IEnumerator DelayDialogDisppearance()
    {
        yield return Wait.Seconds(DelaySeconds);
        delay = false;
    }

    protected override void OnUpdate()
    {
        if (delay) return;
        if (!GeneralData.UpdateHandler_IsThereUnsentData() && GeneralData.PassFail_SentOK() && !ServerDataSender.AnyItemsToSend())
        {
            Object.SetActive(false);
        }
        else if (GeneralData.PassFail_IsError())
        {
            Debug.Log("GeneralData.PassFail_IsError() returned TRUE (" + GeneralData.passFailData_lastError_StatusCode + ")");
            ShowFailure(CourseResultErrorNumber, GeneralData.passFailData_lastErrorMessage);
            GeneralData.PassFail_SentError(200, "");
        }
        else if (!GeneralData.UpdateHandler_IsError())
        {
            // Offline nothing is lost: the queue keeps the results, so the student may go on.
            if (PingAPI.CannotReachOndoServers()) ErrorMessage(translate.ConvertString("Results kept offline"));
            else if (ServerDataSender.TotalRetryAttempts() > 10)
                ErrorMessage(translate.ConvertString("An error occured sending the data to our servers. Please check your internet connection and try again."));
        }
        else
        {
            Debug.Log("GeneralData.UpdateHandler_IsError() returned TRUE (" + GeneralData.lastErrorCode + ")");
            ShowFailure(ScoreErrorNumber, GeneralData.lastErrorMessage);
            GeneralData.UpdateHandler_SentError(200, "");
        }
    }

    private void ShowFailure(int number, string message) =>
        ErrorMessage(translate.errorOops + message + string.Format(System.Globalization.CultureInfo.InvariantCulture, translate.errorPleaseMakeSure, number, message));

    /// <summary>The failure with the way on: Try again, or Continue to send later.</summary>
    public void ErrorMessage(string text)
    {
        if (serverPanel?.errorScreen is not { } dialog) return;
        dialog.Object.SetActive(true);
        dialog.SetupDialogue(text + "\n\n" + translate.ConvertString("Press 'Continue' to ignore this and send data later."), OnClickTryAgain, translate.ConvertString("Continue"), null, null);
    }

    public void OnClickTryAgain(bool retry)
    {
        if (!retry)
        {
            studentWentOn = true;
            GeneralData.PassFailDataIgnore();
            Object.SetActive(false);
            return;
        }
        GeneralData.UpdateHandler_SentError(200, "");
        GeneralData.PassFail_SentError(200, "");
        RetryData();
    }
}

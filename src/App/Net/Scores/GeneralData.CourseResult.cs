using App.Core.Utilities;
using App.Net;
using App.Net.Addresses;
using App.Net.Queue;
using App.Net.Queue.Items;
using Engine.Platform.Http;

namespace App.Core;

/// <summary>The course result (pass or fail) the end-of-course screen sends, and what became of it.</summary>
public partial class GeneralData
{
    /// <summary>The server took the course result, or it is to be treated as sent.</summary>
    public static bool passFailDataSentOK
    {
        get => AppHost.Session.passFailDataSentOK;
        set => AppHost.Session.passFailDataSentOK = value;
    }

    /// <summary>Status of the last course-result exchange; 300 stands for a local failure.</summary>
    public static int passFailData_lastError_StatusCode
    {
        get => AppHost.Session.passFailData_lastError_StatusCode;
        set => AppHost.Session.passFailData_lastError_StatusCode = value;
    }

    public static string passFailData_lastErrorMessage
    {
        get => AppHost.Session.passFailData_lastErrorMessage;
        set => AppHost.Session.passFailData_lastErrorMessage = value;
    }

    /// <summary>Queues the course result, first writing this mode's completion into the pass/fail record.</summary>
    public static void PassFailData_SendResult()
    {
        if (APIHelpers.DontAccessInternet)
        {
            passFailDataSentOK = true;
            return;
        }
        passFailDataSentOK = false;
        UpdateHandler_SentError(200, "");
        PassFail_SentError(200, "");
        try
        {
            bool passed = CoursePassed;
            var result = new SendCourseResult
            {
                public_id = Public_id,
                sendPublicId = !string.IsNullOrEmpty(Public_id),
                score = savedData.ScoreEntry_ScoreTotal(0),
                app_duration = (int)PlayTime_GetTime(),
                passed = passed,
                ninja = IsNinjaMode,
                hasModeFlags = !IsNudge,
            };
            if (!IsNudge)
            {
                var record = PassFailHandler.passFail;
                record.recievedNewFormat = false;
                if (IsNinjaMode) (record.completed_ninja, record.passed_ninja) = (true, passed);
                else (record.completed_normal, record.passed_normal) = (true, passed);
                (result.completed_ninja, result.passed_ninja, result.completed_normal, result.passed_normal) =
                    (record.completed_ninja, record.passed_ninja, record.completed_normal, record.passed_normal);
                if (passed) record.fromServer.course_passed = true;
            }
            ServerDataSender.AddCourseResult(result);
        }
        catch (Exception e)
        {
            PassFail_SentError(300, e.Message, e);
        }
    }

    /// <summary>
    /// Every reply of the course result, taken or not. Any success status counts as taken, since
    /// the queue lets the result go on it; a failure is kept for the end-of-course panel to show.
    /// </summary>
    public static void ProcessPassFailResponse(HttpRequest request, HttpResponse? response)
    {
        try
        {
            SendToServer_ErrorMessage = request.Exception?.Message ?? "";
            SendToServer_ErrorCode = response?.StatusCode ?? 200;
            if (request.State == RequestState.Finished && response is not null)
            {
                passFailDataSentOK = HttpStatus.IsSuccess(response.StatusCode);
                if (!passFailDataSentOK)
                    Debug.Log("Request Error!\n" + response.Text + "\n Response Code: " + response.StatusCode + " Message:" + response.ReasonPhrase);
                PassFail_SentError(response.StatusCode, response.ReasonPhrase);
                return;
            }
            passFailDataSentOK = false;
            if (response is not null) PassFail_SentError(response.StatusCode, response.ReasonPhrase);
            else PassFail_SentError(300, "Unknown error");
        }
        catch (Exception e)
        {
            PassFail_SentError(300, e.Message, e);
            passFailDataSentOK = false;
        }
    }

    public static bool PassFail_SentOK() => APIHelpers.DontAccessInternet || passFailDataSentOK;

    public static bool PassFail_IsError() => APIHelpers.IsStatusAnError(passFailData_lastError_StatusCode);

    /// <param name="exception">The caught exception behind the error, which the log keeps.</param>
    public static void PassFail_SentError(int code, string message, Exception? exception = null)
    {
        (passFailData_lastError_StatusCode, passFailData_lastErrorMessage) = (code, message);
        if (PassFail_IsError()) Debug.Log("Status code " + code + " Msg:" + message, exception);
    }

    /// <summary>The end-of-course screen opened: the result is due again.</summary>
    public static void PassFail_Reset() => passFailDataSentOK = false;

    /// <summary>The student goes on without waiting; the queued result is still sent later.</summary>
    public static void PassFailDataIgnore() => passFailDataSentOK = true;

    /// <summary>Queues a minigame's answer statistics as indented JSON; the queue reads the reply.</summary>
    public static void SendToServer_MinigameStats(object record) => ServerDataSender.AddMinigameStats(Engine.Platform.Json.JsonRecords.Write(record, indented: true));
}

using App.Core;
using App.Core.Content;
using App.Core.Translation;
using App.Downloads.Content;
using App.Downloads.Videos;
using App.Net;
using App.Net.Addresses;
using App.Net.Queue;
using App.Net.Reachability;
using App.Net.Reset;
using App.Results;
using App.Ui.Flow;
using App.Ui.Panels;
using App.Ui.ServerStatus;
using Engine.Scenes;

namespace App.Downloads.Progress;

/// <summary>
/// The course start of a signed-in student: everything the device holds is loaded, the waiting
/// uploads get their first attempt, the session the server holds is fetched and merged, and the
/// content check decides whether the content download or the course comes next.
/// </summary>
public partial class GetProgressFromServer : SimplePanel
{
    public const string GettingPlayerProgress = "Getting player progress";

    /// <summary>The wait before a session request is sent again after a failure.</summary>
    public const float RetryDelay = 0.75f;

    /// <summary>The longest wait between session requests while the server keeps failing.</summary>
    public const float LongestRetryDelay = 60;

    /// <summary>0: load what the device holds; 1: wait for the uploads' first attempt; 2 and on: fetch the session.</summary>
    public int loadingStage;

    /// <summary>Scaled game time at which the next session request is due.</summary>
    public float timeToGetData;

    /// <summary>The due request has been sent.</summary>
    public bool triedToGetData = true;

    /// <summary>Session requests answered by a server failure in a row; each one doubles the wait.</summary>
    public int failedRequests;

    public ServerPanel? serverPanel;

    /// <summary>The content download, shown when the server holds newer content.</summary>
    public UpdateQuestions? updateQuestions;

    protected override void OnEnable()
    {
        loadingStage = 0;
        triedToGetData = true;
        failedRequests = 0;
        ResetRequestHandler_Core.Reset_CheckForReset();
    }

    protected override void OnUpdate()
    {
        if (APIHelpers.DontAccessInternet)
        {
            OfflineLoad();
            ExitThisPanel();
            return;
        }
        if (!GeneralData.LoggedIn)
        {
            LeaveSignedOut();
            return;
        }
        if (!Loading() || triedToGetData) return;
        if (Time.Time < timeToGetData) return;
        triedToGetData = true;
        GetProgressData();
    }

    /// <summary>A signed-out student never enters the course: the continue screen of a hub launch, else the sign-in afresh.</summary>
    private void LeaveSignedOut()
    {
        RemoveMessage();
        // The retry of a download the exit asked for means nothing to a student who is signed out.
        if (serverPanel?.errorScreen is { Object.ActiveSelf: true } dialog) dialog.HandleCloseAnimations();
        SceneObject? next = null;
        if (GeneralData.LaunchedFromHub && GeneralData.app?.continueWelcome is { } welcome) next = welcome.Object;
        else if (SignIn.Of(Host)?.Object is { } signIn)
        {
            // The sign-in starts afresh.
            signIn.SetActive(false);
            next = signIn;
        }
        ScreenFlow.Of(Host).Go(Object, next, LeaveStyle.Switch);
    }

    /// <summary>The stage step; true once the session may be fetched.</summary>
    public bool Loading()
    {
        switch (loadingStage)
        {
            case 0:
                serverPanel?.Message(translate.ConvertString(GettingPlayerProgress), true);
                GeneralData.Load_SavedData();
                GeneralData.UpdateHandler_Load();
                if (Game.Load(true))
                {
                    if (GeneralData.Of(Host)?.CheckLatestVersion() == true) return false;
                    GeneralData.LoadNudgeData();
                    GeneralData.LoadShuffledQuestionData();
                    GeneralData.ValidateShuffledQuestionData();
                }
                GeneralData.ReadServerResponseData();
                Leaderboards.Load();
                GeneralData.GetScoreDataNow();
                TopicVideoManagerMP4.Of(Host)?.LoadVideoData();
                StartUploads();
                loadingStage = 1;
                return false;
            case 1:
                if (!(GeneralData.UpdateHandler_HaveAllRetried() && ServerDataSender.HaveWeTriedToSendOnce()) && !PingAPI.CannotReachOndoServers()) return false;
                ResetRequestHandler.ResetRequest_SendAllConfirmations();
                TryGettingtheData(0);
                loadingStage = 2;
                return true;
            default:
                return true;
        }
    }

    /// <summary>Every waiting upload gets its attempt now, without the back-off of an earlier run.</summary>
    private static void StartUploads()
    {
        ServerDataSender.ClearListRetryCounters();
        GeneralData.UpdateHandler_WipeRetriedFlag();
        GeneralData.UpdateHandler_SendUnsentData();
    }

    public void TryGettingtheData(float delay)
    {
        serverPanel?.Show();
        timeToGetData = (float)Time.Time + delay;
        triedToGetData = false;
    }

    public void TryGettingtheDataFromErrorScreen(bool retry)
    {
        timeToGetData = (float)Time.Time + RetryDelay;
        triedToGetData = false;
    }

    /// <summary>The session request; without a server to reach the course goes on with what the device holds.</summary>
    public void GetProgressData()
    {
        if (PingAPI.CannotReachOndoServers() || AppHost.FindHttp() is null)
        {
            ExitThisPanel();
            return;
        }
        GeneralData.RequestServerProgressData(OnGetProgressDataCallback);
    }

    /// <summary>The content check's answer: the content download when the server holds newer content, else on to the course.</summary>
    public void Reload()
    {
        if (!Object.ActiveInHierarchy) return;
        if (GeneralData.IsServerQuestionDataNewer() && updateQuestions is not null)
        {
            RemoveMessage();
            ScreenFlow.Of(Host).Go(Object, updateQuestions.Object, LeaveStyle.Switch);
            return;
        }
        ExitThisPanel();
    }

    /// <summary>Into the course when it has a question order; without one the student is asked to retry (or leave).</summary>
    public void ExitThisPanel()
    {
        RemoveMessage();
        if (!GeneralData.IsNudge && !APIHelpers.DontAccessInternet && GeneralData.savedData.shuffledQuestionsData?.topics is null)
        {
            ShowDialog(translate.ConvertString("We need to download data from our servers for this course.") + "\n\n" + translate.ConvertString("Please check your internet connection and try again."),
                translate.ConvertString("Cancel"));
            return;
        }
        GeneralData.justSigningIn = false;
        GeneralData.OwnRowRepairAfterLoad();
        ResetRequestHandler.SignInEnded();
        HandleCloseAnimations();
    }

    private void RemoveMessage() => serverPanel?.MessageRemove(translate.ConvertString(GettingPlayerProgress));

    /// <summary>The server panel's retry dialog; Retry makes the session request due again, the second button leaves the app.</summary>
    private void ShowDialog(string text, string? cancel)
    {
        if (serverPanel?.errorScreen is not { } dialog || dialog.IsOpen()) return;
        dialog.Object.SetActive(true);
        dialog.SetupDialogue(text, OnDialogAnswer, cancel, null, null);
    }

    private void OnDialogAnswer(bool retry)
    {
        if (retry) TryGettingtheDataFromErrorScreen(true);
        else GeneralData.Of(Host)?.Quit();
    }

    /// <summary>The offline build: the shipped content when none is stored, the saved state and the question order; nothing is fetched.</summary>
    private static void OfflineLoad()
    {
        if (!Game.data.HasLoadedData()) OfflineContentStart.LoadShipped();
        GeneralData.Load_SavedData();
        GeneralData.LoadNudgeData();
        GeneralData.LoadShuffledQuestionData();
        GeneralData.ValidateShuffledQuestionData();
        TopicVideoManagerMP4.Of(AppHost.Current)?.LoadVideoData();
        StartUploads();
    }
}

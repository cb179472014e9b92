using App.Core;
using App.Core.Content;
using App.Core.Translation;
using App.Downloads.Manager;
using App.Net;
using App.Net.Addresses;
using App.Results.Branding;
using App.Ui.Panels;
using App.Ui.ServerStatus;

namespace App.Downloads.Content;

/// <summary>
/// The content download panel: loads the stored content, asks the server for its version and, when
/// the server holds newer content or the course has no question order, fetches, decodes and stores
/// it; it leaves through the branding step, whose pictures the download manager fetches.
/// </summary>
public partial class UpdateQuestions : PlaceholderPanel
{
    public const string GettingLatestQuestions = "Getting latest questions";
    public const string UpdatingDataFromServer = "Updating Data From Server";

    /// <summary>How long a failed or retried request waits before it is due again.</summary>
    public const float RetryDelay = 0.75f;

    /// <summary>The end-of-course branding screen to feed, when the scene has one.</summary>
    public Branding_GameOver? branding_GameOver;

    public ServerPanel? serverPanel;
    public DownloadManager? downloadManager;

    /// <summary>Scaled game time at which the content request is due.</summary>
    public float timeToGetData;

    /// <summary>The due request has been sent.</summary>
    public bool triedToGetData = true;

    /// <summary>The status message this panel has pushed, untranslated.</summary>
    public string updateMessage = "";

    /// <summary>The content whose branding is being shown.</summary>
    public Game.Data? currentJSONdata;

    /// <summary>This showing has handed over to its next screen; later leaves of the same showing do nothing.</summary>
    private bool exited;

    /// <summary>The branding pictures have been asked for; the branding step does nothing more while set.</summary>
    public bool brandingLoaded { get; set; }

    protected override void OnEnable()
    {
        base.OnEnable();
        exited = false;
        triedToGetData = true;
        updateMessage = "";
        serverPanel?.Show();
        Load();
    }

    protected override void OnUpdate()
    {
        if (triedToGetData || Time.Time <= timeToGetData) return;
        triedToGetData = true;
        GetLatestQuestions();
    }

    /// <summary>The stored content, then the version check.</summary>
    public void Load()
    {
        if (APIHelpers.DontAccessInternet)
        {
            if (SignIn.instance?.AlreadyLoggedInPanel is { ActiveSelf: true } landing)
            {
                landing.SetActive(false);
                landing.SetActive(true);
            }
            return;
        }
        Game.Load(false);
        GeneralData.CheckForVersionOfServerQuestions(VersionUpate);
    }

    /// <summary>The version check's answer: fetch now, fetch shortly for a device without content, or go on with the stored content.</summary>
    public void VersionUpate()
    {
        if (!Object.ActiveInHierarchy) return;
        if (GeneralData.IsServerQuestionDataNewer())
        {
            brandingLoaded = false;
            TryGettingtheData(GettingLatestQuestions, 0);
        }
        else if (!Game.data.HasLoadedData()) TryGettingtheData(UpdatingDataFromServer, RetryDelay);
        else
        {
            Game.PostProcessQuizData();
            triedToGetData = true;
        }
    }

    /// <summary>Makes the content request due after the delay, showing the message in place of this panel's last one.</summary>
    public void TryGettingtheData(string message, float delay)
    {
        if (updateMessage.Length > 0 && updateMessage != message) serverPanel?.MessageRemove(translate.ConvertString(updateMessage));
        updateMessage = message;
        serverPanel?.Message(translate.ConvertString(message), true);
        timeToGetData = (float)Time.Time + delay;
        triedToGetData = false;
    }

    /// <summary>Leaves to the next screen, taking this panel's messages off the server panel; it stays while the app-update panel shows.</summary>
    public void ExitThisPanel()
    {
        if (serverPanel is { } panel)
        {
            if (updateMessage.Length > 0) panel.MessageRemove(translate.ConvertString(updateMessage));
            panel.MessageRemove(translate.ConvertString(UpdatingDataFromServer));
            if (panel.messages.Count == 0 && downloadManager is not { Object.ActiveSelf: true }) panel.Hide(false);
        }
        updateMessage = "";
        if (exited || !Object.ActiveInHierarchy || GeneralData.Instance?.updateVersion is { ActiveSelf: true }) return;
        exited = true;
        HandleCloseAnimations();
    }
}

using System.Globalization;
using App.Core;
using App.Core.Translation;
using App.Core.Utilities;
using App.Downloads.Videos;
using App.Net.Queue;
using App.Net.Reachability;
using App.Ui.Panels;
using App.Ui.ServerStatus;
using Engine.Hosting;
using Engine.Scenes;

namespace App.Downloads;

/// <summary>
/// The video update screen: shows the video cache's fetch on the server panel, reports its failures
/// with a Retry, and once the fetch has stopped stores the cache state and picks the student's next screen.
/// </summary>
public partial class UpdateVideos : PlaceholderPanel
{
    public const string UpdatingVideoData = "Updating Video Data From Server";

    public const string NoInternetText =
        "Unable to download videos as you don't have a connection to the internet. Please go to somewhere where you can get the internet and try again. Thank you.";

    /// <summary>The last screen created.</summary>
    public static UpdateVideos? Of(EngineHost host) => HostInstances.Of(host).Find<UpdateVideos>();

    /// <summary>The app type's signed-in landing screen.</summary>
    public SceneObject? AlreadyLoggedInPanel;

    public ServerPanel? serverPanel;

    /// <summary>The translated status message this showing has pushed; empty until then.</summary>
    private string pushed = "";

    private static TopicVideoManagerMP4? Cache => TopicVideoManagerMP4.Of(AppHost.Current);

    protected override void OnCreate()
    {
        base.OnCreate();
        HostInstances.Of(Host).Set(this);
    }

    protected override void OnDestroy()
    {
        HostInstances.Of(Host).Clear(this);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        pushed = "";
        if (!GeneralData.IsNudge) ServerDataSender.AddGamecompleteQuery();
        if (serverPanel is null) return;
        if (serverPanel.progressText is { } text) text.Text = "";
        if (serverPanel.progressBar is { } bar) bar.FillAmount = 0;
        serverPanel.progress?.SetActive(false);
    }

    protected override void OnUpdate()
    {
        if (!AllAnimationsOpen()) return;
        if (Cache is not { } cache || !cache.AreVideosDownloading())
        {
            ExitThisPanel();
            return;
        }
        if (serverPanel?.errorScreen is { Object.ActiveSelf: true }) return;
        ShowProgress(cache);
        if (cache.AreAllDownloaded())
        {
            Debug.Log("exiting with all OK");
            ExitThisPanel();
            return;
        }
        if (cache.DownloadError_DownloadingVideos()) ShowFetchError(cache);
    }

    private void ShowProgress(TopicVideoManagerMP4 cache)
    {
        if (serverPanel is null) return;
        if (pushed.Length == 0)
        {
            pushed = translate.ConvertString(UpdatingVideoData);
            serverPanel.Message(pushed, true);
        }
        serverPanel.progress?.SetActive(true);
        if (serverPanel.progressBar is { } bar) bar.FillAmount = cache.GetDownloadProgress();
        if (serverPanel.progressText is { } text)
            text.Text = cache.DownloadedAmount.ToString(CultureInfo.InvariantCulture) + " / " + cache.DownloadLength.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>One dialog with Retry; an unreachable server says so instead of the cache's own text.</summary>
    private void ShowFetchError(TopicVideoManagerMP4 cache)
    {
        string text;
        if (PingAPI.CannotReachOndoServers()) text = translate.ConvertString(NoInternetText);
        else
        {
            Debug.Log("exiting with error");
            text = translate.errorOops + cache.LastError;
        }
        Debug.Log(text);
        if (serverPanel?.errorScreen is { } dialog && !dialog.Object.ActiveSelf)
        {
            dialog.Object.SetActive(true);
            dialog.SetupDialogue(text, TryAgain, null, null, null);
        }
        cache.ClearErrors();
    }

    /// <summary>The Retry answer.</summary>
    public void TryAgain(bool retry) => Cache?.TryAgain();

    /// <summary>Starts the video cache's fetch from this screen when it has anything to fetch.</summary>
    public void GetLatestVideos()
    {
        if (Cache is not { } cache) return;
        if (cache.FetchWhatChanged())
        {
            if (serverPanel is null) return;
            if (serverPanel.progressBar is { } bar) bar.FillAmount = 0;
            serverPanel.progress?.SetActive(true);
        }
        else if (!Net.Addresses.APIHelpers.DontAccessInternet && GeneralData.AppType == Core.Apps.APPTYPE.CORE)
            Debug.Log("(TopicVideoManagerMP4.Instance.CalculateVideosToDownload() == 0) " + (Core.Content.Game.data.quiz?.topic?.Count ?? 0));
    }
}

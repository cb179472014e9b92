using App.Core;
using App.Ui.ServerStatus;
using Engine.Hosting;
using Engine.Scenes;

namespace App.Downloads.Videos;

/// <summary>
/// The topic video cache: for every topic of the course, which video and subtitle files the device
/// holds, where they are and how far their fetch got. After a content update it decides which files
/// are missing, stale or damaged, deletes them and says whether anything must be fetched.
/// </summary>
public partial class TopicVideoManagerMP4 : Component
{
    /// <summary>Stored as its number.</summary>
    public enum DownloadState
    {
        Downloaded = 0,
        Downloading = 1,
        Error = 2,
        FileNotFound = 3,
        TryAgain = 4,
        Uninitialised = 5,
    }

    public static TopicVideoManagerMP4? Of(EngineHost host) => HostInstances.Of(host).Find<TopicVideoManagerMP4>();

    /// <summary>The state; absent until loaded or created.</summary>
    public TopicAnimations? TopicAnimationsData { get; set; }

    public SceneObject? imageToDisable, imageToEnable;

    /// <summary>Cursor of the video soak test.</summary>
    public int DEBUG_videoTopicIndex;

    /// <summary>The fetch routine is running.</summary>
    public bool fetchRunning;

    public Routine? fetchRoutine;

    public bool PartLoaded { get; set; }

    public int TopicAnimationIndex { get; set; }

    public long DownloadedAmount { get; private set; }

    public long DownloadLength { get; private set; }

    /// <summary>The panel whose dialog the fetch answers to and warns through.</summary>
    public ServerPanel? serverPanel;

    private string lastError = "";

    /// <summary>The fetch's last failure text; while the device is off Wi-Fi the Wi-Fi warning shows instead.</summary>
    public string LastError
    {
        get => lastError;
        set
        {
            if (FailedWIFI()) SetWifiError();
            else lastError = value;
        }
    }

    protected override void OnCreate()
    {
        if (Of(Host) is not null && Of(Host) != this)
        {
            Object.DestroyNow();
            return;
        }
        imageToDisable?.SetActive(false);
        imageToEnable?.SetActive(true);
        HostInstances.Of(Host).Set(this);
    }

    protected override void OnDestroy()
    {
        HostInstances.Of(Host).Clear(this);
    }

    // Also called at the end of the session.
    protected override void OnPause(bool paused)
    {
        if (paused) SaveVideoData();
    }

    public bool AreVideosDownloading() => fetchRunning;

    /// <summary>Reconciles the entries with the content and starts the fetch when anything must come in; false when nothing does (or the app stays offline).</summary>
    public bool FetchWhatChanged()
    {
        if (Net.Addresses.APIHelpers.DontAccessInternet || !InitialiseDataFromQuizData()) return false;
        DownloadVideos();
        return true;
    }

    /// <summary>For the video soak test: the next entry, wrapping round.</summary>
    public TopicAnimation? DEBUG_GetNextTopic()
    {
        if (TopicAnimationsData?.topicAnimations is not { Length: > 0 } entries) return null;
        DEBUG_videoTopicIndex++;
        if (DEBUG_videoTopicIndex >= entries.Length) DEBUG_videoTopicIndex = 0;
        return entries[DEBUG_videoTopicIndex];
    }

    /// <summary>The cache file of a link; none for no link or one without a safe place in the cache.</summary>
    public static string? URLtoLocalFilename(string? link) => string.IsNullOrEmpty(link) ? null : App.Core.Wexa.Url.GetLocalPathAndFilename(link);

    private static List<Core.Content.QD_Topic> Topics => Core.Content.Game.data.quiz?.topic ?? [];

    private static bool IsCourseApp => GeneralData.AppType is not (Core.Apps.APPTYPE.NUDGE or Core.Apps.APPTYPE.PULSE_SURVEY or Core.Apps.APPTYPE.CORE_HUB);
}

using App.Downloads.Videos;
using App.Net.Reachability;
using Engine.Scenes;
using Engine.Ui;

namespace App.Downloads;

/// <summary>A small progress bar that runs the video cache's own fetch and reports the outcome to its owner every frame it holds.</summary>
public class UpdateVideoFiles_panel : Component
{
    /// <summary>Every file is there; the server could not be reached.</summary>
    public delegate void completedCallback(bool allPresent, bool unreachable);

    public Image? progressBar;
    public completedCallback? callback;

    private TopicVideoManagerMP4? Cache => TopicVideoManagerMP4.Of(Host);

    /// <summary>Reconciles the cache with the content, starts its fetch and keeps the callback.</summary>
    public void StartDownload(completedCallback callback)
    {
        this.callback = callback;
        if (Cache is not { } cache) return;
        cache.InitialiseDataFromQuizData();
        cache.DownloadVideos();
    }

    protected override void OnEnable()
    {
        if (progressBar is not null) progressBar.FillAmount = 0;
    }

    protected override void OnUpdate()
    {
        if (Cache is not { } cache) return;
        if (PingAPI.CannotReachOndoServers())
        {
            callback?.Invoke(cache.CalculateFilesToDownload() == 0, true);
            return;
        }
        if (progressBar is not null) progressBar.FillAmount = cache.GetDownloadProgress();
        if (cache.AreAllDownloaded())
        {
            cache.SaveVideoData();
            callback?.Invoke(true, false);
        }
        if (cache.DownloadError_DownloadingVideos())
        {
            App.Core.Utilities.Debug.Log("UpdateVideoFiles_panel exiting with error");
            cache.SaveVideoData();
            callback?.Invoke(false, false);
        }
    }
}

using App.Core;
using App.Core.Content;
using App.Downloads;
using App.Downloads.Videos;
using Engine.Scenes;

namespace SceneViewer.AppScreens;

/// <summary>The video update screen over the app's root scene, part way through a fetch of two topic videos; nothing is fetched.</summary>
public static class VideoScreenScenes
{
    public const string Name = "VideoUpdate";

    private const int Megabyte = 1 << 20;

    public static void Register(SceneCatalog catalog) => catalog.Register(Name, scene => SharedDialogScenes.WithRoot(scene, dialogs => () =>
    {
        GeneralData.LoggedIn = true;
        QD_MediaAsset Video(string name, int length) => new() { video_download_url = "https://media.example.com/videos/" + name, video_download_url_length = length };
        Game.data.quiz = new QD_Topics { topic = [new QD_Topic { topicID = 1, mediaAssets = [Video("welcome.mp4", 38 * Megabyte)] }, new QD_Topic { topicID = 2, mediaAssets = [Video("phishing.mp4", 26 * Megabyte)] }] };
        var cache = TopicVideoManagerMP4.Of(AppHost.Current)!;
        cache.TopicAnimationsData = new TopicVideoManagerMP4.TopicAnimations
        {
            topicAnimations =
            [
                new() { localMedia = Game.data.quiz.topic[0].mediaAssets!, videoDownloadState = TopicVideoManagerMP4.DownloadState.Downloaded },
                new() { localMedia = Game.data.quiz.topic[1].mediaAssets!, videoDownloadState = TopicVideoManagerMP4.DownloadState.Downloading, downloadedBytes = 11 * Megabyte },
            ],
        };
        // As while the fetch runs: the screen shows its progress and stays.
        cache.fetchRunning = true;
        dialogs.Parent!.GetComponentInChildren<UpdateVideos>(includeInactive: true)!.Object.SetActive(true);
    }));
}

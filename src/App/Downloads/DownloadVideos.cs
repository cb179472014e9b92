/*
 * Queues a video and a subtitle download for each usable topic when the panel is enabled, then
 * closes the panel without waiting for them. QueueTopics walks the quiz's topics by index, and
 * Entry fetches the cache record at that same index, so the two lists must run in the same order.
 * The record's own methods serve as the completion and error handlers.
 */
using App.Core;
using App.Core.Content;
using App.Core.Translation;
using App.Core.Utilities;
using App.Downloads.Manager;
using App.Downloads.Videos;
using App.Net.Addresses;
using App.Ui.Panels;

namespace App.Downloads;

/// <summary>A panel that hands every topic's video and subtitles to the download manager, which shows their progress, and leaves at once.</summary>
public class DownloadVideos : SimplePanel
{
    protected override void OnEnable()
    {
        // With internet access off, InitialiseDataFromQuizData is not called at all; a missing
        // cache manager counts as false through the comparison with true.
        if (!APIHelpers.DontAccessInternet && TopicVideoManagerMP4.Of(Host)?.InitialiseDataFromQuizData() == true) QueueTopics();
        else if (GeneralData.AppType == Core.Apps.APPTYPE.CORE) Debug.Log("(TopicVideoManagerMP4.Instance.CalculateVideosToDownload() == 0)");
        HandleCloseAnimations();
    }

    /// <summary>Each topic with a video, numbered from 1; a topic whose cache state is missing is logged and the others still go.</summary>
    private static void QueueTopics()
    {
        // Without a quiz or a topic list the loop simply has nothing to do.
        var topics = Game.data.quiz?.topic ?? [];
        for (int count = 0; count < topics.Count; count++)
        {
            if (Entry(count) is not { } entry) continue;
            if (entry.localMedia.Length == 0 || entry.localMedia[0] is not { } part)
            {
                Debug.LogError("TopicVideoManagerMP4.Instance.TopicAnimationsData.topicAnimations[count].localMedia[0].Length == 0 ");
                continue;
            }
            // A topic without a video link is passed over silently, and its subtitles with it.
            if (string.IsNullOrEmpty(part.Video_url) || DownloadManager.Of(AppHost.Current) is not { } manager) continue;
            var number = " " + (count + 1);
            manager.Load(part.Video_url, new DownloadElement.VideoObject { progressText = translate.ConvertString("Video") + number },
                DownloadManager.Type.video, entry.DownloadVideoComplete, entry.DownloadVideoError);
            // The subtitle link goes on unchecked; a DownloadElement run with an empty link
            // fetches nothing and calls its completion handler directly.
            manager.Load(part.subtitles_url, new DownloadElement.VideoObject { progressText = translate.ConvertString("Subtitle") + number },
                DownloadManager.Type.subtitles, entry.DownloadSubtitlesComplete, entry.DownloadSubtitleError);
        }
    }

    private static TopicVideoManagerMP4.TopicAnimation? Entry(int count)
    {
        // The tests run from the outside in, each relying on the one before, and the first gap
        // supplies the message. With three records, count 2 passes and count 3 is reported.
        string? missing = TopicVideoManagerMP4.Of(AppHost.Current) is not { } cache ? "TopicVideoManagerMP4.Instance == null 43"
            : cache.TopicAnimationsData is not { } data ? "TopicVideoManagerMP4.Instance.TopicAnimationsData == null 48"
            : data.topicAnimations is null ? "TopicVideoManagerMP4.Instance.TopicAnimationsData.topicAnimations == null 54"
            : data.topicAnimations.Length <= count ? "TopicVideoManagerMP4.Instance.TopicAnimationsData.topicAnimations.Length <= count 60"
            : null;
        if (missing is null) return TopicVideoManagerMP4.Of(AppHost.Current)!.TopicAnimationsData!.topicAnimations[count];
        Debug.LogError(missing);
        return null;
    }
}

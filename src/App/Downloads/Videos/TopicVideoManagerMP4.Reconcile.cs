/*
 * Compares the stored per-topic entries with the course's current media and reports on the fetch.
 * Reconciliation matches entries to topics by index, deletes files that no longer fit, and records
 * the new local names and media; its result tells the caller whether to start a fetch. The
 * counting, completion and progress methods then read those same entries, so they depend on
 * reconciliation having lined the two lists up. Progress goes through DownloadedAmount and
 * DownloadLength, which are recalculated on each request.
 */
using App.Core;
using App.Core.Content;
using App.Core.Utilities;

namespace App.Downloads.Videos;

public partial class TopicVideoManagerMP4
{
    public const string NoTopicsLog = "Game.data.quiz.topic.Count == 0 - Quiz data not loaded? App will crash!";

    /// <summary>
    /// Brings the state in line with the current content: missing, changed or damaged files are
    /// deleted and their topics reset; true when something must be fetched.
    /// </summary>
    public bool InitialiseDataFromQuizData()
    {
        if (!IsCourseApp || Game.data?.quiz is null) return false;
        var topics = Topics;
        if (topics.Count == 0)
        {
            Debug.LogError(NoTopicsLog);
            return false;
        }
        if (TopicAnimationsData is null)
        {
            Debug.Log("TopicAnimationsData is null");
            TopicAnimationsData = new TopicAnimations();
        }
        var entries = TopicAnimationsData.topicAnimations;
        // Entries of another course shape are dropped; their files stay until overwritten or reset.
        if (entries.Length != topics.Count)
            TopicAnimationsData.topicAnimations = entries = [.. topics.Select(_ => new TopicAnimation())];
        var changed = false;
        for (int i = 0; i < topics.Count; i++)
        {
            // A topic without media keeps its entry as it was, including any recorded names and
            // localMedia.
            if (topics[i].mediaAssets is not { } media) continue;
            // The |= operator does not short-circuit, so subtitles are reconciled even when the
            // video has already changed.
            changed |= ReconcileVideo(entries[i], media);
            changed |= ReconcileSubtitles(entries[i], media);
            // Assigned last, so both calls above still see the entry with its earlier localMedia.
            entries[i].localMedia = media;
        }
        return changed;
    }

    private static bool ReconcileVideo(TopicAnimation entry, QD_MediaAsset[] media)
    {
        var n = media.Length;
        // The length test comes first, so the later checks only run when there is one recorded
        // name per media part.
        if (entry.localFilenames.Length == n && entry.CompareServerVideos(media) && VideoFilesExistAndCorrectSize(entry, media)) return false;
        if (entry.localFilenames.Length != n) Debug.Log("notEnoughFiles got:" + entry.localFilenames.Length + " want:" + n);
        // Must run before localFilenames is replaced, while the entry still holds the old names.
        DeleteLocal_Video_FilesForTopic(entry);
        entry.localFilenames = new string?[n];
        entry.progress = new float[n];
        for (int p = 0; p < n; p++)
        {
            var path = URLtoLocalFilename(media[p].Video_url);
            // Clears the new target too, since a file there need not be among the old names. The
            // path is null when the part has no link.
            DeleteLocalFile(path);
            entry.localFilenames[p] = path;
        }
        return true;
    }

    private static bool ReconcileSubtitles(TopicAnimation entry, QD_MediaAsset[] media)
    {
        // Subtitles the server answered with 404 are left alone, so they alone never cause a new
        // fetch.
        if (entry.subtitleDownloadState == DownloadState.FileNotFound) return false;
        var n = media.Length;
        if (entry.CompareServerSubtitle(media) && entry.localFilenamesSubtitles.Length == n && SubtitleFilesExist(entry) && CheckSubtitleMD5(entry)) return false;
        DeleteLocal_Subtitle_FilesForTopic(entry);
        entry.localFilenamesSubtitles = new string?[n];
        // The progress array is shared with the video, so it is replaced only when its length is
        // wrong.
        if (entry.progress.Length != n) entry.progress = new float[n];
        for (int p = 0; p < n; p++)
        {
            var path = URLtoLocalFilename(media[p].subtitles_url);
            DeleteLocalFile(path);
            entry.localFilenamesSubtitles[p] = path;
        }
        return true;
    }

    /// <summary>How many video and subtitle files are missing or wrong.</summary>
    public int CalculateFilesToDownload()
    {
        var entries = TopicAnimationsData?.topicAnimations ?? [];
        // A forced load counts one per stored entry and skips the checks.
        if (GeneralData.forceVideoLoad) return entries.Length;
        var count = 0;
        var topics = Topics;
        for (int i = 0; i < topics.Count; i++)
        {
            if (i >= entries.Length)
            {
                count++;
                continue;
            }
            var entry = entries[i];
            var media = topics[i].mediaAssets ?? [];
            // Adds one per topic, however many parts fail: three missing videos in one topic count
            // as 1.
            if (entry.localFilenames.Length != media.Length || !VideoFilesExistAndCorrectSize(entry, media) || entry.NeedToDownloadData()) count++;
            if (entry.HasLocalSubtitles())
            {
                if (entry.subtitleDownloadState is not (DownloadState.Downloaded or DownloadState.FileNotFound))
                {
                    count++;
                    // Skips the MD5 check below, so a topic's subtitles add at most one.
                    continue;
                }
            }
            else entry.subtitleDownloadState = DownloadState.Downloaded;
            if (entry.localMedia.Length > 0 && !CheckSubtitleMD5(entry)) count++;
        }
        return count;
    }

    /// <summary>False while the fetch runs; otherwise true when every topic's video and subtitles are downloaded.</summary>
    public bool AreAllDownloaded()
    {
        if (fetchRunning) return false;
        var entries = TopicAnimationsData?.topicAnimations ?? [];
        // Surplus entries are ignored, but too few give false. FileNotFound also gives false.
        return Topics.Count <= entries.Length
            && entries.Take(Topics.Count).All(e => e.videoDownloadState == DownloadState.Downloaded && e.subtitleDownloadState == DownloadState.Downloaded);
    }

    public bool DownloadError_DownloadingVideos() => TopicAnimationsData?.topicAnimations.Any(e => e.videoDownloadState == DownloadState.Error) == true;

    public void ClearErrors()
    {
        foreach (var entry in TopicAnimationsData?.topicAnimations ?? [])
            if (entry.videoDownloadState == DownloadState.Error) entry.videoDownloadState = DownloadState.Uninitialised;
    }

    /// <summary>Bytes present and bytes expected over all topics, from the content's lengths.</summary>
    public void CalcDownloadedAmounts()
    {
        long amount = 0, total = 0;
        var entries = TopicAnimationsData?.topicAnimations ?? [];
        for (int i = 0; i < Topics.Count && i < entries.Length; i++)
        {
            var entry = entries[i];
            long length = entry.HasLocalVideo() && Topics[i].mediaAssets is { Length: > 0 } media ? media[0].Video_url_length : entry.downloadedLength;
            if (entry.videoDownloadState != DownloadState.FileNotFound) total += length;
            // With three topics of 100 bytes, one downloaded, one at 30 bytes and one
            // uninitialised, amount is 130 and total 300.
            amount += entry.videoDownloadState switch
            {
                DownloadState.Downloaded => length,
                DownloadState.Downloading or DownloadState.FileNotFound => entry.downloadedBytes,
                _ => 0,
            };
        }
        (DownloadedAmount, DownloadLength) = (amount, total);
    }

    public float GetDownloadProgress()
    {
        CalcDownloadedAmounts();
        // The cast precedes the division, so 130 of 300 gives about 0.43 instead of an integer 0.
        return DownloadLength <= 0 ? 0 : (float)DownloadedAmount / DownloadLength;
    }
}

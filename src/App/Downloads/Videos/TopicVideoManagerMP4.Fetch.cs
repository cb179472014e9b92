using System.Collections;
using System.Diagnostics;
using App.Core;
using Engine.Scenes;
using Debug = App.Core.Utilities.Debug;

namespace App.Downloads.Videos;

public partial class TopicVideoManagerMP4
{
    /// <summary>How often the loops look at the states they wait on.</summary>
    public const float PollSeconds = 0.1f;

    /// <summary>How long a retried topic waits before it is fetched again.</summary>
    public const float TryAgainSeconds = 3;

    /// <summary>How long a part fetch waits for Wi-Fi or a closed dialog before it looks again.</summary>
    public const float WaitForSendSeconds = 2;

    /// <summary>How many fetches of one file may fail their MD5 before the student is asked to retry.</summary>
    public const int Md5FetchLimit = 3;

    /// <summary>Subtitle MD5s are checked during this many failed passes, then accepted.</summary>
    public const int SubtitleMd5Passes = 5;

    /// <summary>The tag of every video and subtitle request.</summary>
    public sealed record DownloadVideoData(int topicAnimationIndex, int countName);

    /// <summary>Topics whose last fetch failed: they wait for the student's retry.</summary>
    private readonly HashSet<int> awaitingRetry = [];

    /// <summary>Per topic, how many fetched files in a row failed their MD5.</summary>
    private readonly Dictionary<int, int> md5Failures = [];

    /// <summary>Starts the topic loop unless it runs already.</summary>
    public void DownloadVideos()
    {
        if (fetchRunning) return;
        fetchRunning = true;
        awaitingRetry.Clear();
        md5Failures.Clear();
        if (GeneralData.forceVideoLoad)
            foreach (var entry in Entries())
                entry.videoDownloadState = entry.subtitleDownloadState = entry.HasLocalVideo() ? DownloadState.Uninitialised : DownloadState.Downloaded;
        fetchRoutine = StartRoutine(DownloadVideosAsync());
    }

    /// <summary>The retry answer: the current topic, waiting after a failure, is fetched again.</summary>
    public void TryAgain()
    {
        if (Entry(TopicAnimationIndex) is not { } entry || !awaitingRetry.Contains(TopicAnimationIndex)) return;
        md5Failures.Remove(TopicAnimationIndex);
        entry.videoDownloadState = DownloadState.TryAgain;
    }

    protected override void OnDisable()
    {
        if (!fetchRunning) return;
        Debug.LogWarning("The video fetch was stopped: its manager was switched off.", this);
        StopRoutine(fetchRoutine);
        fetchRoutine = null;
        fetchRunning = false;
        running?.Abort();
    }

    private TopicAnimation? Entry(int topic) =>
        TopicAnimationsData?.topicAnimations is { } entries && topic >= 0 && topic < entries.Length && topic < Topics.Count ? entries[topic] : null;

    private static bool IsDone(DownloadState state) => state is DownloadState.Downloaded or DownloadState.FileNotFound;

    /// <summary>The topic loop: every topic in order, then the MD5 check, until a pass finds every file good.</summary>
    public IEnumerator DownloadVideosAsync()
    {
        var errorLoops = 0;
        while (true)
        {
            TopicAnimationIndex = 0;
            while (TopicAnimationIndex < Topics.Count)
            {
                var index = TopicAnimationIndex;
                if (Entry(index) is not { } entry)
                {
                    TopicAnimationIndex++;
                    continue;
                }
                yield return StartRoutine(DownloadVideoAsync(index));
                while (entry.subtitleDownloadState is DownloadState.Downloading or DownloadState.Uninitialised)
                {
                    Debug.Log("Subtitles wait " + index);
                    yield return Wait.Seconds(PollSeconds);
                }
                if (IsDone(entry.videoDownloadState) && IsDone(entry.subtitleDownloadState)) TopicAnimationIndex++;
                // A failed subtitle request is asked again, after a pause so a failing server is not hammered.
                else yield return Wait.Seconds(TryAgainSeconds);
            }
            if (Verify(errorLoops))
            {
                yield return null;
                fetchRunning = false;
                fetchRoutine = null;
                yield break;
            }
            errorLoops++;
        }
    }

    /// <summary>Checks the MD5 of every fetched file that has one; a bad one is fetched again by the next pass.</summary>
    private bool Verify(int errorLoops)
    {
        var watch = Stopwatch.StartNew();
        var count = 0;
        var ok = true;
        for (int topic = 0; topic < Topics.Count; topic++)
        {
            if (Entry(topic) is not { } entry) continue;
            if (entry.videoDownloadState == DownloadState.FileNotFound) continue;
            if (entry.videoDownloadState != DownloadState.Downloaded)
            {
                ok = false;
                break;
            }
            if (entry.subtitleDownloadState == DownloadState.FileNotFound) continue;
            if (entry.subtitleDownloadState != DownloadState.Downloaded)
            {
                ok = false;
                break;
            }
            if (entry.localMedia.Length == 0 || entry.localMedia[0] is not { } part) continue;
            if (part.Video_md5 is { Length: > 0 } expected && entry.HasLocalVideo())
            {
                count++;
                var path = entry.LocalFullPath(0);
                var computed = CalculateMD5(path);
                if (!Md5Matches(computed, expected))
                {
                    Debug.Log("MD5 failed for " + LogPath(path) + " wanted " + expected + " got " + computed);
                    VideoMd5Failed(topic, entry);
                    ok = false;
                }
            }
            if (part.subtitles_url_md5 is { Length: > 0 } && errorLoops < SubtitleMd5Passes && !CheckSubtitleMD5(entry))
            {
                entry.subtitleDownloadState = DownloadState.Error;
                LastError = SubtitleMd5Error;
                ok = false;
            }
        }
        CalcDownloadedAmounts();
        Debug.LogWarning(" Checked " + count + " MD5s in " + (float)watch.Elapsed.TotalSeconds + " seconds");
        return ok;
    }

    /// <summary>A bad file is fetched again by the next pass; after <see cref="Md5FetchLimit"/> bad fetches the student is asked.</summary>
    private void VideoMd5Failed(int topic, TopicAnimation entry)
    {
        var failures = md5Failures[topic] = md5Failures.GetValueOrDefault(topic) + 1;
        if (failures < Md5FetchLimit)
        {
            entry.videoDownloadState = DownloadState.Uninitialised;
            return;
        }
        TopicAnimationIndex = topic;
        VideoFailed(topic, entry, VideoMd5Error);
    }

    /// <summary>The topic's video failed: it waits, in error, for the screen and the student's retry.</summary>
    private void VideoFailed(int topic, TopicAnimation entry, string text)
    {
        awaitingRetry.Add(topic);
        entry.videoDownloadState = DownloadState.Error;
        LastError = text;
    }

    /// <summary>One topic: its video parts one after another, then its subtitles (not waited for).</summary>
    public IEnumerator DownloadVideoAsync(int topic)
    {
        if (Entry(topic) is not { } entry) yield break;
        if (!entry.HasLocalVideo()) entry.videoDownloadState = DownloadState.Downloaded;
        else if (!IsDone(entry.videoDownloadState))
        {
            entry.subtitleDownloadState = DownloadState.Uninitialised;
            entry.progress = new float[entry.localMedia.Length];
            var fetched = false;
            for (int part = 0; part < entry.localMedia.Length; part++)
            {
                // A link an earlier part fetched is the same cache file.
                if (IsDuplicate(topic, part)) continue;
                fetched = true;
                var fetchPart = FetchPart(topic, part, entry);
                while (fetchPart.MoveNext()) yield return fetchPart.Current;
            }
            if (!fetched) entry.videoDownloadState = DownloadState.Downloaded;
        }
        RequestSubtitles(topic, entry);
    }

    /// <summary>A part is done once its whole body is in place or it is missing on the server; a failure waits for a retry.</summary>
    private IEnumerator FetchPart(int topic, int part, TopicAnimation entry)
    {
        var started = false;
        while (true)
        {
            if (awaitingRetry.Contains(topic))
            {
                if (entry.videoDownloadState != DownloadState.TryAgain)
                {
                    yield return Wait.Seconds(PollSeconds);
                    continue;
                }
                awaitingRetry.Remove(topic);
                yield return Wait.Seconds(TryAgainSeconds);
                started = false;
            }
            if (!started)
            {
                started = true;
                entry.videoDownloadState = DownloadState.Downloading;
                yield return StartRoutine(DownloadVideoPartAsync(topic, part));
                continue;
            }
            if (entry.videoDownloadState == DownloadState.FileNotFound) yield break;
            if (entry.videoDownloadState == DownloadState.Downloaded && PartLoaded) yield break;
            yield return Wait.Seconds(PollSeconds);
        }
    }
}

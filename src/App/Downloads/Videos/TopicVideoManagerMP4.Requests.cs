using System.Collections;
using App.Core;
using App.Core.Translation;
using App.Core.Utilities;
using App.Net.Reachability;
using Engine.Platform.Http;
using Engine.Scenes;

namespace App.Downloads.Videos;

public partial class TopicVideoManagerMP4
{
    public const string VideoMd5Error = "The video file did not download correctly (MD5 failure)";
    public const string SubtitleMd5Error = "The subtitle file did not download correctly (MD5 failure)";

    /// <summary>The suffix of a video file still arriving; only a whole body is moved to the file's own name.</summary>
    public const string PartialSuffix = ".part";

    /// <summary>How long a video body may stall before the request counts as timed out; a long video may take any time in all.</summary>
    public static readonly TimeSpan VideoStallLimit = TimeSpan.FromSeconds(20);

    /// <summary>Whether the device is off Wi-Fi and wired networks; a test may give its own answer.</summary>
    public Func<bool> failedWifi = () => !PingAPI.HaveLANInternetAccess();

    private HttpRequest? running;

    public bool FailedWIFI() => failedWifi();

    private bool ErrorDialogShown => serverPanel?.errorScreen is { Object.ActiveSelf: true };

    private static string TimedOutText =>
        translate.ConvertString("The connecton timed out. You may have a poor quality internet connection.") + " " + translate.ConvertString("Please try again.");

    private static string CheckConnectionText => translate.ConvertString("Please check your internet connection and try again.");

    private static string CodeText(object code) => translate.ConvertString("(Code: ") + code + ")";

    /// <summary>True when an earlier part, of this topic or of an earlier one, has the same video link.</summary>
    public bool IsDuplicate(int topic, int part)
    {
        if (Entry(topic)?.localMedia is not { } media || part < 0 || part >= media.Length || media[part]?.Video_url is not { Length: > 0 } link) return false;
        for (int t = 0; t <= topic; t++)
        {
            var parts = Entry(t)?.localMedia ?? [];
            var end = t == topic ? part : parts.Length;
            for (int p = 0; p < end && p < parts.Length; p++)
                if (string.Equals(parts[p]?.Video_url, link, StringComparison.Ordinal)) return true;
        }
        return false;
    }

    /// <summary>Sends the part's request once the device is on Wi-Fi and no error dialog is open.</summary>
    public IEnumerator DownloadVideoPartAsync(int topic, int part)
    {
        PartLoaded = false;
        if (Entry(topic) is not { } entry || entry.videoDownloadState != DownloadState.Downloading) yield break;
        while (true)
        {
            if (FailedWIFI()) SetWifiError();
            else if (!ErrorDialogShown)
            {
                SendVideoPart(topic, part, entry);
                yield return null;
                yield break;
            }
            yield return Wait.Seconds(WaitForSendSeconds);
        }
    }

    private void SendVideoPart(int topic, int part, TopicAnimation entry)
    {
        DeleteLocal_Video_FilesForTopic(entry);
        foreach (var file in entry.localFilenames) DeleteLocalFile(file + PartialSuffix);
        if (part < entry.progress.Length) entry.progress[part] = 0;
        entry.videoDownloadState = DownloadState.Downloading;
        entry.downloadedBytes = 0;
        var link = entry.localMedia[part]?.Video_url;
        if (entry.LocalFullPath(part) is null || !Uri.TryCreate(link, UriKind.Absolute, out var uri))
        {
            Debug.LogError("The video link " + link + " has no place in the cache.", this);
            entry.videoDownloadState = DownloadState.FileNotFound;
            return;
        }
        if (AppHost.FindHttp() is not { } http)
        {
            VideoFailed(topic, entry, CheckConnectionText);
            return;
        }
        running?.Abort();
        running = http.Send(new HttpRequest(uri)
        {
            Tag = new DownloadVideoData(topic, part),
            StreamFragments = true,
            FragmentSize = HttpRequest.DefaultFragmentSize,
            DisableCache = true,
            Timeout = Timeout.InfiniteTimeSpan,
            IdleTimeout = VideoStallLimit,
            OnFinished = VideoPartDownloaded,
            OnProgress = VideoPartDownloadedProgress,
        });
    }

    /// <summary>Each batch of fragments is appended to the part's partial file; the whole body of a 2xx reply becomes the cache file.</summary>
    public void VideoPartDownloaded(HttpRequest? request, HttpResponse? response)
    {
        if (request is null)
        {
            Debug.Log("VideoPartDownloaded, req==null");
            return;
        }
        // An answer to a request that was replaced or stopped.
        if (request != running || request.Tag is not DownloadVideoData tag || Entry(tag.topicAnimationIndex) is not { } entry) return;
        var path = entry.LocalFullPath(tag.countName)!;
        var partial = path + PartialSuffix;
        if (request.IsDone) running = null;
        switch (request.State)
        {
            case RequestState.Processing or RequestState.Finished when response is not null:
                if (response.StatusCode == 404)
                {
                    DeleteLocalFile(partial);
                    entry.videoDownloadState = DownloadState.FileNotFound;
                    return;
                }
                if (!response.IsSuccess || response.StatusCode == 304)
                {
                    if (!request.IsDone) return;
                    DeleteLocalFile(partial);
                    VideoFailed(tag.topicAnimationIndex, entry, translate.ConvertString("An Error occured") + " " + CodeText(response.StatusCode) + CheckConnectionText);
                    return;
                }
                if (entry.videoDownloadState != DownloadState.Downloading) return;
                if (!Append(partial, response.TakeFragments()))
                {
                    request.Abort();
                    running = null;
                    VideoFailed(tag.topicAnimationIndex, entry, CheckConnectionText);
                    return;
                }
                if (request.State != RequestState.Finished || !response.IsStreamFinished) return;
                if (!MoveIntoPlace(partial, path))
                {
                    VideoFailed(tag.topicAnimationIndex, entry, CheckConnectionText);
                    return;
                }
                entry.videoDownloadState = DownloadState.Downloaded;
                PartLoaded = true;
                return;
            case RequestState.ConnectionTimedOut or RequestState.TimedOut:
                DeleteLocalFile(partial);
                VideoFailed(tag.topicAnimationIndex, entry, TimedOutText);
                return;
            default:
                DeleteLocalFile(partial);
                string text;
                if (request.Exception is { Message.Length: > 0 } e)
                {
                    text = e.Message;
                    if (response is not null) text += " " + CodeText(response.StatusCode);
                }
                else text = translate.ConvertString("An Error occured") + " " + CodeText(request.State);
                text += CheckConnectionText;
                Debug.Log(text);
                VideoFailed(tag.topicAnimationIndex, entry, text);
                return;
        }
    }

    /// <summary>Appends the fragments in order, creating the file and its folder; false (logged) when the disk refuses.</summary>
    private bool Append(string partial, IReadOnlyList<byte[]> fragments)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(partial)!);
            using var file = new FileStream(partial, FileMode.Append, FileAccess.Write, FileShare.Read);
            foreach (var fragment in fragments) file.Write(fragment);
            file.Flush(flushToDisk: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning(e.Message, e);
            return false;
        }
    }

    private bool MoveIntoPlace(string from, string to)
    {
        try
        {
            if (!File.Exists(from)) File.WriteAllBytes(from, []);
            File.Move(from, to, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning(e.Message, e);
            DeleteLocalFile(from);
            return false;
        }
    }

    public void VideoPartDownloadedProgress(HttpRequest request, long downloaded, long length)
    {
        if (request != running || request.Tag is not DownloadVideoData tag || Entry(tag.topicAnimationIndex) is not { } entry) return;
        if (tag.countName < entry.progress.Length && length > 0) entry.progress[tag.countName] = (float)downloaded / length;
        entry.downloadedBytes = downloaded;
        entry.downloadedLength = length;
        CalcDownloadedAmounts();
    }

    /// <summary>Asks for every part's subtitles at once; the answers set the topic's subtitle state.</summary>
    private void RequestSubtitles(int topic, TopicAnimation entry)
    {
        if (!entry.HasLocalSubtitles())
        {
            entry.subtitleDownloadState = DownloadState.Downloaded;
            return;
        }
        if (IsDone(entry.subtitleDownloadState)) return;
        entry.subtitleDownloadState = DownloadState.Uninitialised;
        if (AppHost.FindHttp() is not { } http)
        {
            entry.subtitleDownloadState = DownloadState.Error;
            LastError = CheckConnectionText;
            return;
        }
        for (int part = 0; part < entry.localMedia.Length; part++)
        {
            if (!Uri.TryCreate(entry.localMedia[part]?.subtitles_url, UriKind.Absolute, out var uri) || entry.LocalFullPathSubtitles(part) is null) continue;
            http.Send(new HttpRequest(uri) { Tag = new DownloadVideoData(topic, part), DisableCache = true, OnFinished = VideoSubtitlesDownloaded });
        }
    }

    /// <summary>A 2xx body is stored as UTF-8 text; a 404 marks the subtitles missing; anything else is an error.</summary>
    public void VideoSubtitlesDownloaded(HttpRequest request, HttpResponse? response)
    {
        if (request.Tag is not DownloadVideoData tag || Entry(tag.topicAnimationIndex) is not { } entry) return;
        switch (request.State)
        {
            case RequestState.ConnectionTimedOut or RequestState.TimedOut:
                entry.subtitleDownloadState = DownloadState.Error;
                LastError = TimedOutText;
                return;
            case RequestState.Finished when response is not null:
                if (response.StatusCode == 404)
                {
                    entry.subtitleDownloadState = DownloadState.FileNotFound;
                    return;
                }
                if (!response.IsSuccess || response.StatusCode == 304)
                {
                    entry.subtitleDownloadState = DownloadState.Error;
                    LastError = translate.ConvertString("An Error occured") + " " + CodeText(response.StatusCode) + CheckConnectionText;
                    return;
                }
                entry.subtitleDownloadState = StoreSubtitles(entry.LocalFullPathSubtitles(tag.countName)!, response.Data) ? DownloadState.Downloaded : DownloadState.Error;
                return;
            default:
                var text = request.Exception is { Message.Length: > 0 } e ? e.Message : translate.ConvertString("An Error occured") + " (" + request.State + ")";
                LastError = text + CheckConnectionText;
                entry.subtitleDownloadState = DownloadState.Error;
                return;
        }
    }

    /// <summary>
    /// Writes the body as served beside the file and moves it into place; false (logged) when the disk refuses.
    /// The bytes stay as they are, so the file passes the content's MD5 in any encoding; the reader decodes them.
    /// </summary>
    private bool StoreSubtitles(string path, byte[] body)
    {
        var temporary = path + PartialSuffix;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(temporary, body);
            File.Move(temporary, path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning("Could not store the subtitles " + LogPath(path) + ": " + e.Message.Replace(path, LogPath(path), StringComparison.Ordinal), e);
            DeleteLocalFile(temporary);
            return false;
        }
    }

    /// <summary>
    /// The warning while the device is off Wi-Fi: the data the rest of the fetch would use. Both answers
    /// only close it; the part fetch looks at the network again shortly after.
    /// </summary>
    public void SetWifiError()
    {
        if (serverPanel?.errorScreen is not { } dialog || dialog.Object.ActiveSelf) return;
        dialog.Object.SetActive(true);
        CalcDownloadedAmounts();
        var megabytes = WifiWarningMegabytes(DownloadLength - DownloadedAmount);
        dialog.SetupDialogue(translate.ConvertString("Cannot find WiFi. Potential data usage") + "\n\n" + megabytes + "MB",
            null, "Continue Without Wifi", null, null);
    }

    /// <summary>The data still to fetch with a fifth more for the overhead, in whole megabytes.</summary>
    public static int WifiWarningMegabytes(long bytesLeft) => (int)((float)bytesLeft * 1.2f) / 1048576;
}

using System.Collections;
using App.Core;
using App.Core.Translation;
using App.Core.Utilities;
using Engine.Platform.Http;

namespace App.Downloads.Manager;

public partial class DownloadElement
{
    /// <summary>Fetches the link into the cache unless the file is there, builds the result and hands it to the completion handler.</summary>
    public IEnumerator GetCoroutine()
    {
        status = Status.loading;
        if (url is null || url.Text.Length == 0 || localName.Length == 0)
        {
            // Nothing to fetch: the caller hears of it, and the queue does not wait for it.
            if (url is { Text.Length: > 0 }) Debug.LogError("Refused the download link " + url + ": it has no place in the media cache.", this);
            completed?.Invoke(texture);
            status = Status.loaded;
            yield break;
        }
        if (!File.Exists(localName))
        {
            var fetch = Fetch();
            while (fetch.MoveNext()) yield return fetch.Current;
            yield break;
        }
        var cached = HandOver(rejected =>
        {
            onError?.Invoke(obj, localName);
            Error(rejected);
        });
        while (cached.MoveNext()) yield return cached.Current;
    }

    private IEnumerator Fetch()
    {
        receivedBytes = 0;
        announcedBytes = -1;
        if (AppHost.FindHttp() is not { } http)
        {
            status = Status.error;
            Error(translate.ConvertString("Please check your internet connection and try again."));
            yield break;
        }
        if (manager?.progressPrefab is { } template) progressElement = ProgressElement.Create(template, manager.progressElementParent, this);
        var request = new HttpRequest(new Uri(url!.Text), RequestMethod.Get)
        {
            DownloadPath = localName,
            // A long video may take longer than any whole-request limit; a stalled one may not.
            Timeout = System.Threading.Timeout.InfiniteTimeSpan,
            IdleTimeout = TimeSpan.FromSeconds(20),
            OnProgress = (_, received, total) => (receivedBytes, announcedBytes) = (received, total),
        };
        uwr = http.Send(request);
        while (!request.IsDone) yield return null;
        uwr = null;
        // The row shows a transfer under way; a retry makes a new one.
        progressElement?.Object.Destroy();
        progressElement = null;
        if (request.State != RequestState.Finished || request.Response is not { } response)
        {
            status = Status.error;
            Error(translate.ConvertString("Please check your internet connection and try again."));
            yield break;
        }
        if (!HttpStatus.IsSuccess(response.StatusCode) || response.StatusCode == 304)
        {
            var text = "HTTP/1.1 " + response.StatusCode + " " + response.ReasonPhrase;
            if (response.StatusCode == 404)
            {
                Debug.LogError(text + ": " + url, this);
                text = "\n" + translate.ConvertString("Data not found") + "\n" + text;
            }
            status = Status.error;
            Error(translate.errorOops + text);
            yield break;
        }
        var fresh = HandOver(rejected =>
        {
            DownloadManager.DeleteFile(obj, localName);
            Error(translate.errorOops + rejected);
        });
        while (fresh.MoveNext()) yield return fresh.Current;
    }

    /// <summary>Builds the result from the cache file and hands it to the completion handler; a rejection puts the element in error.</summary>
    private IEnumerator HandOver(Action<string> onRejected)
    {
        var build = BuildResult();
        while (build.MoveNext()) yield return build.Current;
        progress.total = progress.value = LengthOf(localName);
        status = Status.loaded;
        if (completed?.Invoke(obj) is not { Length: > 0 } rejected) yield break;
        status = Status.error;
        onRejected(rejected);
    }

    private static long LengthOf(string path)
    {
        try { return new FileInfo(path).Length; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.Log("The size of " + path + " could not be read", e);
            return 0;
        }
    }
}

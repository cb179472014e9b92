using App.Core;
using App.Core.Utilities;
using App.Core.Wexa;
using Engine.Backend;
using Engine.Platform.Http;
using Engine.Ui;

namespace App.Downloads;

/// <summary>
/// Loads one picture from an absolute link into a texture, keeping the file in the course's folder
/// (by the link's host and path) so the next load of the same link needs no request. No progress,
/// no dialogs; failures are logged and reported through the callback.
/// </summary>
public class TextureFromWeb
{
    public delegate void OnCompleted(bool success, Texture? texture);

    /// <summary>The blank size a texture starts at until its picture is decoded.</summary>
    public const int BlankSize = 16;

    public Texture? texture;
    public bool loaded;
    public OnCompleted? completed;

    public bool IsTextureLoaded() => loaded;

    /// <summary>The file a link's picture is kept in: the course folder, the link's host, then its path; none for an unusable link.</summary>
    public static string? CacheFile(string link) => Url.LocalPathIn(GeneralData.GetFullPath(""), link);

    public void LoadTexture(string? link, OnCompleted? completed)
    {
        this.completed = completed;
        loaded = false;
        if (string.IsNullOrEmpty(link))
        {
            completed?.Invoke(true, texture);
            return;
        }
        var name = Uri.TryCreate(link, UriKind.Absolute, out var uri) && uri.Segments.Length > 0 ? Uri.UnescapeDataString(uri.Segments[^1]) : link;
        name = name.Replace(".png", "", StringComparison.Ordinal);
        texture = new Texture(new ImageData(BlankSize, BlankSize), name);
        var path = uri is null ? null : CacheFile(link);
        if (path is null || AppHost.FindHttp() is not { } http)
        {
            Debug.LogError("The picture link " + link + " cannot be fetched here.");
            completed?.Invoke(false, texture);
            return;
        }
        if (File.Exists(path) && Decode(ReadCached(path)))
        {
            completed?.Invoke(true, texture);
            return;
        }
        http.Send(new HttpRequest(uri!) { Tag = path, OnFinished = ImageDownloaded });
    }

    public void ImageDownloaded(HttpRequest request, HttpResponse? response)
    {
        switch (request.State)
        {
            case RequestState.Finished when response is { IsSuccess: true } && response.StatusCode != 304:
                // Only a body that is a picture is kept.
                if (Decode(response.Data)) Store((string)request.Tag!, response.Data);
                else Debug.LogWarning("The picture " + request.Uri + " could not be decoded.");
                break;
            case RequestState.Finished:
                Debug.LogWarning(string.Format(System.Globalization.CultureInfo.InvariantCulture,
                    "Request finished Successfully, but the server sent an error. Status Code: {0}-{1} Message: {2}", response?.StatusCode, response?.ReasonPhrase, response?.Text));
                break;
            case RequestState.Error:
                Debug.LogError("ImageDownloaded Request Finished with Error! " + (request.Exception is { } e ? e.Message + "\n" + e.StackTrace : "No Exception"));
                break;
            case RequestState.Aborted:
                Debug.LogError("ImageDownloaded Request Aborted!");
                break;
            case RequestState.ConnectionTimedOut:
                Debug.LogError("ImageDownloaded Connection Timed Out!");
                break;
            case RequestState.TimedOut:
                Debug.LogError("ImageDownloaded Processing the request Timed Out!");
                break;
        }
        completed?.Invoke(loaded, texture);
    }

    private bool Decode(byte[] bytes)
    {
        if (bytes.Length == 0 || ImageDecoder.Decode(bytes) is not { } image) return false;
        texture = new Texture(image, texture?.Name ?? "");
        loaded = true;
        return true;
    }

    private static byte[] ReadCached(string path)
    {
        try { return File.ReadAllBytes(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning("The cached picture " + path + " could not be read: " + e.Message, e);
            return [];
        }
    }

    /// <summary>Written beside the file and moved into place, so a half-written picture is never found in the cache.</summary>
    private static void Store(string path, byte[] body)
    {
        var temporary = path + Videos.TopicVideoManagerMP4.PartialSuffix;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(temporary, body);
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning("The picture could not be kept in " + path + ": " + e.Message, e);
            Videos.TopicVideoManagerMP4.DeleteLocalFile(temporary);
        }
    }
}

using System.Numerics;
using App.Core.Utilities;
using App.Core.Wexa;
using Engine.Platform.Http;
using Engine.Scenes;
using Engine.Ui;

namespace App.Downloads.Manager;

/// <summary>One queued download: its link, what the caller wants back, its handlers, its cache file and how far it got.</summary>
public partial class DownloadElement : Component
{
    public enum Status { undefined = 0, readied = 1, loading = 2, error = 3, loaded = 4 }

    public const string NotRemoteLog = "File to download is not remote! ";

    public static readonly Vector2 DefaultPivot = new(0, 1);

    /// <summary>Bytes: the expected total and what has arrived.</summary>
    public struct Progress
    {
        public float total;
        public float value;
    }

    /// <summary>The result of a video or subtitle download.</summary>
    public class VideoObject
    {
        public string localFilename = "";
        public int length;

        /// <summary>The label of its progress row.</summary>
        public string progressText = "";
    }

    public Url? url;
    public DownloadManager.Type type;

    /// <summary>The caller's object; replaced by the result once loaded.</summary>
    public object? obj;

    public DownloadManager.OnCompleted? completed;
    public DownloadManager.OnError? onError;
    public Vector2 spritePivotPoint = DefaultPivot;

    /// <summary>The link's last path segment, unescaped.</summary>
    public string justFilename = "";

    /// <summary>The cache file; empty when the link has no safe place in the cache.</summary>
    public string localName = "";

    public Status status;
    public Progress progress;
    public HttpRequest? uwr;
    public Texture? texture;
    public Sprite? sprite;
    public ProgressElement? progressElement;

    /// <summary>The manager that queued it.</summary>
    public DownloadManager? manager;

    /// <summary>Bytes received by the running request and its announced length (-1 while unknown).</summary>
    public long receivedBytes, announcedBytes = -1;

    private Routine? routine;

    public void Set(string? link, object? owner, DownloadManager.Type type, DownloadManager.OnCompleted? completed, DownloadManager.OnError? onError, Vector2 pivot)
    {
        status = Status.readied;
        url = link;
        obj = owner;
        this.type = type;
        this.completed = completed;
        this.onError = onError;
        spritePivotPoint = pivot;
        justFilename = FileNameOf(link);
        localName = Url.GetLocalPathAndFilename(link) ?? "";
        Object.Name = justFilename;
        if (!string.IsNullOrEmpty(link) && !link.StartsWith("https:", StringComparison.Ordinal)) Debug.LogError(NotRemoteLog + link, this);
    }

    private static string FileNameOf(string? link) =>
        Uri.TryCreate(link, UriKind.Absolute, out var uri) && uri.Segments.Length > 0 ? Uri.UnescapeDataString(uri.Segments[^1]) : link ?? "";

    /// <summary>Starts the step routine from the beginning, stopping one still running.</summary>
    public void Get()
    {
        StopRoutine(routine);
        routine = StartRoutine(GetCoroutine());
    }

    public bool IsLoaded() => status == Status.loaded;

    /// <summary>The cache file exists.</summary>
    public bool Loaded() => localName.Length > 0 && File.Exists(localName);

    public Progress GetProgress()
    {
        switch (status)
        {
            case Status.loading:
                if (announcedBytes > 0 && receivedBytes > 0)
                {
                    progress.total = announcedBytes;
                    progress.value = receivedBytes;
                }
                else (progress.total, progress.value) = (1, 0);
                break;
            case Status.loaded:
                break;
            default:
                (progress.total, progress.value) = (0, 1);
                break;
        }
        return progress;
    }

    /// <summary>The download's failure dialog; one dialog covers every failure.</summary>
    public void Error(string message) => manager?.ShowError(message);

    // A transfer that stops with its element (the manager closed, the element destroyed) leaves no partial file: the request removes it.
    protected override void OnDisable()
    {
        if (uwr is { IsDone: false } running) running.Abort();
    }

    protected override void OnDestroy() => progressElement?.Object.Destroy();
}

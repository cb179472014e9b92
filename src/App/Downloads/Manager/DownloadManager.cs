using System.Numerics;
using App.Core;
using App.Core.Pictures;
using App.Core.Utilities;
using App.Ui.Panels;
using App.Ui.ServerStatus;
using Engine.Hosting;
using Engine.Platform.Device;
using Engine.Scenes;

namespace App.Downloads.Manager;

/// <summary>
/// The queued file downloader: each load becomes a <see cref="DownloadElement"/> that
/// fetches its link into the media cache, or finds it there, and hands the result to its caller.
/// While anything is fetched the summed progress shows on the server panel; the manager closes once
/// everything is loaded and it has been shown for <see cref="minimumDisplayTime"/>.
/// </summary>
public partial class DownloadManager : SimplePanel
{
    /// <summary>What the caller wants back.</summary>
    public enum Type { texture = 0, video = 1, subtitles = 2, sprite = 3 }

    /// <summary>Called once the file is there; an error text rejects the result.</summary>
    public delegate string? OnCompleted(object? result);

    /// <summary>Called with the file's name when a cached file is rejected.</summary>
    public delegate void OnError(object? result, string localFileName);

    public const string OneInstanceLog = "DownloadManager can only have one instance";

    public static DownloadManager? Of(EngineHost host) => HostInstances.Of(host).Find<DownloadManager>();

    public DownloadElement? elementPrefab;
    public ProgressElement? progressPrefab;
    public SceneObject? progressElementParent;

    /// <summary>The panel the progress and the dialogs show on.</summary>
    public ServerPanel? serverPanel;

    /// <summary>The queue of this showing in the order of the loads; finished elements stay until the manager closes.</summary>
    public List<DownloadElement> elements = [];

    /// <summary>The queue of the last showing, destroyed at the next.</summary>
    public List<DownloadElement> previousElements = [];

    public float minimumDisplayTime = 1.0f;
    public SpriteNameMapping? spriteNameMapping;
    public float timer;

    /// <summary>The status text while downloading; empty until something is shown.</summary>
    public string message = "";

    /// <summary>
    /// Whether downloads should wait for Wi-Fi: only on carrier data, which a desktop never reports,
    /// so a wired desktop never sees the Wi-Fi dialog (a server that cannot be reached fails the
    /// download with its own dialog instead). Tests give their own.
    /// </summary>
    public Func<bool> wifiLost = () => AppHost.Reachability?.Current == NetworkReachability.ViaCarrierData;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (Of(Host) is not null && Of(Host) != this)
        {
            Debug.LogWarning(OneInstanceLog, this);
            return;
        }
        HostInstances.Of(Host).Set(this);
        LeftoverParts.RemoveFromCache(Time.UtcNow);
        spriteNameMapping = Object.GetComponentInChildren<SpriteNameMapping>(includeInactive: true);
    }

    protected override void OnDestroy()
    {
        HostInstances.Of(Host).Clear(this);
    }

    public void Load(string? link, Type type, OnCompleted? completed, OnError? onError, Vector2? pivot = null) =>
        Load(link, null, type, completed, onError, pivot);

    /// <summary>Queues a download and switches the manager on, so queuing from anywhere shows it.</summary>
    public void Load(string? link, object? owner, Type type, OnCompleted? completed, OnError? onError, Vector2? pivot = null)
    {
        if (elementPrefab is null) return;
        var element = elementPrefab.Object.Clone(Object).GetComponent<DownloadElement>()!;
        element.manager = this;
        elements.Add(element);
        element.Set(link, owner, type, completed, onError, pivot ?? DownloadElement.DefaultPivot);
        element.Object.SetActive(true);
        if (!Object.ActiveSelf) Object.SetActive(true);
        else serverPanel?.Show();
    }

    /// <summary>
    /// Drops the downloads queued for this owner, which no longer waits for them, with the error dialog
    /// when no other download failed; the manager closes when nothing is left, so nothing stays over the owner's screen.
    /// </summary>
    public void Withdraw(object owner)
    {
        foreach (var element in elements.Where(e => e.obj == owner).ToList())
        {
            elements.Remove(element);
            element.Object.Destroy();
        }
        if (serverPanel?.errorScreen is { Object.ActiveSelf: true } dialog && !elements.Any(e => e.status == DownloadElement.Status.error))
            dialog.Object.SetActive(false);
        if (elements.Count == 0) Object.SetActive(false);
    }

    /// <summary>The name a downloaded picture gets: its link, lower-cased, without ".png".</summary>
    public static string SpriteName(string link) => TextureName(link).ToLowerInvariant();

    /// <summary>The name a downloaded texture gets: its link without ".png".</summary>
    public static string TextureName(string link) => link.Replace(".png", "", StringComparison.Ordinal);

    /// <summary>The usual error handler: deletes the named file, which only ever lies in the media cache.</summary>
    public static void DeleteFile(object? result, string fileName)
    {
        if (string.IsNullOrEmpty(fileName) || !IsInCache(fileName)) return;
        try
        {
            if (File.Exists(fileName)) File.Delete(fileName);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning("Could not delete " + fileName + ": " + e.Message, e);
        }
    }

    private static bool IsInCache(string path)
    {
        var cache = Path.TrimEndingDirectorySeparator(Path.GetFullPath(App.Core.Wexa.Url.GetLocalDownloadedFolder())) + Path.DirectorySeparatorChar;
        return Path.GetFullPath(path).StartsWith(cache, StringComparison.Ordinal);
    }

    protected override void OnEnable()
    {
        message = "";
        serverPanel?.progress?.SetActive(false);
        foreach (var old in previousElements) old.Object.Destroy();
        previousElements.Clear();
        if (elements.Count == 0) return;
        timer = 0;
        if (serverPanel?.progressBar is { } bar) bar.FillAmount = 0;
        if (serverPanel?.progressText is { } text) text.Text = "";
        // Shown while it works: the frame step runs only once the panel's overlay is open.
        serverPanel?.Show();
    }

    protected override void OnDisable()
    {
        previousElements.AddRange(elements);
        elements.Clear();
        if (serverPanel is null) return;
        if (message.Length > 0) serverPanel.MessageRemove(message);
        serverPanel.progress?.SetActive(false);
        if (serverPanel.messages.Count == 0) serverPanel.Hide(false);
    }
}

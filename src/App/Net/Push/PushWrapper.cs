using App.Core;
using App.Core.Utilities;
using Engine.Hosting;
using Engine.Scenes;
using Engine.Threading;
using Engine.Ui;
using Engine.Ui.Text;

namespace App.Net.Push;

/// <summary>
/// Connects the app to the platform's push-messaging client: subscribes to one topic, hands the
/// registration token to the server through the upload queue, and shows received messages one
/// after another in a small popup. Without an available client it stays off for the run.
/// </summary>
public partial class PushWrapper : Component
{
    public static PushWrapper? Of(EngineHost host) => HostInstances.Of(host).Find<PushWrapper>();

    /// <summary>The platform's client; the desktop has none that answers.</summary>
    public IPushClient client = new NoPushService();

    public SceneObject? message;
    public Image? messageIcon;
    public TextGraphic? messageTitle, messageBody;

    /// <summary>The icons a message can choose by number.</summary>
    public List<Sprite> messageSprites = [];

    /// <summary>Paints the icons when the first message shows: most runs show none, and painting costs start-up time.</summary>
    public Func<List<Sprite>>? paintSprites;

    /// <summary>Written by the readiness check's continuation, read on the main thread.</summary>
    private volatile PushDependencyStatus status = PushDependencyStatus.Unavailable;

    public string topic = "Compliance";
    public string pushToken = "";
    public readonly List<MessageDisplay> messageDisplays = [];

    private MainThreadQueue? mainThread;
    private EventHandler<PushMessageEventArgs>? messageListener;
    private EventHandler<PushTokenEventArgs>? tokenListener;

    public PushDependencyStatus dependencyStatus => status;

    protected override void OnFirstFrame()
    {
        try
        {
            HostInstances.Of(Host).Set(this);
            mainThread = Host.MainThread;
            GeneralData.Notifications = true;
            message?.SetActive(false);
            Debug.Log("PushWrapper: checking the push client");
            client.CheckDependenciesAsync().ContinueWith(OnReadinessChecked, TaskScheduler.Default);
        }
        catch (Exception e)
        {
            Debug.LogError("PushWrapper: could not start", e);
        }
    }

    /// <summary>On a worker thread: stores the status and registers when the client is there and messages are wanted.</summary>
    private void OnReadinessChecked(Task<PushDependencyStatus> check)
    {
        status = check.IsCompletedSuccessfully ? check.Result : PushDependencyStatus.Unavailable;
        Debug.Log("PushWrapper: push client " + (status == PushDependencyStatus.Available ? "available" : "unavailable"));
        if (GeneralData.Notifications && status == PushDependencyStatus.Available) InitializePush();
    }

    /// <summary>Registers the listeners, subscribes to the topic and asks for permission.</summary>
    public void InitializePush()
    {
        if (messageListener is null)
        {
            // The events may come on any thread; they are handled on the main thread, which owns the queue and the screen.
            var queue = mainThread;
            messageListener = (sender, e) => queue?.Post(() => OnMessageReceived(sender, e));
            tokenListener = (sender, e) => queue?.Post(() => OnTokenReceived(sender, e));
            client.MessageReceived += messageListener;
            client.TokenReceived += tokenListener;
        }
        client.SubscribeAsync(topic).ContinueWith(t => LogTaskCompletion(t, "SubscribeAsync"), TaskScheduler.Default);
        client.RequestPermissionAsync().ContinueWith(t => LogTaskCompletion(t, "RequestPermissionAsync"), TaskScheduler.Default);
    }

    /// <summary>The push opt-in's Yes: registers once the client has been found available.</summary>
    public void Subscribe()
    {
        if (status == PushDependencyStatus.Available) InitializePush();
    }

    /// <summary>Logs how an asynchronous request of the client ended; true when it completed.</summary>
    public static bool LogTaskCompletion(Task task, string operation)
    {
        if (task.IsCanceled)
        {
            Debug.Log(operation + " canceled.");
            return false;
        }
        if (task.IsFaulted)
        {
            Debug.Log(operation + " encountered an error.");
            foreach (var inner in task.Exception!.Flatten().InnerExceptions)
                Debug.Log((inner is PushClientException own ? "Error." + own.ErrorCode + ": " : "") + inner.Message);
            return false;
        }
        if (task.IsCompleted)
        {
            Debug.Log(operation + " completed");
            return true;
        }
        return false;
    }

    protected override void OnDestroy()
    {
        Debug.Log("PushWrapper: destroyed");
        if (messageListener is not null) client.MessageReceived -= messageListener;
        if (tokenListener is not null) client.TokenReceived -= tokenListener;
        HostInstances.Of(Host).Clear(this);
    }
}

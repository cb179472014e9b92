using App.Composition;
using App.Core;
using App.Net.Queue;
using Engine.Hosting;
using Engine.Platform.Files;
using Engine.Platform.Http;
using Engine.Platform.Processes;
using Engine.Platform.Secrets;
using Engine.Platform.Storage;

namespace Bench;

/// <summary>The app's upload queue and pump on a headless host pointed at the stand-in.</summary>
public sealed class QueueRun : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly HttpService http;
    private readonly string folder = Directory.CreateTempSubdirectory("bench-queue-").FullName;

    public QueueRun(string serverAddress, string publicId)
    {
        AppStart.Configure(host, new MemoryPreferences(), new MemorySecretStore(), new PlatformFolders(folder, folder, folder, PlatformFolders.ShippedBesideExecutable, AppContext.BaseDirectory));
        http = AppStart.ConnectServer(host, new AppSettings(), new CommandLine(["bench", "--ServerURL", serverAddress]));
        host.Start("Bench", scene => new Engine.Scenes.SceneObject("Net", scene).AddComponent<silentSave>());
        GeneralData.Public_id = publicId;
    }

    /// <summary>
    /// Queues the sessions and stores them, as the frames that queue them in the app would. Storing
    /// them belongs to queueing, which is not timed: the figure is the cost of sending queued items.
    /// </summary>
    public void Queue(int count)
    {
        for (int i = 0; i < count; i++) ServerDataSender.AddPlayerSession();
        ServerDataSender.SaveIfChanged();
    }

    /// <summary>Steps until the queue is empty; while a request is out it blocks until its end is posted instead of running empty frames.</summary>
    public void Drain()
    {
        while (ServerDataSender.dataSendQueue.Count > 0)
        {
            host.Step();
            while (ServerDataSender.IsSendingData && !host.MainThread.WaitForPost(TimeSpan.FromMilliseconds(100))) { }
        }
    }

    public void Dispose()
    {
        host.Dispose();
        http.Dispose();
        Directory.Delete(folder, recursive: true);
    }
}

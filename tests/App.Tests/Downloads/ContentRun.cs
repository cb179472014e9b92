using App.Composition;
using App.Core;
using App.Core.Content;
using App.Core.Storage;
using App.Downloads.Content;
using App.Tests.Net;
using Engine.Platform.Processes;
using Engine.Platform.Storage;
using StandInServer;

namespace App.Tests.Downloads;

/// <summary>The whole app on a headless host pointed at the stand-in, started for a signed-in student as a sign-in leaves it.</summary>
public sealed class ContentRun : IAsyncDisposable
{
    private Engine.Platform.Http.HttpService? http;

    private ContentRun(MemoryPreferences? preferences) => App = new AppRun(preferences: preferences);

    public AppRun App { get; }

    public StandIn Server { get; private set; } = null!;

    public UpdateQuestions Panel => GeneralData.Instance!.updateQuestions!;

    /// <summary>Starts the stand-in and the app; <paramref name="beforeStart"/> runs once the student is signed in, before the first frame.</summary>
    /// <param name="port">The stand-in's port; a later run on the same device gives the port of the run before, so the stored content's links still lead to it.</param>
    /// <param name="data">The stand-in's state; another device given the state of the run before finds what that device uploaded.</param>
    public static async Task<ContentRun> StartAsync(string publicId = ServerFixture.DemoPublicId, MemoryPreferences? preferences = null, Action<StandIn>? beforeStart = null, int port = 0,
        StandInData? data = null)
    {
        var run = new ContentRun(preferences);
        run.Server = await StandIn.StartAsync(data ?? StandInData.Read(Path.Combine(AppContext.BaseDirectory, "demo-data.json")), port);
        run.http = AppStart.ConnectServer(run.App.Host, new AppSettings(), new CommandLine(["app", "--ServerURL", run.Server.BaseAddress]));
        run.App.Start(() =>
        {
            GeneralData.Public_id = publicId;
            GeneralData.LoggedIn = true;
            beforeStart?.Invoke(run.Server);
        });
        return run;
    }

    /// <summary>Runs frames until the condition holds; before each check, requests in flight are let finish (in real time, the clock still).</summary>
    public void StepUntil(Func<bool> condition, double clockSeconds = 10)
    {
        var end = App.Host.Clock.ElapsedSeconds + clockSeconds;
        while (true)
        {
            var limit = DateTime.UtcNow.AddSeconds(10);
            while (AppHost.Http.ActiveConnections > 0 && DateTime.UtcNow < limit) Thread.Sleep(1);
            App.Host.Step();
            if (condition()) return;
            if (App.Host.Clock.ElapsedSeconds > end) throw new TimeoutException("The condition did not hold within " + clockSeconds + " s of clock time.");
        }
    }

    public static Game.Data? StoredContent() => playerPrefsLoadSave.Load<Game.Data>("Data");

    public bool PanelShown => Panel.Object.ActiveSelf;

    public int Port => new Uri(Server.BaseAddress).Port;

    /// <summary>The course start is under way: its covers are up from the progress fetch until the video update screen has led on.</summary>
    public bool CourseStarting => App.Find("Canvas/ContentDownload").ActiveSelf || App.Find("Canvas/UpdateVideos").ActiveSelf;

    /// <summary>Opens the content download over the course, as the home screen's update button does.</summary>
    public void OpenContentPanel()
    {
        Panel.Object.Parent!.SetActive(true);
        Panel.Object.SetActive(true);
    }

    public async ValueTask DisposeAsync()
    {
        App.Dispose();
        http?.Dispose();
        await Server.DisposeAsync();
    }
}

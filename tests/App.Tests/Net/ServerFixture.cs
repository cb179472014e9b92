using App.Composition;
using App.Core;
using App.Tests.Core;
using Engine.Hosting;
using Engine.Platform.Processes;
using Engine.Platform.Storage;
using Engine.Scenes;
using Engine.Timing;
using StandInServer;

namespace App.Tests.Net;

/// <summary>
/// The stand-in server on a free loopback port and a headless app host pointed at it through
/// "--ServerURL". The host's fake clock also runs the stand-in's outages.
/// </summary>
public sealed class ServerFixture : IAsyncLifetime
{
    public const string DemoPublicId = "demo-public-id-0001";

    private HttpServiceHolder? http;

    private readonly Action<SceneObject>? build;

    /// <param name="build">Adds the components under test to the scene's root object before it starts.</param>
    /// <param name="preferences">The device's store; a run after a restart is given the store of the run before.</param>
    public ServerFixture(Action<SceneObject>? build = null, double frameSeconds = 1.0 / 60, IPreferences? preferences = null)
    {
        this.build = build;
        AppState.Reset();
        Host = new HeadlessHost(options: new HostOptions { RandomSeed = 1, SystemLanguage = "English" }, frameSeconds: frameSeconds);
        Preferences = preferences ?? new MemoryPreferences();
        TestServices.Configure(Host, Preferences, new Engine.Platform.Secrets.MemorySecretStore(), TestServices.NewDataFolder());
    }

    public HeadlessHost Host { get; }

    public IPreferences Preferences { get; }

    public StandIn Server { get; private set; } = null!;

    public SceneObject Root { get; private set; } = null!;

    public async Task InitializeAsync()
    {
        Server = await StandIn.StartAsync(StandInData.Read(Path.Combine(AppContext.BaseDirectory, "demo-data.json")), clock: new HostTimeProvider(Host.Clock));
        http = new HttpServiceHolder(AppStart.ConnectServer(Host, new AppSettings(), new CommandLine(["app", "--ServerURL", Server.BaseAddress])));
        Host.Start("ServerTests", scene =>
        {
            Root = new SceneObject("Net", scene);
            build?.Invoke(Root);
        });
    }

    public async Task DisposeAsync()
    {
        Host.Dispose();
        http?.Dispose();
        await Server.DisposeAsync();
        AppState.Reset();
    }

    /// <summary>Signs the demo student in as far as the queue cares: public id and key.</summary>
    public void UseDemoStudent() => GeneralData.Public_id = DemoPublicId;

    /// <summary>Runs frames without moving the clock until the condition holds, giving real requests real time to finish.</summary>
    public void RunUntil(Func<bool> condition, double realSeconds = 10)
    {
        var limit = DateTime.UtcNow.AddSeconds(realSeconds);
        while (!condition())
        {
            if (DateTime.UtcNow > limit) throw new TimeoutException("The condition did not hold in time.");
            Thread.Sleep(1);
            Host.RunFrame();
        }
    }

    /// <summary>Steps the clock frame by frame until the condition holds; before each check, requests in flight are let finish.</summary>
    public void StepUntil(Func<bool> condition, double clockSeconds)
    {
        var end = Host.Clock.ElapsedSeconds + clockSeconds;
        while (true)
        {
            SettleRequests();
            if (condition()) return;
            if (Host.Clock.ElapsedSeconds > end) throw new TimeoutException("The condition did not hold within " + clockSeconds + " s of clock time.");
            Host.Step();
        }
    }

    /// <summary>Waits (in real time, the clock still) for requests in flight to come back, then runs their callbacks.</summary>
    public void SettleRequests()
    {
        var limit = DateTime.UtcNow.AddSeconds(10);
        while (AppHost.Http.ActiveConnections > 0 && DateTime.UtcNow < limit) Thread.Sleep(1);
        Host.RunFrame();
    }

    private sealed class HttpServiceHolder(IDisposable service) : IDisposable
    {
        public void Dispose() => service.Dispose();
    }

    /// <summary>The host's fake clock as the stand-in's time.</summary>
    private sealed class HostTimeProvider(FakeClock clock) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => clock.UtcNow;
    }
}

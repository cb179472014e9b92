using App.Downloads.Updater;
using App.Tests.Net;
using Engine.Platform.Processes;
using Engine.Scenes;

namespace App.Tests.Updates;

/// <summary>
/// A published build served by the stand-in, an installation of it in a temporary folder (changed
/// as a case needs), and the update screen in a headless host pointed at the served folder.
/// </summary>
[System.Runtime.Versioning.SupportedOSPlatform("linux")]
public sealed class UpdateRig : IAsyncDisposable
{
    private UpdateRig(ServerFixture fixture, FixtureBuild build)
    {
        F = fixture;
        Build = build;
    }

    public ServerFixture F { get; }

    /// <summary>The build on the server; its output folder is what the stand-in serves.</summary>
    public FixtureBuild Build { get; }

    public string InstallFolder => Build.InstallFolder;

    public UpdateOperator Operator { get; private set; } = null!;

    public SceneObject Next { get; private set; } = null!;

    public SceneObject NeedUpdate { get; private set; } = null!;

    public string ServedFolder { get; private set; } = "";

    public string ServerBase { get; private set; } = "";

    /// <summary>Generates and serves the build, installs a copy, lets <paramref name="prepare"/> change either, and starts the screen.</summary>
    public static async Task<UpdateRig> StartAsync(Action<UpdateRig>? prepare = null, string[]? switches = null)
    {
        var build = FixtureBuild.PublishedAndInstalled("1.3.0");

        UpdateRig? rig = null;
        var fixture = new ServerFixture(root =>
        {
            rig!.ServerBase = rig.F.Server.ServeUpdateFolder(build.OutputFolder);
            var screen = new SceneObject("UpdateScreen", root);
            var next = new SceneObject("Next", root);
            next.SetActive(false);
            var needUpdate = new SceneObject("NeedUpdate", screen);
            var error = new SceneObject("DownloadError", screen);
            rig.Next = next;
            rig.NeedUpdate = needUpdate;
            rig.Operator = screen.AddComponent<UpdateOperator>(o =>
            {
                o.gameFullExe = FixtureBuild.ExeName;
                o.patcherFullExe = FixtureBuild.PatcherExe;
                o.nextPanel = next;
                o.needUpdatePanel = needUpdate;
                o.versionsText = new SceneObject("Versions", needUpdate).AddComponent<Engine.Ui.Text.PlainText>();
                o.downloadErrorPanel = error;
                o.pollCourseList = App.Hub.HUB_Main.PollCourseListRequest;
                o.commandLine = new CommandLine([Path.Combine(rig.InstallFolder, FixtureBuild.ExeName), "--ServerURL", rig.F.Server.BaseAddress, .. switches ?? []]);
            });
        });
        rig = new UpdateRig(fixture, build);
        prepare?.Invoke(rig);
        await fixture.InitializeAsync();
        return rig;
    }

    public string Installed(string relative) => Build.Installed(relative);

    public string Served(string relative) => Build.Served(relative);

    public void DamageServed(string relative) => Build.DamageServed(relative);

    /// <summary>Runs frames until the check has handed its outcome to the screen.</summary>
    public UpdateOutcome RunCheck()
    {
        F.RunUntil(() => Operator.Outcome is not null || (!Operator.Object.ActiveSelf && Operator.startCalled));
        return Operator.Outcome ?? UpdateOutcome.UpToDate;
    }

    /// <summary>The requests the stand-in served under the update folder.</summary>
    public IReadOnlyList<string> UpdateRequests() => [.. F.Server.Log.Entries.Select(e => e.Path).Where(p => p.StartsWith("/hub_app/", StringComparison.Ordinal))];

    public async ValueTask DisposeAsync()
    {
        await F.DisposeAsync();
        Build.Dispose();
    }
}

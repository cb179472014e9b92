using App.Core;
using App.Downloads.Updater;
using App.Hub;
using App.Tests.Hub;
using App.Tests.Net.Login;
using Engine.Input;
using Engine.Platform.Processes;
using Engine.Ui.Text;

namespace App.Tests.Updates;

/// <summary>The hub edition against the stand-in serving a build: the update check between the hub's sign-in and the hub, as a student meets it.</summary>
[System.Runtime.Versioning.SupportedOSPlatform("linux")]
public sealed class UpdateScreenFlowTests : IAsyncLifetime
{
    private readonly FixtureBuild build = FixtureBuild.PublishedAndInstalled("1.3.0");
    private readonly HubRun s = new();

    /// <summary>The check runs on a thread of its own with its own client: frames are paced so the stepped clock does not outrun it.</summary>
    private static readonly TimeSpan WorkerPace = TimeSpan.FromMilliseconds(2);

    private const double WorkerClock = 600;

    private UpdateOperator Updater => s.Run.Find("Canvas/Updater").GetComponent<UpdateOperator>()!;

    private string Patcher => build.Installed(FixtureBuild.PatcherExe);

    public async Task InitializeAsync()
    {
        await s.StartAsync();
        s.Server.ServeUpdateFolder(build.OutputFolder);
        // The app as installed: its executable in the installation folder, the training server named on the command line.
        Updater.commandLine = new CommandLine([build.Installed(FixtureBuild.ExeName), "--ServerURL", s.Server.BaseAddress]);
    }

    public async Task DisposeAsync()
    {
        await s.DisposeAsync();
        build.Dispose();
    }

    [Fact]
    public void A_current_installation_passes_the_check_on_the_way_to_the_hub_and_keeps_the_server_version()
    {
        bool checkShown = false;
        s.SignInAs(SignInRun.DemoEmail, SignInRun.DemoPin, waitForHub: false);
        s.StepUntil(() => (checkShown |= Updater.Object.ActiveInHierarchy) && s.HubShown, "the hub after the check", WorkerClock, WorkerPace);

        Assert.True(checkShown);
        Assert.False(Updater.Object.ActiveSelf);
        Assert.Equal(UpdateOutcome.UpToDate, Updater.Outcome);
        Assert.Equal("1.3.0", File.ReadAllText(Path.Combine(GeneralData.GetFullPath(""), "buildVersion.txt")));
        // The patcher an older build left beside the app has gone; the one in its own folder stays.
        Assert.False(File.Exists(build.Installed("Patcher")));
        Assert.True(File.Exists(Patcher));

        // Shown again, as after a sign-out and back, it leaves for the hub at once and checks nothing more.
        int requests = s.Server.Log.To("/hub_app").Count;
        Updater.Object.SetActive(true);
        Assert.False(Updater.Object.ActiveSelf);
        s.Run.Host.Step(30);
        Assert.True(s.HubShown);
        Assert.Equal(requests, s.Server.Log.To("/hub_app").Count);
    }

    [Fact]
    public void A_changed_file_shows_the_update_panel_where_ctrl_d_shows_the_log_and_return_starts_the_patcher()
    {
        File.WriteAllText(build.Installed("Data/course.json"), "an older copy");
        s.SignInAs(SignInRun.DemoEmail, SignInRun.DemoPin, waitForHub: false);
        var panel = s.Run.Find("Canvas/Updater/NeedUpdate");
        s.StepUntil(() => panel.ActiveInHierarchy, "the need-update panel", WorkerClock, WorkerPace);
        s.Run.Host.Step(2);
        Assert.Equal("Update now", s.Run.Events.CurrentSelected?.GetComponentInChildren<PlainText>()?.Text);
        // The last status of the check, in the student's words.
        Assert.Equal("Checking the installed files...", s.Run.Find("Canvas/Updater/Column/Status").GetComponent<PlainText>()!.Text);

        var debug = s.Run.Find("Canvas/Updater/DebugText");
        Assert.False(debug.ActiveSelf);
        CtrlD();
        Assert.True(debug.ActiveInHierarchy);
        Assert.Contains("Updating due to changed Data/course.json", debug.GetComponentInChildren<PlainText>()!.Text);
        CtrlD();
        Assert.False(debug.ActiveSelf);

        s.Run.Press(Key.Return);
        Assert.True(SpinWait.SpinUntil(() => File.Exists(Patcher + ".args") && File.ReadAllLines(Patcher + ".args").Length == 13, TimeSpan.FromSeconds(10)));
        var arguments = File.ReadAllLines(Patcher + ".args");
        Assert.Equal([s.Server.BaseAddress + "/hub_app/fileList.txt", FixtureBuild.ExeName, "--ServerURL", s.Server.BaseAddress + "/hub_app/"], arguments[..4]);
        Assert.Equal(["--", "--ServerURL", s.Server.BaseAddress], arguments[10..]); // the app starts again on the same server
        Assert.False(s.Run.Host.IsRunning);
        Assert.False(HUB_Main.Of(AppHost.Current) is { Object.ActiveSelf: true });
    }

    [Fact]
    public void A_patcher_file_that_never_arrives_whole_shows_the_error_panel_naming_it_and_the_hub_never_opens()
    {
        File.Delete(build.Installed("patcher/patcher.dll"));
        build.DamageServed("patcher/patcher.dll");
        s.SignInAs(SignInRun.DemoEmail, SignInRun.DemoPin, waitForHub: false);
        var panel = s.Run.Find("Canvas/Updater/DownloadError");
        s.StepUntil(() => panel.ActiveInHierarchy, "the error panel", WorkerClock, WorkerPace);

        Assert.Equal("The update could not be downloaded", panel.Find("Column/Title")!.GetComponent<PlainText>()!.Text);
        Assert.Contains("patcher/patcher.dll", panel.Find("Column/Detail")!.GetComponent<PlainText>()!.Text);
        s.Run.Host.Step(60);
        Assert.True(panel.ActiveInHierarchy);
        Assert.False(HUB_Main.Of(AppHost.Current) is { Object.ActiveSelf: true });
        Assert.False(File.Exists(Patcher + ".args"));
    }

    private void CtrlD()
    {
        s.Run.Input.Hold(Key.LeftControl);
        s.Run.Press(Key.D);
        s.Run.Input.Release(Key.LeftControl);
        s.Run.Host.Step();
    }
}

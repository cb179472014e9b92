/*
 * Drives the update screen headlessly against a served build 1.3.0 and an installed copy of it,
 * and checks what the screen decides, shows, stores and launches. Each test gets an UpdateRig from
 * StartAsync, whose callback changes the served or installed files before the screen exists.
 * RunCheck then steps frames until there is an outcome or the screen has closed. The server's
 * request log shows how far a check went, and the stored version file shows whether it counted as
 * done. Static state in GeneralData and AppHost is shared with the app, so the tests read and set
 * it directly.
 */
using App.Core;
using App.Downloads.Updater;

namespace App.Tests.Updates;

[System.Runtime.Versioning.SupportedOSPlatform("linux")]
public sealed class UpdateOperatorTests
{
    /// <summary>
    /// Worked out afresh on each use, so it follows the AppHost.Folders of the moment. It lies in
    /// the data folder, apart from the installation.
    /// </summary>
    private static string LocalVersionFile => Path.Combine(AppHost.Folders.DataFolder, "buildVersion.txt");

    /// <summary>
    /// The server holds 1.3.0 and the installation is an unchanged copy, so each case ends UpToDate
    /// and just the fetching differs. "1.3" has the same numbers as "1.3.0" but another text, which
    /// is not enough to skip the comparison.
    /// </summary>
    public static TheoryData<string, string?, UpdateOutcome, bool> Versions => new()
    {
        // case, the stored version text (null: none, so the app's own version stands), outcome, whether the file list is fetched
        { "equal texts skip the file check", "1.3.0", UpdateOutcome.UpToDate, false },
        { "texts equal but for white space", "  1.3.0 \n", UpdateOutcome.UpToDate, false },
        { "a newer local version skips the file check", "2.0", UpdateOutcome.UpToDate, false },
        { "equal numbers written differently are compared file by file", "1.3", UpdateOutcome.UpToDate, true },
        { "an older version compares the files", "1.2.9", UpdateOutcome.UpToDate, true },
        { "no stored version compares the files", null, UpdateOutcome.UpToDate, true },
    };

    [Theory]
    [MemberData(nameof(Versions))]
    public async Task The_version_decides_whether_the_installed_files_are_compared(string @case, string? stored, UpdateOutcome outcome, bool fetchesList)
    {
        await using var rig = await UpdateRig.StartAsync(r =>
        {
            if (stored is null) return;
            // File.WriteAllText creates no folders, so the data folder has to be there first.
            Directory.CreateDirectory(AppHost.Folders.DataFolder);
            File.WriteAllText(LocalVersionFile, stored);
        });

        Assert.Equal(outcome, rig.RunCheck());

        // The outcome is the same with or without a comparison, so the request log has to tell
        // them apart. Contains also accepts the compressed fileList.txt.gz.
        Assert.Equal(fetchesList, rig.UpdateRequests().Any(p => p.Contains("fileList.txt", StringComparison.Ordinal)));
        Assert.True(rig.Next.ActiveSelf, @case);
        Assert.False(rig.Operator.Object.ActiveSelf);
        // A newer local version is kept and anything else ends as the server's text: "2.0" stays
        // "2.0", while "1.2.9" and a missing file become "1.3.0".
        var expectedStored = BuildVersion.Compare(stored, "1.3.0") > 0 ? stored : "1.3.0";
        Assert.Equal(expectedStored, File.ReadAllText(LocalVersionFile));
    }

    [Theory]
    [InlineData("Data/course.json", false)]
    [InlineData("Data/Deep/picture.png", false)]
    [InlineData("patcher/patcher.dll", true)]
    public async Task A_changed_file_asks_for_the_update_and_confirming_starts_the_patcher_with_separate_arguments(string changed, bool refreshesPatcher)
    {
        // The switches hold one that must reach the restarted app and a PIN that must not. The
        // space in the address below shows that arguments are passed one by one and not joined
        // into a line.
        await using var rig = await UpdateRig.StartAsync(r => File.WriteAllText(r.Installed(changed), "an older copy"), switches: ["--PinNumber", "1234", "--LaunchedFromHub"]);
        GeneralData.UserEmailAddress = "demo student@example.com";

        Assert.Equal(UpdateOutcome.NeedsUpdate, rig.RunCheck());
        Assert.True(rig.NeedUpdate.ActiveSelf);
        Assert.False(rig.Next.ActiveSelf);
        Assert.EndsWith("New version 1.3.0", rig.Operator.versionsText!.Text);
        var patcherFolder = Path.Combine(AppHost.Folders.CacheFolder, "updater", "patcher");
        // When the patcher's own files differ, a fresh copy is fetched into the cache folder and
        // started from there; otherwise the installed patcher runs. The test looks for the .args
        // file beside whichever one is expected.
        var patcher = refreshesPatcher ? Path.Combine(patcherFolder, "patcher", "Patcher") : rig.Installed(FixtureBuild.PatcherExe);
        if (refreshesPatcher)
        {
            Assert.Equal(File.ReadAllText(rig.Build.PathOf("patcher/patcher.dll")), File.ReadAllText(Path.Combine(patcherFolder, "patcher", "patcher.dll")));
            // The folder holding a program about to be run is open to its owner alone (mode 700).
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, File.GetUnixFileMode(patcherFolder));
        }

        rig.Operator.Really_GetFile();

        // The started patcher leaves its arguments in this file, one to a line. Existence is
        // awaited first because ReadAllLines throws on a missing file, then the full count, since
        // the file can be seen half written: 10 for the patcher, the "--", and 3 for the app.
        rig.F.RunUntil(() => File.Exists(patcher + ".args"));
        rig.F.RunUntil(() => File.ReadAllLines(patcher + ".args").Length == 14);
        // After "--" the app's own arguments, for the patcher to start it again with; never the PIN.
        Assert.Equal(
            [rig.ServerBase + "fileList.txt", FixtureBuild.ExeName, "--ServerURL", rig.ServerBase, "--RootPath", rig.InstallFolder, "--email", "demo student@example.com",
                "--ProcessId", Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture), "--", "--ServerURL", rig.F.Server.BaseAddress, "--LaunchedFromHub"],
            File.ReadAllLines(patcher + ".args"));
        Assert.True(GeneralData.silentQuit);
    }

    [Fact]
    public async Task Later_goes_on_to_the_hub_without_the_patcher_and_the_next_start_asks_again()
    {
        await using var rig = await UpdateRig.StartAsync(r => File.WriteAllText(r.Installed("Data/course.json"), "an older copy"));

        Assert.Equal(UpdateOutcome.NeedsUpdate, rig.RunCheck());
        rig.Operator.UpdateLater();

        Assert.True(rig.Next.ActiveSelf);
        Assert.False(GeneralData.silentQuit);
        Assert.False(File.Exists(rig.Installed(FixtureBuild.PatcherExe) + ".args"));
        // With no version stored, the next check has to compare the files again, as the null case
        // of Versions shows; storing 1.3.0 here would hide the pending update.
        Assert.False(File.Exists(LocalVersionFile));
    }

    [Fact]
    public async Task A_server_without_its_version_file_cannot_be_checked_and_nothing_is_written_as_checked()
    {
        await using var rig = await UpdateRig.StartAsync(r =>
        {
            File.Delete(r.Served("buildVersion.txt"));
            // Had the check gone on to the files, this change would give NeedsUpdate, so
            // CheckFailed shows that it stopped at the missing version.
            File.WriteAllText(r.Installed("Data/course.json"), "changed, which would ask for the update");
        });

        Assert.Equal(UpdateOutcome.CheckFailed, rig.RunCheck());

        Assert.True(rig.Next.ActiveSelf);
        Assert.False(rig.NeedUpdate.ActiveSelf);
        Assert.False(File.Exists(LocalVersionFile));
    }

    [Fact]
    public async Task A_patcher_file_that_never_matches_its_md5_stops_the_update_and_nothing_is_launched()
    {
        await using var rig = await UpdateRig.StartAsync(r =>
        {
            // A missing patcher file forces a download, and the damaged served copy makes each
            // attempt fail its MD5 comparison.
            File.Delete(r.Installed("patcher/patcher.dll"));
            r.DamageServed("patcher/patcher.dll");
        });

        Assert.Equal(UpdateOutcome.Aborted, rig.RunCheck());

        Assert.True(rig.Operator.downloadErrorPanel!.ActiveSelf);
        Assert.False(rig.NeedUpdate.ActiveSelf);
        // Ten requests for the same file are the limit before the update is given up.
        Assert.Equal(10, rig.UpdateRequests().Count(p => p == "/hub_app/patcher/patcher.dll"));
        Assert.False(File.Exists(Path.Combine(AppHost.Folders.CacheFolder, "updater", "patcher", "patcher", "patcher.dll")));
        // Confirming after an abort must start nothing, so the quit flag that goes with a launch
        // stays false.
        rig.Operator.Really_GetFile();
        Assert.False(GeneralData.silentQuit);
    }

    /// <summary>
    /// Three ways out: climbing at once, climbing after a harmless start (Data/../../outside.txt
    /// ends one level above the installation), and a rooted path, for which Path.Combine would drop
    /// the installation folder altogether.
    /// </summary>
    [Theory]
    [InlineData("../outside.txt")]
    [InlineData("Data/../../outside.txt")]
    [InlineData("/etc/outside.txt")]
    public async Task A_list_path_that_leaves_the_installation_is_refused_and_nothing_is_touched(string path)
    {
        await using var rig = await UpdateRig.StartAsync(r =>
        {
            File.AppendAllText(r.Served("fileList.txt"), path + "\t0123456789abcdef0123456789abcdef\n");
            // The compressed copy still holds the list without the added line, so it goes and the
            // edited text is what gets read.
            File.Delete(r.Served("fileList.txt.gz"));
            // A real change beside the bad line shows that the whole list is refused, not just
            // that line.
            File.WriteAllText(r.Installed("Data/course.json"), "changed, which would ask for the update");
        });

        Assert.Equal(UpdateOutcome.CheckFailed, rig.RunCheck());

        Assert.False(rig.NeedUpdate.ActiveSelf);
        Assert.True(rig.Next.ActiveSelf);
        Assert.False(File.Exists(LocalVersionFile));
    }

    [Fact]
    public async Task Ignoring_updates_on_the_command_line_asks_the_server_nothing()
    {
        await using var rig = await UpdateRig.StartAsync(r => File.WriteAllText(r.Installed("App.dll"), "changed"), switches: ["--ignoreupdates"]);

        // The result is not compared, since RunCheck also gives UpToDate for a screen that closed
        // without an outcome; the empty request log is the proof.
        rig.RunCheck();

        Assert.Empty(rig.UpdateRequests());
        Assert.True(rig.Next.ActiveSelf);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task The_check_waits_for_the_sign_in_request_or_else_for_one_course_list_poll(bool signInInFlight)
    {
        await using var rig = await UpdateRig.StartAsync();
        var answered = TimeSpan.FromSeconds(2);
        // The delay is set before anything is sent, so the awaited request is still open after the
        // thirty frames below.
        rig.F.Server.Faults.Set(signInInFlight ? "/hub/login" : "/hub/verify", new StandInServer.Fault { Delay = answered });
        if (signInInFlight)
        {
            GeneralData.UserEmailAddress = "demo.student@example.com";
            GeneralData.SendLoginRequest_Hub(static (_, _) => { }, forcePinEmail: false);
        }

        int frames = 0;
        // The condition counts its own calls, which lets a fixed number of frames go by.
        rig.F.RunUntil(() => ++frames == 30);
        // Kept in a local so that the same request can be asked again after the check, whatever
        // the static holds by then.
        var awaited = signInInFlight ? GeneralData.loginRequest : App.Hub.HUB_Main.pollInFlight;
        Assert.False(awaited!.IsDone);
        Assert.False(rig.Operator.startCalled);
        Assert.Empty(rig.UpdateRequests());

        rig.RunCheck();

        Assert.True(awaited.IsDone);
        Assert.NotEmpty(rig.UpdateRequests());
        // Thirty frames and more of waiting, and one poll at most: none while a sign-in request was there to wait for.
        Assert.Equal(signInInFlight ? 0 : 1, rig.F.Server.Log.To("/hub/verify").Count);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task The_course_lists_download_address_wins_over_the_command_line(bool listNamesTheServer)
    {
        // The command line's training server answers nothing here; only the served folder holds the build.
        await using var rig = await UpdateRig.StartAsync(switches: ["--ServerURL", "http://127.0.0.1:9"]);
        // The address is given without its final slash and must still lead to
        // /hub_app/buildVersion.txt. When it is empty the command line counts, and there the later
        // --ServerURL has to win over the one the rig puts first.
        GeneralData.HubCourseData = new App.Core.CourseList.HUB_CourseList { hub_download_url = listNamesTheServer ? rig.ServerBase.TrimEnd('/') : "" };

        rig.RunCheck();

        Assert.Equal(listNamesTheServer, rig.UpdateRequests().Contains("/hub_app/buildVersion.txt"));
        // A server that does not answer must not keep the student from the hub.
        Assert.True(rig.Next.ActiveSelf);
    }
}

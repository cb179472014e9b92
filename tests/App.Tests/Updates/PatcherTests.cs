using System.Diagnostics;
using FileLists;
using StandInServer;

namespace App.Tests.Updates;

/// <summary>The patcher run as the app starts it: separate arguments, against the stand-in serving a generated build.</summary>
[System.Runtime.Versioning.SupportedOSPlatform("linux")]
public sealed class PatcherTests
{
    /// <summary>
    /// What one patcher run left behind; Output is its standard output followed by its standard
    /// error, used as the message when an exit code is wrong.
    /// </summary>
    private sealed record Patched(int ExitCode, string Output, FixtureBuild Build, string Install);

    /// <summary>Serves the build, installs an older copy changed by <paramref name="prepare"/>, runs the patcher while a stand-in app runs, then ends that app.</summary>
    private static async Task<Patched> Patch(FixtureBuild build, Action<string>? prepare = null, Func<string, string>? server = null)
    {
        var generator = new FileListGenerator(_ => { }) { gameBuildPath = build.BuildFolder, fullGameExeName = FixtureBuild.ExeName };
        generator.AttemptFileListGeneration()!.Join();
        var install = Path.Combine(build.Root, "install");
        FileListGenerator.DirectoryCopy(build.BuildFolder, install, copySubDirs: true);
        // Binary 111 101 101 is rwxr-xr-x: the patcher must be able to start the installed script
        // again.
        File.SetUnixFileMode(Path.Combine(install, FixtureBuild.ExeName), (UnixFileMode)0b111_101_101);
        // The installation gets one outdated and one missing file, the two kinds of difference the
        // patcher has to repair.
        File.WriteAllText(Path.Combine(install, "Data/course.json"), "an older copy");
        File.Delete(Path.Combine(install, "Data/Deep/picture.png"));
        // Runs after generation, so a damaged file no longer matches the MD5 already written to
        // the list.
        prepare?.Invoke(build.OutputFolder);
        await using var standIn = await StandIn.StartAsync(new StandInData());
        var baseAddress = standIn.ServeUpdateFolder(build.OutputFolder);
        baseAddress = server?.Invoke(baseAddress) ?? baseAddress;

        // A long sleep plays the app still running, whose process id the patcher is given.
        using var app = Process.Start(new ProcessStartInfo("sleep") { ArgumentList = { "600" } })!;
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        string[] arguments = [Path.Combine(AppContext.BaseDirectory, "Patcher.dll"), baseAddress + "fileList.txt", FixtureBuild.ExeName,
            "--ServerURL", baseAddress, "--RootPath", install, "--email", "demo student@example.com", "--ProcessId", app.Id.ToString(System.Globalization.CultureInfo.InvariantCulture),
            "--", .. AppArguments];
        // ArgumentList passes each argument separately, so the one with a space in it arrives
        // whole.
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        using var patcher = Process.Start(start)!;
        // Both streams are read from the start, since a full pipe would block the patcher and the
        // wait below would not end.
        var output = patcher.StandardOutput.ReadToEndAsync();
        var error = patcher.StandardError.ReadToEndAsync();
        // Ended only once the patcher has been started, so the id it was given belonged to a live
        // process at launch.
        app.Kill();
        // After two minutes the wait is cancelled with an exception, so a stuck patcher fails the
        // test instead of hanging it.
        await patcher.WaitForExitAsync(new CancellationTokenSource(TimeSpan.FromMinutes(2)).Token);
        return new Patched(patcher.ExitCode, await output + await error, build, install);
    }

    /// <summary>The arguments the app was started with, which the patcher starts it again with.</summary>
    private static readonly string[] AppArguments = ["--ServerURL", "http://127.0.0.1:5080", "--LaunchedFromHub"];

    /// <summary>
    /// A missing file yields a marker text instead of an exception, so presence and content are
    /// checked by one comparison.
    /// </summary>
    private static string Text(string folder, string relative) => File.Exists(Path.Combine(folder, relative)) ? File.ReadAllText(Path.Combine(folder, relative)) : "(missing)";

    /// <summary>
    /// The app is started as a separate process and may write its .started file after the patcher
    /// has exited. The file is therefore polled for, up to 1000 times 10 ms, about ten seconds.
    /// </summary>
    private static async Task WaitForStart(string install)
    {
        for (int i = 0; i < 1000 && !File.Exists(Path.Combine(install, FixtureBuild.ExeName + ".started")); i++) await Task.Delay(10);
        Assert.True(File.Exists(Path.Combine(install, FixtureBuild.ExeName + ".started")), "the app was not started again");
    }

    [Fact]
    public async Task The_patcher_waits_for_the_app_applies_the_changed_files_and_starts_the_app_again()
    {
        using var build = new FixtureBuild();

        var run = await Patch(build);

        Assert.True(run.ExitCode == 0, run.Output);
        foreach (var relative in new[] { "Data/course.json", "Data/Deep/picture.png", "App.dll" })
            Assert.Equal(Text(build.BuildFolder, relative), Text(run.Install, relative));
        await WaitForStart(run.Install);
        Assert.Equal(AppArguments, File.ReadAllLines(Path.Combine(run.Install, FixtureBuild.ExeName + ".started")));
    }

    /// <summary>
    /// Each case changes a plain file and deletes its gzip copy, which would otherwise still hold
    /// the intact content. The two list cases append one bad path to an otherwise valid list.
    /// </summary>
    public static TheoryData<string, Action<string>> Refusals => new()
    {
        // case, what is wrong on the server
        { "a file that fails its MD5", served => { File.WriteAllText(Path.Combine(served, "Data/course.json"), "damaged"); File.Delete(Path.Combine(served, "Data/course.json.gz")); } },
        { "a list path that leaves the folder", served => { File.AppendAllText(Path.Combine(served, "fileList.txt"), "../outside.txt\t0123456789abcdef0123456789abcdef\n"); File.Delete(Path.Combine(served, "fileList.txt.gz")); } },
        { "an absolute list path", served => { File.AppendAllText(Path.Combine(served, "fileList.txt"), "/tmp/outside.txt\t0123456789abcdef0123456789abcdef\n"); File.Delete(Path.Combine(served, "fileList.txt.gz")); } },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public async Task A_refused_list_or_file_replaces_nothing_and_the_app_starts_as_it_was(string @case, Action<string> damage)
    {
        using var build = new FixtureBuild();

        var run = await Patch(build, damage);

        Assert.True(run.ExitCode == 1, @case + ": " + run.Output);
        // The old copy must stay and the absent picture stay absent, although the picture on the
        // server is intact: one refusal stops the whole update.
        Assert.Equal("an older copy", Text(run.Install, "Data/course.json"));
        Assert.Equal("(missing)", Text(run.Install, "Data/Deep/picture.png"));
        // Seen from the install folder, ../outside.txt would land here in the root.
        Assert.False(File.Exists(Path.Combine(build.Root, "outside.txt")));
        await WaitForStart(run.Install);
    }

    [Fact]
    public async Task A_server_that_is_neither_https_nor_this_machine_is_refused_before_anything_is_fetched()
    {
        using var build = new FixtureBuild();

        // Only the host name changes, which turns the loopback address into a plain http address
        // of another machine.
        var run = await Patch(build, server: address => address.Replace("127.0.0.1", "updates.example.com", StringComparison.Ordinal));

        Assert.True(run.ExitCode == 2, run.Output);
        Assert.Equal("an older copy", Text(run.Install, "Data/course.json"));
    }
}

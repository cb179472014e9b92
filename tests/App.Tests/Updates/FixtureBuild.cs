namespace App.Tests.Updates;

/// <summary>A small finished desktop build in a temporary folder: the executable, data in a sub-folder, the patcher, the version file.</summary>
[System.Runtime.Versioning.SupportedOSPlatform("linux")]
public sealed class FixtureBuild : IDisposable
{
    public const string ExeName = "ComplianceTrainer";
    public const string PatcherExe = "patcher/Patcher";

    public FixtureBuild(string version = "1.2.0")
    {
        Root = Directory.CreateTempSubdirectory("fixture-build-").FullName;
        BuildFolder = Path.Combine(Root, "build");
        // A stand-in app: when started it leaves the arguments it was given beside itself, one a line.
        Write(ExeName, "#!/bin/sh\nprintf '%s\\n' \"$@\" > \"$0.started\"\n");
        File.SetUnixFileMode(PathOf(ExeName), (UnixFileMode)0b111_101_101);
        Write("App.dll", "the app's code");
        Write("Data/course.json", "{\"course\":1}");
        Write("Data/Deep/picture.png", "not really a picture");
        Write("Patcher", "an old patcher left in the installation folder");
        // A stand-in patcher: it writes the arguments it was given, one a line, beside itself.
        Write(PatcherExe, "#!/bin/sh\nprintf '%s\\n' \"$@\" > \"$0.args\"\n");
        File.SetUnixFileMode(PathOf(PatcherExe), (UnixFileMode)0b111_101_101);
        Write("patcher/patcher.dll", "the patcher's code");
        Write("buildVersion.txt", version + "\n");
        Write("changelog.txt", "what changed");
    }

    /// <summary>The temporary folder holding the build folder and the output folder beside it.</summary>
    public string Root { get; }

    public string BuildFolder { get; }

    public string OutputFolder => Path.Combine(Root, "hub_app");

    /// <summary>A copy of the build as a student's computer holds it.</summary>
    public string InstallFolder => Path.Combine(Root, "install");

    /// <summary>A build prepared for the update file server by the generator, and installed.</summary>
    public static FixtureBuild PublishedAndInstalled(string version)
    {
        var build = new FixtureBuild(version);
        var generator = new FileLists.FileListGenerator(_ => { }) { gameBuildPath = build.BuildFolder, fullGameExeName = ExeName };
        generator.AttemptFileListGeneration()!.Join();
        Assert.True(generator.Succeeded);
        FileLists.FileListGenerator.DirectoryCopy(build.BuildFolder, build.InstallFolder, copySubDirs: true);
        File.SetUnixFileMode(Path.Combine(build.InstallFolder, PatcherExe), File.GetUnixFileMode(build.PathOf(PatcherExe)));
        return build;
    }

    public string Installed(string relative) => Path.Combine(InstallFolder, relative);

    public string Served(string relative) => Path.Combine(OutputFolder, relative);

    /// <summary>Replaces a served file and its gzip copy with other bytes, as a damaged upload would.</summary>
    public void DamageServed(string relative)
    {
        File.WriteAllText(Served(relative), "damaged");
        File.Delete(Served(relative) + ".gz");
    }

    public string PathOf(string relative) => Path.Combine(BuildFolder, relative);

    public void Write(string relative, string text)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(PathOf(relative))!);
        File.WriteAllText(PathOf(relative), text);
    }

    public void Dispose() => Directory.Delete(Root, recursive: true);
}

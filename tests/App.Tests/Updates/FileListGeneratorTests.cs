using System.IO.Compression;
using Engine.Platform.Codecs;
using FileLists;
using StandInServer;

namespace App.Tests.Updates;

/// <summary>
/// FixtureBuild sets Unix file modes and is marked for Linux, so the class that uses it carries the
/// same mark.
/// </summary>
[System.Runtime.Versioning.SupportedOSPlatform("linux")]
public sealed class FileListGeneratorTests
{
    /// <summary>
    /// Prepares a generator without starting it. The log is locked because generation runs on its
    /// own thread and may report from there. An empty server address means there is no published
    /// list to compare with.
    /// </summary>
    private static (FileListGenerator Generator, List<string> Log) Generator(FixtureBuild build, string serverList = "")
    {
        var log = new List<string>();
        var generator = new FileListGenerator(line => { lock (log) log.Add(line); })
        {
            gameBuildPath = build.BuildFolder,
            fullGameExeName = FixtureBuild.ExeName,
            serverFileListURL = serverList,
        };
        return (generator, log);
    }

    /// <summary>
    /// Join makes the run synchronous. The result is null only when generation refuses to start,
    /// which does not happen with the build path and executable name set here.
    /// </summary>
    private static FileListGenerator Run(FixtureBuild build, string serverList = "")
    {
        var (generator, _) = Generator(build, serverList);
        generator.AttemptFileListGeneration()!.Join();
        return generator;
    }

    private static string[] Lines(string path) => File.ReadAllLines(path);

    [Fact]
    public void A_build_becomes_a_file_list_with_the_executable_first_gzip_copies_and_the_copied_files()
    {
        using var build = new FixtureBuild();
        // A single .gz file must stay in the build yet be left out of the list, while a .gz.gz
        // file is deleted from the build folder itself.
        build.Write("Data/old.bin.gz", "a compressed copy");
        build.Write("Data/twice.bin.gz.gz", "compressed twice");
        build.Write("output_log.txt", "a log");
        // Developer files of a build: no student's installation needs them.
        build.Write("App.pdb", "debug symbols");
        build.Write("App.xml", "compiler documentation");
        Directory.CreateDirectory(build.OutputFolder);
        // Shows that a run clears the output folder first: this file must be gone afterwards.
        File.WriteAllText(Path.Combine(build.OutputFolder, "left-over.txt"), "from an earlier run");

        var generator = Run(build);

        Assert.True(generator.Succeeded);
        var list = Lines(Path.Combine(build.OutputFolder, "fileList.txt"));
        // The first line is the executable's MD5 alone; the lines after it are a path, a tab and
        // an MD5.
        Assert.Equal(Hashes.Md5HexOfFile(build.PathOf(FixtureBuild.ExeName)), list[0]);
        // ToDictionary throws on a repeated key, so a path listed twice fails the test here.
        var entries = list.Skip(1).Select(line => line.Split('\t')).ToDictionary(parts => parts[0], parts => parts[1]);
        // buildVersion.txt is missing from the list on purpose: it is copied to the output, as
        // checked below, but not listed.
        string[] expected = [FixtureBuild.ExeName, "App.dll", "Data/course.json", "Data/Deep/picture.png", "Patcher", "patcher/Patcher", "patcher/patcher.dll", "changelog.txt"];
        Assert.Equal(expected.Order(), entries.Keys.Order());
        // Each listed file is checked twice: its MD5 against the build, and its gzip copy, once
        // unpacked, against that same MD5.
        foreach (var (path, md5) in entries)
        {
            Assert.Equal(Hashes.Md5HexOfFile(build.PathOf(path)), md5);
            using var gzip = new GZipStream(File.OpenRead(Path.Combine(build.OutputFolder, path + ".gz")), CompressionMode.Decompress);
            Assert.Equal(md5, Hashes.Md5Hex(gzip));
        }
        Assert.False(File.Exists(build.PathOf("Data/twice.bin.gz.gz")));
        Assert.True(File.Exists(build.PathOf("Data/old.bin.gz")));
        using (var listCopy = new GZipStream(File.OpenRead(Path.Combine(build.OutputFolder, "fileList.txt.gz")), CompressionMode.Decompress))
            Assert.Equal(Hashes.Md5HexOfFile(Path.Combine(build.OutputFolder, "fileList.txt")), Hashes.Md5Hex(listCopy));
        foreach (var copied in new[] { "buildVersion.txt", "changelog.txt", "patcher/Patcher", "patcher/patcher.dll" })
            Assert.Equal(File.ReadAllText(build.PathOf(copied)), File.ReadAllText(Path.Combine(build.OutputFolder, copied)));
        Assert.False(File.Exists(Path.Combine(build.OutputFolder, "left-over.txt")));
        // Without a server list to compare with, only the heading and the list itself are named.
        Assert.Equal(["Files necessary to upload to the server.", "fileList.txt"], Lines(Path.Combine(build.OutputFolder, "updatedfileList.txt")));
        Assert.Equal(generator.events, generator.distance);
    }

    [Fact]
    public async Task The_upload_list_names_what_the_server_list_lacks_or_lists_with_another_md5()
    {
        using var build = new FixtureBuild();
        Run(build);
        var published = Path.Combine(build.Root, "published");
        // The first output is moved away to play the published version, so that the second run
        // writes a fresh output folder and cannot disturb what is served.
        Directory.Move(build.OutputFolder, published);
        await using var server = await StandIn.StartAsync(new StandInData());
        var serverList = server.ServeUpdateFolder(published) + "fileList.txt";
        // One file changes and one is new; the rest keep their MD5 and must not appear in the
        // upload list.
        build.Write("Data/course.json", "{\"course\":2}");
        build.Write("Data/new.json", "new");

        var generator = Run(build, serverList);

        Assert.True(generator.Succeeded);
        var updated = Lines(Path.Combine(build.OutputFolder, "updatedfileList.txt"));
        Assert.Equal(["Files necessary to upload to the server.", "fileList.txt"], updated[..2]);
        // Sorted before comparing, because the order of the entries after the two fixed lines is
        // not part of what is tested.
        Assert.Equal(["Data/course.json", "Data/new.json"], updated[2..].Order());
        Assert.False(File.Exists(Path.Combine(build.OutputFolder, "serverfileList.txt")));

        // A list that cannot be fetched does not fail the run. The upload list then holds just its
        // two fixed lines, as if no server list had been given.
        var unreadable = Run(build, server.BaseAddress + "/hub_app/missing/fileList.txt");
        Assert.True(unreadable.Succeeded);
        Assert.Equal(2, Lines(Path.Combine(build.OutputFolder, "updatedfileList.txt")).Length);
    }

    [Theory]
    [InlineData("patcher", false)]
    [InlineData("buildVersion.txt", false)]
    [InlineData("changelog.txt", true)]
    public void A_missing_version_file_or_patcher_ends_the_run_while_a_missing_changelog_does_not(string missing, bool succeeds)
    {
        using var build = new FixtureBuild();
        // The patcher is a folder and the other two are files. Linux file names are
        // case-sensitive, so the file named Patcher in the build's root is not mistaken for it.
        if (Directory.Exists(build.PathOf(missing))) Directory.Delete(build.PathOf(missing), recursive: true);
        else File.Delete(build.PathOf(missing));

        Assert.Equal(succeeds, Run(build).Succeeded);
    }

    [Fact]
    public void Without_a_build_path_or_executable_name_nothing_starts()
    {
        using var build = new FixtureBuild();
        var (generator, log) = Generator(build);
        generator.fullGameExeName = "";

        // The refusal comes before any work: no thread is returned, a single line is logged, and
        // the output folder is not created.
        Assert.Null(generator.AttemptFileListGeneration());
        Assert.Equal(["Verify Game Build Path and Full Exe Name (ex. Game.exe)"], log);
        Assert.False(Directory.Exists(build.OutputFolder));
    }
}

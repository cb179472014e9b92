/*
 * Turns a finished build folder into a sibling folder of upload files, with one line of relative
 * path and MD5 per listed file. AttemptFileListGeneration checks the settings, ends a run still
 * under way and starts a worker; the worker calls Generate and records the outcome in Succeeded.
 * Generate must empty the output folder first, then fetch the server's list, choose the files, and
 * hash, compare and compress them one at a time. The paths and options are public fields that the
 * worker reads as it goes, so set them before starting and leave them alone until the thread has
 * ended.
 */
using System.Diagnostics;
using System.IO.Compression;
using Engine.Platform.Codecs;
using Engine.Platform.Files;

namespace FileLists;

/// <summary>
/// Prepares a finished desktop build for the update file server: hashes every file into "fileList.txt"
/// (the executable's MD5 first), lists in "updatedfileList.txt" what differs from the list now on the
/// server, writes gzip copies, and copies the version file, the change log and the patcher folder.
/// </summary>
public sealed class FileListGenerator(Action<string> log)
{
    /// <summary>
    /// Only Mac changes anything here: ExecutablePath treats Windows and Linux alike and adds no
    /// extension, so the executable's name must be given in full for those two.
    /// </summary>
    public enum OperatingSystem { Windows = 0, Mac = 1, Linux = 2 }

    /// <summary>
    /// Generate also uses this name as a substring to leave files out, and "updatedfileList.txt"
    /// contains it, so one test drops both lists when they lie in the build.
    /// </summary>
    public const string FileListName = "fileList.txt";
    public const string UpdatedFileListName = "updatedfileList.txt";
    public const string BuildVersionName = "buildVersion.txt";
    public const string ChangelogName = "changelog.txt";
    public const string PatcherFolderName = "patcher";
    /// <summary>
    /// The buffer for copying into the gzip stream, 2,097,152 bytes; it does not divide the output
    /// into separately compressed blocks.
    /// </summary>
    private const int CompressBlockSize = 2 * 1024 * 1024;

    public string fullGameExeName = "";
    public string gameBuildPath = "";
    public string fileOutputPath = "";
    /// <summary>
    /// When empty, no comparison is made and the updated list holds just its heading and the list's
    /// own name.
    /// </summary>
    public string serverFileListURL = "";
    public string localFileListPath = "";
    public bool openFileListOnComplete;
    public bool compressFiles = true;
    public OperatingSystem buildOperatingSystem = OperatingSystem.Linux;
    /// <summary>
    /// Progress as a pair: distance counts the gzip copies begun, events the expected total.
    /// Generate first sets events to the files found, then lowers it to the files chosen.
    /// </summary>
    public int distance;
    public int events;
    /// <summary>
    /// Adds up over the generator's lifetime, since Generate resets distance but not this; a second
    /// run logs the sum of both.
    /// </summary>
    public double totalCompressTime;
    public double totalDecompressTime;

    private Thread? _theThread;
    /// <summary>
    /// The signal of the run in _theThread. Both are replaced together, so a live thread has a
    /// signal here.
    /// </summary>
    private StopSignal? running;

    /// <summary>True once the last generation ran to its end.</summary>
    public bool Succeeded { get; private set; }

    /// <summary>Starts a generation on a worker thread of its own, stopping one still running; null when the settings are incomplete.</summary>
    public Thread? AttemptFileListGeneration()
    {
        if (string.IsNullOrEmpty(gameBuildPath) || string.IsNullOrEmpty(fullGameExeName))
        {
            log("Verify Game Build Path and Full Exe Name (ex. Game.exe)");
            return null;
        }
        // The old worker is told to stop and then waited for, because both runs would empty and
        // fill the same output folder. The wait lasts until it finishes its current file.
        if (_theThread is { IsAlive: true } previous)
        {
            running!.Stopped = true;
            previous.Join();
        }
        // Each run gets a signal of its own, held in a local that the thread captures, so stopping
        // an old run can't stop the new one.
        var stop = running = new StopSignal();
        // A background thread doesn't keep the process alive, so a command-line caller has to join
        // the returned thread or the run is cut short.
        _theThread = new Thread(() => GenerateFileList(stop)) { IsBackground = true, Name = "FileListGenerator" };
        _theThread.Start();
        return _theThread;
    }

    /// <summary>Empties and creates the output folder beside the build folder.</summary>
    public void SetupFileOutputPath()
    {
        // The output lies beside the build, not in it, so the recursive listing doesn't pick it
        // up: /work/build gives /work/hub_app.
        fileOutputPath = Path.GetFullPath(Path.Combine(gameBuildPath, "../hub_app"));
        try
        {
            if (Directory.Exists(fileOutputPath)) Directory.Delete(fileOutputPath, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A failed delete is logged and the run goes on with whatever is left in the folder.
            log("Failed to remove directories: " + fileOutputPath + " " + e);
        }
        try
        {
            Directory.CreateDirectory(fileOutputPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log("Failed to create directories: " + fileOutputPath + " " + e);
        }
    }

    /// <summary>
    /// Runs on the caller's thread with a signal nobody else holds, so it can't be stopped early.
    /// </summary>
    public void GenerateFileList() => GenerateFileList(new StopSignal());

    private void GenerateFileList(StopSignal stop)
    {
        Succeeded = false;
        try
        {
            Generate(stop);
            // A stopped run returns from Generate normally, without an exception, so the signal
            // has to be checked before calling it a success.
            Succeeded = !stop.Stopped;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // An exception that left a worker thread would end the whole process; here it becomes
            // a log line, and Succeeded stays false.
            log("File list generation failed: " + e);
        }
    }

    public static string CalculateMD5(string path) => Hashes.Md5HexOfFile(path);

    /// <summary>Writes the .xz copy of <paramref name="source"/> to <paramref name="destination"/> with ".xz" appended; true once xz reported success.</summary>
    public bool Compress_XZ(string source, string destination) => new XZCompress(log).Compress_XZ(source, destination);

    /// <summary>Writes the gzip copy of <paramref name="source"/> to <paramref name="destination"/> with ".gz" appended.</summary>
    public void Compress_GZip(string source, string destination)
    {
        distance++;
        destination += ".gz";
        var clock = Stopwatch.StartNew();
        using (var input = FileTools.OpenSharedRead(source))
        using (var output = File.Create(destination))
        {
            log("Compressing " + source + " to " + destination);
            // Declared inside the block, so it is disposed before the output file and can still
            // write its last data there. The clock is read after both are closed and so includes
            // that final write.
            using var gzip = new GZipStream(output, CompressionLevel.Optimal);
            input.CopyTo(gzip, CompressBlockSize);
        }
        totalCompressTime += clock.Elapsed.TotalSeconds;
    }

    /// <summary>All lines of a text file, read while others may still read and write it.</summary>
    public static string[] WriteSafeReadAllLines(string path)
    {
        using var reader = new StreamReader(FileTools.OpenSharedRead(path));
        var lines = new List<string>();
        while (reader.ReadLine() is { } line) lines.Add(line);
        return [.. lines];
    }

    /// <summary>
    /// Merges into the destination: files of the same name are overwritten and others there stay. A
    /// missing source throws, so a build without its patcher folder fails the run.
    /// </summary>
    public static void DirectoryCopy(string source, string destination, bool copySubDirs)
    {
        var folder = new DirectoryInfo(source);
        if (!folder.Exists) throw new DirectoryNotFoundException("Source directory does not exist or could not be found: " + source);
        Directory.CreateDirectory(destination);
        foreach (var file in folder.GetFiles()) file.CopyTo(Path.Combine(destination, file.Name), overwrite: true);
        if (!copySubDirs) return;
        foreach (var sub in folder.GetDirectories()) DirectoryCopy(sub.FullName, Path.Combine(destination, sub.Name), copySubDirs);
    }

    private void Generate(StopSignal stop)
    {
        SetupFileOutputPath();
        localFileListPath = Path.Combine(fileOutputPath, FileListName);
        distance = 0;
        var buildFolder = Path.GetFullPath(gameBuildPath);
        var listing = Directory.GetFiles(buildFolder, "*", SearchOption.AllDirectories);
        events = listing.Length;
        log("1");
        var serverList = string.IsNullOrEmpty(serverFileListURL) ? null : ReadServerList();

        log("2");
        var toHash = ChooseFilesToHash(listing);

        log("3");
        // Both lists stay open through the loop and are closed at the end of this block, before
        // the finished list is compressed below.
        using (var fileList = new StreamWriter(localFileListPath, append: false))
        using (var updatedList = new StreamWriter(Path.Combine(fileOutputPath, UpdatedFileListName), append: false))
        {
            var exePath = ExecutablePath(buildFolder);
            log("Exepath is " + exePath);
            // The first line is a bare MD5 without a path, which is why ReadServerList skips one
            // line.
            fileList.WriteLine(CalculateMD5(exePath));
            updatedList.WriteLine("Files necessary to upload to the server.");
            updatedList.WriteLine(FileListName);
            events = toHash.Count;

            // The version file is required: a failed copy ends the run, while the change log below
            // may be missing and is just logged.
            File.Copy(Path.Combine(buildFolder, BuildVersionName), Path.Combine(fileOutputPath, BuildVersionName), overwrite: true);
            try
            {
                File.Copy(Path.Combine(buildFolder, ChangelogName), Path.Combine(fileOutputPath, ChangelogName), overwrite: true);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                log("Failed to copy " + ChangelogName + ": " + e.Message);
            }
            DirectoryCopy(Path.Combine(buildFolder, PatcherFolderName), Path.Combine(fileOutputPath, PatcherFolderName), copySubDirs: true);

            var clock = Stopwatch.StartNew();
            double hashTime = 0;
            foreach (var file in toHash)
            {
                // Returning here closes both lists as they stand, so a stopped run leaves partial
                // ones behind.
                if (stop.Stopped) return;
                // Cuts off the build folder and one separator: with /work/build given without a
                // trailing separator, /work/build/data/a.txt becomes data/a.txt. Forward slashes
                // keep the keys equal to those from the server's list.
                var relative = file[(buildFolder.Length + 1)..].Replace('\\', '/');
                if (relative.Contains(FileListName, StringComparison.Ordinal) || relative.Contains("output_log.txt", StringComparison.Ordinal)) continue;
                var hashClock = Stopwatch.StartNew();
                var md5 = CalculateMD5(file);
                hashTime += hashClock.Elapsed.TotalSeconds;
                fileList.WriteLine(relative + "\t" + md5);
                // Lists a file that the server lacks or has with another MD5. A file that exists
                // only on the server is not reported.
                if (serverList is not null && (!serverList.TryGetValue(relative, out var serverMd5) || serverMd5 != md5))
                    updatedList.WriteLine(relative);
                if (compressFiles) CompressInto(file, relative);
            }
            log("4distance : " + distance + " Events:" + events);
            log("4 Real Time taken: " + clock.Elapsed.TotalSeconds + " hash time:" + hashTime + " compress time : " + totalCompressTime + " decompress time : " + totalDecompressTime);
        }
        if (compressFiles) Compress_GZip(localFileListPath, localFileListPath);
        log("File List Created in Build Output Folder");
        // The list's own gzip copy was counted too, and without compression nothing was, so the
        // count is set to the total to show completion.
        distance = events;
        if (openFileListOnComplete) Process.Start(new ProcessStartInfo("xdg-open") { ArgumentList = { localFileListPath } })?.Dispose();
        log("The End");
    }

    /// <summary>
    /// Filters by full path and also cleans up: a .gz.gz file is deleted from the build folder
    /// itself, while a plain .gz file is passed over and kept.
    /// </summary>
    private List<string> ChooseFilesToHash(string[] listing)
    {
        var toHash = new List<string>();
        foreach (var file in listing)
        {
            if (file.EndsWith(".gz", StringComparison.Ordinal))
            {
                if (file.EndsWith(".gz.gz", StringComparison.Ordinal))
                {
                    log("Deleting file with .gz.gz extension " + file);
                    File.Delete(file);
                }
                continue;
            }
            if (file.Contains(BuildVersionName, StringComparison.Ordinal) || IsDeveloperFile(file))
            {
                log("Skipping " + file);
                continue;
            }
            toHash.Add(file);
        }
        return toHash;
    }

    /// <summary>Debug symbols and compiler documentation come with a build for its developers; no student's installation needs them.</summary>
    private static bool IsDeveloperFile(string file) =>
        file.EndsWith(".pdb", StringComparison.OrdinalIgnoreCase) || file.EndsWith(".xml", StringComparison.OrdinalIgnoreCase);

    /// <summary>
    /// Mirrors the build's folders in the output: data/a.txt becomes data/a.txt.gz there. If the
    /// folder can't be made, the error is logged and the compression is still tried.
    /// </summary>
    private void CompressInto(string source, string relative)
    {
        var target = Path.Combine(fileOutputPath, relative);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log("Failed to create directory : " + source + " to " + target + " " + e);
        }
        Compress_GZip(source, target);
    }

    /// <summary>
    /// On a Mac the program sits inside its bundle: "Game" gives Game.app/Contents/MacOS/Game.
    /// </summary>
    private string ExecutablePath(string buildFolder) => buildOperatingSystem == OperatingSystem.Mac
        ? Path.Combine(buildFolder, fullGameExeName + ".app/Contents/MacOS/" + fullGameExeName)
        : Path.Combine(buildFolder, fullGameExeName);

    /// <summary>The list now on the server, path to MD5; null (no comparison) when it can't be read.</summary>
    private Dictionary<string, string>? ReadServerList()
    {
        var copy = Path.Combine(fileOutputPath, "serverfileList.txt");
        try
        {
            // Blocks until the download ends. The file is closed at the end of this statement,
            // before it is read back below.
            using (var client = new HttpClient())
            using (var response = client.GetAsync(serverFileListURL).GetAwaiter().GetResult().EnsureSuccessStatusCode())
            using (var file = File.Create(copy))
                response.Content.ReadAsStream().CopyTo(file);
            var entries = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (var line in WriteSafeReadAllLines(copy).Skip(1))
            {
                var parts = line.Replace('\\', '/').Split('\t');
                // A line without a tab is ignored, and when a path occurs twice the later MD5
                // wins.
                if (parts.Length >= 2) entries[parts[0]] = parts[1];
            }
            File.Delete(copy);
            return entries;
        }
        catch (Exception e) when (e is HttpRequestException or IOException or UnauthorizedAccessException or TaskCanceledException or InvalidOperationException or UriFormatException)
        {
            log("Failed to download server fileList due to " + e.Message);
            return null;
        }
    }

    /// <summary>Set when a newer run replaces this one, so the older worker ends at its next file.</summary>
    private sealed class StopSignal
    {
        /// <summary>
        /// Set by the thread that starts the next run and read by the worker without a lock, so it
        /// is volatile for the worker to see the change.
        /// </summary>
        public volatile bool Stopped;
    }
}

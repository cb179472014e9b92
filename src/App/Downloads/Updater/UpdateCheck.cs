using Engine.Platform.Codecs;
using Engine.Platform.Files;

namespace App.Downloads.Updater;

/// <summary>How a check ended.</summary>
public enum UpdateOutcome
{
    /// <summary>Nothing to update; the server's version text is to be stored.</summary>
    UpToDate,

    /// <summary>The installation needs the patcher.</summary>
    NeedsUpdate,

    /// <summary>A fetched file failed its verification for good: nothing is launched.</summary>
    Aborted,

    /// <summary>The check could not be made (no list, a refused path, an unreadable file); the installation stays as it is.</summary>
    CheckFailed,
}

/// <summary>
/// The updater's check on its worker thread: the installed version against the server's, the
/// installed files against the server's file list by MD5, and the patcher's refresh into a private
/// folder, each fetched patcher file verified before it is used.
/// </summary>
public sealed partial class UpdateCheck(UpdateFetch fetch, IUpdateReport report)
{
    public const string FileListName = "fileList.txt";
    public const string BuildVersionName = "buildVersion.txt";
    private const int PatcherAttempts = 10;

    /// <summary>The installation folder, holding the running executable.</summary>
    public required string InstallFolder { get; init; }

    /// <summary>The course folder, where the local version file and the fetched list are kept.</summary>
    public required string CourseFolder { get; init; }

    /// <summary>The private folder the patcher is refreshed into.</summary>
    public required string PatcherFolder { get; init; }

    /// <summary>The server folder every file is fetched from, ending in "/".</summary>
    public required string ServerDirectory { get; init; }

    public required string GameFullExe { get; init; }

    /// <summary>The patcher's executable relative to the installation folder, such as "patcher/Patcher".</summary>
    public required string PatcherFullExe { get; init; }

    /// <summary>The app's own version, used when no local version file is there.</summary>
    public string RealVersionNumber { get; init; } = "";

    public string LocalBuildVersionFile => Path.Combine(CourseFolder, BuildVersionName);

    public string ServerMD5FileListFile => Path.Combine(CourseFolder, FileListName);

    /// <summary>The installed version: the stored version text, else the app's own.</summary>
    public string LocalVersionText { get; private set; } = "";

    /// <summary>The version text to store after an up-to-date result.</summary>
    public string ServerVersionText { get; private set; } = "";

    /// <summary>The patcher that will be started: in the installation, or in the private folder after a refresh.</summary>
    public string FullPatcherPath { get; private set; } = "";

    /// <summary>The relative path of the patcher file that failed its MD5 for good, for the error panel.</summary>
    public string FailedFile { get; private set; } = "";

    public bool UpdatingLauncher { get; private set; }

    public bool UpdatingLauncherFiles { get; private set; }

    public Dictionary<string, string> MissingLauncherFiles { get; } = new(StringComparer.Ordinal);

    public Dictionary<string, string> ExistingLauncherFiles { get; } = new(StringComparer.Ordinal);

    private string PatcherNoExe => StripExtension(PatcherFullExe.Replace('\\', '/'));

    private string PatcherFolderName => PatcherNoExe.Contains('/') ? PatcherNoExe[..PatcherNoExe.LastIndexOf('/')] : "";

    private string PatcherNameNoExe => PatcherNoExe.Contains('/') ? PatcherNoExe[(PatcherNoExe.LastIndexOf('/') + 1)..] : PatcherNoExe;

    public UpdateOutcome CheckFiles()
    {
        FullPatcherPath = Path.Combine(InstallFolder, PatcherFullExe.Replace('\\', '/'));
        var local = GetLocalBuildFile();
        var serverAddress = ServerDirectory + BuildVersionName;
        report.AddMessage("Download server version file " + serverAddress);
        LocalVersionText = local.Trim();
        if (fetch.DownloadText(serverAddress) is not { } server)
        {
            // Without the server's version nothing is known: the check could not be made, so nothing is written as checked.
            report.AddMessage("Failed to download server build file so skipping the check");
            ServerVersionText = local;
            return UpdateOutcome.CheckFailed;
        }
        report.AddMessage("CompareVersions " + local + "," + server);
        if (BuildVersion.Compare(local, server) > 0)
        {
            ServerVersionText = local;
            return UpdateOutcome.UpToDate;
        }
        report.AddMessage("Comparing local build number " + local + " with server build number " + server);
        ServerVersionText = server.Trim();
        if (local.Trim() == ServerVersionText) return UpdateOutcome.UpToDate;
        return CheckInstalledFiles();
    }

    private UpdateOutcome CheckInstalledFiles()
    {
        DeleteLocalBuildFile();
        report.AddMessage("Downloading server file md5 list " + ServerDirectory + FileListName + " to " + ServerMD5FileListFile);
        Directory.CreateDirectory(CourseFolder);
        fetch.DownloadFile(ServerDirectory + FileListName, ServerMD5FileListFile);
        if (!File.Exists(ServerMD5FileListFile))
        {
            report.AddError("No file list to check the installation against.");
            return UpdateOutcome.CheckFailed;
        }
        var list = UpdateFileList.Parse(FileTools.ReadLines(ServerMD5FileListFile), PatcherFolderName, InstallFolder, out var refused);
        if (list is null)
        {
            report.AddError("Refused the file list: the path " + refused + " leaves the installation folder.");
            return UpdateOutcome.CheckFailed;
        }
        report.AddMessage("Looking through " + list.Count + " files for updates.");
        report.SetUserMessage("Verifying current install...");
        try
        {
            CheckPatcherFilesForUpdate(list.PatcherFiles);
            var needsToUpdate = CheckOtherFilesForUpdate(list.OtherFiles);
            report.AddMessage("Finished checking for updates.");
            if (UpdatingLauncher || UpdatingLauncherFiles) return UpdateLauncherFiles() ? UpdateOutcome.NeedsUpdate : UpdateOutcome.Aborted;
            return needsToUpdate ? UpdateOutcome.NeedsUpdate : UpdateOutcome.UpToDate;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            report.AddError("Failed to check the installed files: " + e.Message, e);
            return UpdateOutcome.CheckFailed;
        }
    }

    private void CheckPatcherFilesForUpdate(IReadOnlyList<UpdateFileEntry> files)
    {
        foreach (var (relative, serverMd5) in files)
        {
            var full = SafePath.JoinRelative(InstallFolder, relative);
            if (File.Exists(full) && Hashes.Md5HexOfFile(full) == serverMd5)
            {
                ExistingLauncherFiles[full] = relative;
                continue;
            }
            if (File.Exists(full) && relative == PatcherFullExe)
            {
                report.AddMessage("Updating patcher executable as newer version present");
                UpdatingLauncher = true;
            }
            report.AddMessage(File.Exists(full) ? "Updating " + full + " as MD5 difference" : "Updating Launcher Files due to " + full + " being missing.");
            UpdatingLauncherFiles = true;
            MissingLauncherFiles[relative] = serverMd5;
        }
        report.AddMessage("Missing Launcher File count is " + MissingLauncherFiles.Count + " updatingLauncherFiles is " + UpdatingLauncherFiles);
    }

    /// <summary>True at the first file that is missing or changed; the executable itself and short paths are not compared.</summary>
    private bool CheckOtherFilesForUpdate(IReadOnlyList<UpdateFileEntry> files)
    {
        var topFolders = RootSubDirectoryNames();
        foreach (var (relative, serverMd5) in files)
        {
            if (relative.Length <= 4 || relative == GameFullExe) continue;
            var full = SafePath.JoinRelative(InstallFolder, relative);
            var segments = relative.Split('/', StringSplitOptions.RemoveEmptyEntries);
            if (segments.Length >= 2 && !topFolders.Contains(segments[0])) continue;
            if (!File.Exists(full))
            {
                if (relative.Contains(PatcherNoExe, StringComparison.Ordinal) || relative.Contains(PatcherNameNoExe, StringComparison.Ordinal)) continue;
                report.AddMessage("Updating due to not finding " + full);
                return true;
            }
            if (Hashes.Md5HexOfFile(full) != serverMd5)
            {
                report.AddMessage("Updating due to changed " + relative);
                return true;
            }
        }
        return false;
    }

    private HashSet<string> RootSubDirectoryNames()
    {
        var names = new HashSet<string>(StringComparer.Ordinal) { PatcherFolderName.Length > 0 ? PatcherFolderName : "patcher" };
        try
        {
            foreach (var folder in Directory.GetDirectories(InstallFolder)) names.Add(Path.GetFileName(folder));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            report.AddMessage("Failed to get the directories " + e.Message, e);
        }
        return names;
    }

    private string GetLocalBuildFile()
    {
        string text = "";
        try
        {
            if (File.Exists(LocalBuildVersionFile)) text = FileTools.ReadText(LocalBuildVersionFile);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            report.AddMessage("GetLocalBuildFile Failed to read " + LocalBuildVersionFile, e);
        }
        return string.IsNullOrEmpty(text) ? RealVersionNumber : text;
    }

    private void DeleteLocalBuildFile()
    {
        try
        {
            if (File.Exists(LocalBuildVersionFile)) File.Delete(LocalBuildVersionFile);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            report.AddMessage("Failed to delete " + LocalBuildVersionFile, e);
        }
    }

    /// <summary>Stores the server's version text, so the next start with equal texts skips the file comparison.</summary>
    public void WriteServerBuildfileToLocal()
    {
        report.AddMessage("Updating version number to " + ServerVersionText);
        if (ServerVersionText.Length == 0) return;
        try
        {
            Directory.CreateDirectory(CourseFolder);
            FileTools.WriteTextAtomically(LocalBuildVersionFile, ServerVersionText);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            report.AddMessage("Failed to write " + LocalBuildVersionFile, e);
        }
    }

    private static string StripExtension(string path)
    {
        foreach (var extension in new[] { ".exe", ".app", ".x86" })
            if (path.Contains(extension, StringComparison.Ordinal)) return path.Replace(extension, "", StringComparison.Ordinal);
        return path;
    }
}

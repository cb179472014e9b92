using System.Diagnostics;
using Engine.Platform.Codecs;
using Engine.Platform.Files;
using Debug = App.Core.Utilities.Debug;

namespace App.Downloads.Updater;

public sealed partial class UpdateCheck
{
    /// <summary>The file in the patcher folder that holds the id of the patcher process the app started.</summary>
    public const string PatcherLockName = "patcher.pid";

    /// <summary>
    /// Refreshes the patcher in the private folder: the current files copied, the changed ones fetched
    /// and verified. False when the folder is not private or a file never matched its MD5: nothing is then launched.
    /// </summary>
    private bool UpdateLauncherFiles()
    {
        if (!PlatformFolders.MakePrivate(PatcherFolder))
        {
            report.AddError("The patcher folder " + PatcherFolder + " is open to others; not using it.");
            return false;
        }
        KillPatcherProcess();
        CopyLauncherFiles();
        FullPatcherPath = SafePath.JoinRelative(PatcherFolder, PatcherFullExe);
        if (UpdatingLauncher)
        {
            report.SetUserMessage("Updating launcher...");
            report.AddMessage("Downloading Launcher executable");
            UpdatingLauncher = false;
        }
        report.AddMessage("Attempting to update launcher files now.");
        foreach (var (relative, serverMd5) in MissingLauncherFiles)
        {
            report.AddMessage("Attempting to update " + relative + " " + serverMd5);
            if (DownloadPatcherFiles(relative, serverMd5)) continue;
            FailedFile = relative;
            report.SetUserMessage("Fatal error during update...");
            return false;
        }
        UpdatingLauncherFiles = false;
        if (!OperatingSystem.IsWindows() && File.Exists(FullPatcherPath))
            File.SetUnixFileMode(FullPatcherPath, File.GetUnixFileMode(FullPatcherPath) | UnixFileMode.UserExecute);
        report.SetUserMessage("Ready to update...");
        return true;
    }

    /// <summary>Stops the patcher this app started last, found by the id in its lock file; every failure here is ignored.</summary>
    private void KillPatcherProcess()
    {
        try
        {
            var lockFile = Path.Combine(PatcherFolder, PatcherLockName);
            if (!File.Exists(lockFile) || !int.TryParse(FileTools.ReadText(lockFile).Trim(), out var id)) return;
            using var process = Process.GetProcessById(id);
            // An id left from an earlier run may belong to another program by now.
            if (process.ProcessName.Length > 0 && PatcherNameNoExe.StartsWith(process.ProcessName, StringComparison.Ordinal)) process.Kill();
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException or System.ComponentModel.Win32Exception or IOException or NotSupportedException)
        {
            // Most often the patcher has ended already: nothing to stop.
            Debug.Log("No patcher of an earlier run was stopped", e);
        }
    }

    private void CopyLauncherFiles()
    {
        foreach (var (full, relative) in ExistingLauncherFiles)
        {
            try
            {
                var target = SafePath.JoinRelative(PatcherFolder, relative);
                Directory.CreateDirectory(Path.GetDirectoryName(target)!);
                File.Copy(full, target, overwrite: true);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or UnsafePathException)
            {
                report.AddMessage("Failed to copy file due to " + e.Message, e);
            }
        }
    }

    /// <summary>Fetches one patcher file, up to ten attempts; only a file matching its MD5 takes the target's place.</summary>
    private bool DownloadPatcherFiles(string relative, string serverMd5)
    {
        var target = SafePath.JoinRelative(PatcherFolder, relative);
        var fetched = target + ".download";
        for (int failures = 0; failures < PatcherAttempts;)
        {
            report.AddMessage("Starting Download for " + relative);
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            fetch.DownloadFile(ServerDirectory + relative, fetched);
            var md5 = File.Exists(fetched) ? Hashes.Md5HexOfFile(fetched) : "";
            report.AddMessage("[UPDATE] Newly downloaded mymd5: " + md5 + " serverMD5: " + serverMd5);
            if (md5 == serverMd5)
            {
                File.Move(fetched, target, overwrite: true);
                report.AddMessage("exit DownloadPatcherFiles");
                return true;
            }
            report.AddMessage("MD5 failure");
            if (File.Exists(fetched)) File.Delete(fetched);
            failures++;
        }
        report.AddError("Error attempting to download file " + relative + ". Failed after " + PatcherAttempts + " attempts");
        return false;
    }
}

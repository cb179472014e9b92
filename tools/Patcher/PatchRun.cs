using System.Diagnostics;
using Engine.Platform.Codecs;
using Engine.Platform.Files;
using Engine.Platform.Processes;

namespace Patcher;

/// <summary>
/// Brings an installation up to the server's file list: waits for the app to end, fetches every
/// missing or changed file (the gzip copy first) into a staging folder, replaces the installed
/// files only once every fetched one has matched its MD5, and starts the app again.
/// </summary>
public sealed class PatchRun(PatcherOptions options, HttpClient client, Action<string> log)
{
    /// <summary>The files replaced, by relative path.</summary>
    public List<string> Replaced { get; } = [];

    /// <summary>True when the installation was brought up to the list; the app is started again either way.</summary>
    public bool Run()
    {
        WaitForApp();
        var staging = Directory.CreateTempSubdirectory("patcher-").FullName;
        try
        {
            return Apply(staging);
        }
        finally
        {
            Directory.Delete(staging, recursive: true);
            StartApp();
        }
    }

    private void WaitForApp()
    {
        try
        {
            using var app = Process.GetProcessById(options.ProcessId);
            log("Waiting for the app to end");
            app.WaitForExit();
        }
        catch (ArgumentException) { /* already ended */ }
    }

    private bool Apply(string staging)
    {
        var listCopy = Path.Combine(staging, "fileList.txt");
        if (!Fetch(options.FileListUrl, listCopy))
        {
            log("Could not fetch the file list " + options.FileListUrl);
            return false;
        }
        var serverDirectory = options.FileListUrl[..(options.FileListUrl.LastIndexOf('/') + 1)];
        var changes = new List<(string Relative, string Target, string Staged)>();
        foreach (var line in FileTools.ReadLines(listCopy).Skip(1))
        {
            var parts = line.Split('\t');
            if (parts.Length < 2) continue;
            var relative = parts[0].Trim().Replace('\\', '/');
            var md5 = parts[1].Trim().ToLowerInvariant();
            if (relative.Length == 0) continue;
            if (!SafePath.TryJoinRelative(options.RootPath, relative, out var target))
            {
                log("Refused the list: the path " + relative + " leaves the installation folder");
                return false;
            }
            if (File.Exists(target) && Hashes.Md5HexOfFile(target) == md5) continue;
            var staged = Path.Combine(staging, "files", changes.Count.ToString(System.Globalization.CultureInfo.InvariantCulture));
            Directory.CreateDirectory(Path.GetDirectoryName(staged)!);
            if (!Fetch(serverDirectory + relative, staged) || Hashes.Md5HexOfFile(staged) != md5)
            {
                log("Stopped: " + relative + " did not arrive whole or failed its MD5; nothing was replaced");
                return false;
            }
            changes.Add((relative, target, staged));
        }
        foreach (var (relative, target, staged) in changes) Replace(relative, target, staged);
        log("Replaced " + changes.Count + " files");
        return true;
    }

    /// <summary>Moves a verified file into place through a file beside the target, so the target is never half written.</summary>
    private void Replace(string relative, string target, string staged)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(target)!);
        var beside = target + ".patching";
        File.Copy(staged, beside, overwrite: true);
        if (!OperatingSystem.IsWindows() && File.Exists(target)) File.SetUnixFileMode(beside, File.GetUnixFileMode(target));
        File.Move(beside, target, overwrite: true);
        Replaced.Add(relative);
    }

    /// <summary>The gzip copy first, then the plain file; false when neither arrived whole.</summary>
    private bool Fetch(string address, string destination)
    {
        var packed = destination + ".gz";
        try
        {
            if (FetchPlain(address + ".gz", packed))
            {
                try
                {
                    Gzip.DecompressFile(packed, destination);
                    return true;
                }
                catch (InvalidDataException) { log("Not gzip: " + address + ".gz"); }
            }
            return FetchPlain(address, destination);
        }
        finally
        {
            if (File.Exists(packed)) File.Delete(packed);
        }
    }

    private bool FetchPlain(string address, string destination)
    {
        try
        {
            using var response = client.GetAsync(address, HttpCompletionOption.ResponseHeadersRead).GetAwaiter().GetResult();
            if (!response.IsSuccessStatusCode) return false;
            long received;
            using (var body = response.Content.ReadAsStream())
            using (var file = File.Create(destination))
            {
                body.CopyTo(file);
                received = file.Length;
            }
            return response.Content.Headers.ContentLength is not { } length || length == received;
        }
        catch (Exception e) when (e is HttpRequestException or IOException or TaskCanceledException)
        {
            log("Failed to fetch " + address + ": " + e.Message);
            return false;
        }
    }

    private void StartApp()
    {
        try
        {
            using var app = ProcessRunner.Start(SafePath.JoinName(options.RootPath, options.GameExe), options.AppArguments, options.RootPath);
            log("Started the app again");
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or UnsafePathException)
        {
            log("Could not start the app again: " + e.Message);
        }
    }
}

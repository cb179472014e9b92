using System.Diagnostics;

namespace Engine.Tests.Platform.Support;

/// <summary>Starts the probe program in a child process, for faults that could take the test process down.</summary>
public static class Probe
{
    /// <summary>
    /// Starts the probe; with <paramref name="obeyFilePermissions"/> a probe started by root runs
    /// without root's power to pass file permissions, so read-only files and folders are read-only to it.
    /// </summary>
    public static Process Start(string mode, string path, bool obeyFilePermissions = false)
    {
        var asRoot = obeyFilePermissions && Environment.UserName == "root";
        var start = new ProcessStartInfo(asRoot ? "setpriv" : "dotnet") { RedirectStandardOutput = true, UseShellExecute = false };
        if (asRoot)
        {
            start.ArgumentList.Add("--bounding-set=-dac_override,-dac_read_search,-fowner");
            start.ArgumentList.Add("dotnet");
        }
        start.ArgumentList.Add(System.IO.Path.Combine(AppContext.BaseDirectory, "StoreCrashProbe.dll"));
        start.ArgumentList.Add(mode);
        start.ArgumentList.Add(path);
        return Process.Start(start)!;
    }

    /// <summary>Runs the probe to its end and returns what it printed, line by line; it must end normally.</summary>
    public static string[] Run(string mode, string path, bool obeyFilePermissions = false)
    {
        using var probe = Start(mode, path, obeyFilePermissions);
        var output = probe.StandardOutput.ReadToEnd();
        Assert.True(probe.WaitForExit(60_000), "the probe did not end");
        Assert.True(probe.ExitCode == 0, $"the probe ended with {probe.ExitCode}: {output}");
        return output.Split('\n', StringSplitOptions.RemoveEmptyEntries);
    }
}

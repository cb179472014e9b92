/*
 * Starts the server through dotnet, learns its address from its output and kills it on disposal.
 * Start is the way to get an instance, and the caller owns the process until Dispose.
 */
using System.Diagnostics;

namespace Bench;

/// <summary>The stand-in server in a process of its own, so that its work is not counted as the client's.</summary>
public sealed class StandInProcess : IDisposable
{
    private readonly Process process;

    private StandInProcess(Process process, string baseAddress)
    {
        this.process = process;
        BaseAddress = baseAddress;
    }

    public string BaseAddress { get; }

    public static StandInProcess Start()
    {
        var folder = AppContext.BaseDirectory;
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, UseShellExecute = false };
        // Port 0 asks for a free port, so the address isn't known beforehand and has to be read
        // from the output below.
        foreach (var argument in new[] { Path.Combine(folder, "StandInServer.dll"), "--data", Path.Combine(folder, "demo-data.json"), "--port", "0", "--quiet" })
            start.ArgumentList.Add(argument);
        var process = Process.Start(start) ?? throw new InvalidOperationException("The stand-in server did not start.");
        const string marker = "Stand-in training server on ";
        // Blocks line by line until the marker appears. ReadLine gives null once the output
        // closes, which leads to the throw below.
        while (process.StandardOutput.ReadLine() is { } line)
        {
            if (!line.StartsWith(marker, StringComparison.Ordinal)) continue;
            // Takes the text after the marker up to the first space.
            return new StandInProcess(process, line[marker.Length..].Split(' ')[0]);
        }
        throw new InvalidOperationException("The stand-in server ended before it named its address.");
    }

    public void Dispose()
    {
        // Kill only requests the end; the wait makes sure the process is gone before the handle is
        // released.
        process.Kill();
        process.WaitForExit();
        process.Dispose();
    }
}

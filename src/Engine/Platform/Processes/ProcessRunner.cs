using System.ComponentModel;
using System.Diagnostics;

namespace Engine.Platform.Processes;

/// <summary>What a finished child process left: its exit code and everything it wrote.</summary>
public sealed record ProcessResult(int ExitCode, string Output, string Error, bool TimedOut);

/// <summary>
/// Starts programs directly with a list of arguments, never through a shell, so no argument is
/// ever read as shell syntax.
/// </summary>
public static class ProcessRunner
{
    /// <summary>Starts the program and returns at once; throws <see cref="Win32Exception"/> when it cannot start.</summary>
    public static Process Start(string program, IEnumerable<string> arguments, string? workingFolder = null) =>
        Process.Start(StartInfo(program, arguments, workingFolder, redirect: false))
        ?? throw new Win32Exception($"'{program}' did not start.");

    /// <summary>Starts the program with its input, output and error redirected, for a caller that reads them as it runs.</summary>
    public static Process StartPiped(string program, IEnumerable<string> arguments) =>
        Process.Start(StartInfo(program, arguments, workingFolder: null, redirect: true))
        ?? throw new Win32Exception($"'{program}' did not start.");

    /// <summary>
    /// Runs the program to its end, feeding it the input text and collecting its output. When it
    /// outlasts the time-out it is killed with its children and the result says so.
    /// </summary>
    public static ProcessResult Run(string program, IEnumerable<string> arguments, string? input = null, string? workingFolder = null, TimeSpan? timeout = null)
    {
        using var process = Process.Start(StartInfo(program, arguments, workingFolder, redirect: true))
            ?? throw new Win32Exception($"'{program}' did not start.");
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        try
        {
            if (input is not null) process.StandardInput.Write(input);
            process.StandardInput.Close();
        }
        catch (IOException) { /* the program ended without reading its input */ }

        if (!process.WaitForExit(timeout ?? Timeout.InfiniteTimeSpan))
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
            return new ProcessResult(-1, output.Result, error.Result, TimedOut: true);
        }
        process.WaitForExit(); // lets the output readers finish
        return new ProcessResult(process.ExitCode, output.Result, error.Result, TimedOut: false);
    }

    /// <summary>The running process with the id, or null when there is none.</summary>
    public static Process? FindById(int id)
    {
        try { return Process.GetProcessById(id); }
        // That is how the system says no process has the id.
        catch (ArgumentException) { return null; }
    }

    public static Process[] FindByName(string name) => Process.GetProcessesByName(name);

    private static ProcessStartInfo StartInfo(string program, IEnumerable<string> arguments, string? workingFolder, bool redirect)
    {
        var start = new ProcessStartInfo(program)
        {
            UseShellExecute = false,
            RedirectStandardInput = redirect,
            RedirectStandardOutput = redirect,
            RedirectStandardError = redirect,
        };
        if (workingFolder is not null) start.WorkingDirectory = workingFolder;
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        return start;
    }
}

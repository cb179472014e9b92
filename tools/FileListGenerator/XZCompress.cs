using System.ComponentModel;
using Engine.Platform.Processes;

namespace FileLists;

/// <summary>
/// One .xz compression by the xz program, started directly with its arguments (never through a shell).
/// The call waits for the program to end, so the exit code, not the start, says whether the copy was made.
/// </summary>
public sealed class XZCompress(Action<string> log)
{
    public const string Program = "xz";

    /// <summary>The program has ended (or could not start).</summary>
    public bool isDone;

    /// <summary>The program's exit code; -1 when it could not start.</summary>
    public int errorCode;

    /// <summary>Writes the .xz copy of <paramref name="source"/> to <paramref name="destination"/> with ".xz" appended; true when xz exited with 0.</summary>
    public bool Compress_XZ(string source, string destination)
    {
        isDone = false;
        errorCode = 0;
        var target = destination + ".xz";
        // "--" ends the options, so a file whose name starts with a dash is still read as a file.
        string[] arguments = ["--compress", "--stdout", "--", Path.GetFullPath(source)];
        log("Execute " + Program + " " + string.Join(" ", arguments));
        string error;
        try
        {
            using var process = ProcessRunner.StartPiped(Program, arguments);
            process.StandardInput.Close();
            var errorText = process.StandardError.ReadToEndAsync();
            using (var output = File.Create(target)) process.StandardOutput.BaseStream.CopyTo(output);
            process.WaitForExit();
            errorCode = process.ExitCode;
            error = errorText.Result;
        }
        catch (Exception e) when (e is Win32Exception or IOException or UnauthorizedAccessException)
        {
            errorCode = -1;
            error = e.Message;
        }
        isDone = true;
        if (errorCode == 0)
        {
            log("Done!");
            return true;
        }
        log("Error! " + errorCode + " " + error.Trim());
        // A half-written copy must never be taken for a good one.
        if (File.Exists(target)) File.Delete(target);
        return false;
    }
}

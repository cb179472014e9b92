/*
 * Runs a program to its end on the calling thread and returns what it wrote, turning a failed
 * start, a timeout, too much output or a bad exit code into a PdfException.
 */
using System.ComponentModel;
using Engine.Platform.Processes;

namespace Engine.Media;

public sealed partial class PdfPages
{
    /// <summary>Runs the program for its binary output, stopping it when it writes more than <paramref name="limit"/> bytes or outlasts its time.</summary>
    private byte[] RunForBytes(string program, string[] arguments, int limit)
    {
        System.Diagnostics.Process process;
        try
        {
            process = ProcessRunner.StartPiped(program, arguments);
        }
        catch (Win32Exception)
        {
            throw new PdfException("The program " + program + " was not found (Debian package poppler-utils).");
        }
        using (process)
        {
            process.StandardInput.Close();
            // Errors are read alongside the output, since a full error pipe would block the
            // program.
            var errors = process.StandardError.ReadToEndAsync();
            var output = ReadAtMost(process.StandardOutput.BaseStream, limit);
            var finished = output.Wait(Timeout) && process.WaitForExit(Timeout);
            // The output's Result is read only after its wait succeeded; otherwise it would block
            // past the timeout.
            if (!finished || output.Result is null)
            {
                process.Kill(entireProcessTree: true);
                process.WaitForExit();
                throw new PdfException(finished ? "The page was larger than asked for." : "Drawing the page took too long.");
            }
            _ = errors.Result;
            if (process.ExitCode != 0) throw new PdfException("The page could not be drawn.");
            return output.Result;
        }
    }

    /// <summary>The whole stream, or null as soon as it runs past the limit.</summary>
    private static async Task<byte[]?> ReadAtMost(Stream stream, int limit)
    {
        var buffer = new MemoryStream();
        var chunk = new byte[1 << 16];
        int read;
        // Not resuming on the caller's context matters, because RunForBytes blocks its thread on
        // this task.
        while ((read = await stream.ReadAsync(chunk).ConfigureAwait(false)) > 0)
        {
            // Checked before writing, so the buffer never exceeds the limit: with 364, a total of
            // 364 bytes passes and 365 gives null.
            if (buffer.Length + read > limit) return null;
            buffer.Write(chunk, 0, read);
        }
        return buffer.ToArray();
    }
}

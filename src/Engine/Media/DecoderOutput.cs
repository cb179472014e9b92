using System.Diagnostics;
using System.Globalization;
using Engine.Diagnostics;

namespace Engine.Media;

/// <summary>
/// One ffmpeg process decoding from a start time, read on its own thread. The reading thread
/// waits when the reader is full, so decoding runs ahead of playback by a bounded amount only.
/// </summary>
internal abstract class DecoderOutput : IDisposable
{
    private readonly Queue<string> lastErrors = new();
    private Process? process;
    private Thread? reader;
    private volatile bool stopping, ended;
    private string path = "", logName = "";

    protected DecoderOutput(double startSeconds)
    {
        StartSeconds = startSeconds;
    }

    /// <summary>
    /// Starts the process and its reading thread; called last by the subclass's constructor, once its fields are set.
    /// The log names the file as <paramref name="logName"/>.
    /// </summary>
    protected void Start(string program, string path, string logName, IEnumerable<string> outputArguments, string threadName)
    {
        (this.path, this.logName) = (path, logName);
        string[] arguments = ["-v", "error", "-nostdin", "-ss", StartSeconds.ToString("0.000", CultureInfo.InvariantCulture), "-i", path, .. outputArguments, "pipe:1"];
        process = DecoderProcesses.Start(program, arguments);
        if (process is null)
        {
            ended = true;
            return;
        }
        process.ErrorDataReceived += (_, e) => KeepError(e.Data);
        process.BeginErrorReadLine();
        reader = new Thread(Read) { IsBackground = true, Name = threadName };
        reader.Start();
    }

    /// <summary>The media time of the first output.</summary>
    public double StartSeconds { get; }

    /// <summary>True once the process has given everything it will give.</summary>
    public bool Ended => ended;

    protected bool Stopping => stopping;

    /// <summary>Reads the process's output until it ends or the decoder is stopped.</summary>
    protected abstract void ReadAll(Stream output);

    /// <summary>Wakes a reading thread that waits for room.</summary>
    protected abstract void WakeReader();

    /// <remarks>A fault here must never end the program: whatever goes wrong on this thread is logged and the output simply ends.</remarks>
    private void Read()
    {
        try
        {
            ReadAll(process!.StandardOutput.BaseStream);
            if (!stopping)
            {
                process.WaitForExit();
                if (process.ExitCode != 0) Log.Error($"The video decoder stopped with code {process.ExitCode}: {string.Join(" / ", LastErrors()).Replace(path, logName, StringComparison.Ordinal)}");
            }
        }
        catch (Exception e) when (stopping && e is IOException or ObjectDisposedException or InvalidOperationException) { /* stopped while reading */ }
        catch (Exception e) { Log.Exception(e); }
        ended = true;
    }

    /// <summary>Fills the buffer from the stream; false when the stream ended first.</summary>
    protected static bool ReadFull(Stream stream, Span<byte> buffer)
    {
        int filled = 0;
        while (filled < buffer.Length)
        {
            int n = stream.Read(buffer[filled..]);
            if (n == 0) return false;
            filled += n;
        }
        return true;
    }

    private void KeepError(string? line)
    {
        if (string.IsNullOrWhiteSpace(line)) return;
        lock (lastErrors)
        {
            lastErrors.Enqueue(line);
            if (lastErrors.Count > 3) lastErrors.Dequeue();
        }
    }

    private string[] LastErrors()
    {
        lock (lastErrors) return [.. lastErrors];
    }

    /// <summary>Kills the process, lets the reading thread finish with it, and only then lets the process go.</summary>
    public void Dispose()
    {
        stopping = true;
        WakeReader();
        if (process is null) return;
        DecoderProcesses.Kill(process);
        reader?.Join(2000);
        DecoderProcesses.Stop(process);
    }
}

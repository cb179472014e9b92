namespace Engine.Media;

/// <summary>
/// Decodes a video's sound as 16-bit stereo PCM from a start time into a ring that the sound
/// device drains on its own thread. What was drained is the sound clock.
/// </summary>
internal sealed class SoundDecoder : DecoderOutput
{
    public const int SampleRate = 48000, Channels = 2;
    private const int RingSeconds = 1;

    private readonly short[] ring = new short[SampleRate * Channels * RingSeconds];
    private int readAt, count;
    private long samplesPlayed;

    public SoundDecoder(string program, string path, string logName, double startSeconds)
        : base(startSeconds)
    {
        Start(program, path, logName, ["-map", "0:a:0", "-vn", "-sn", "-f", "s16le", "-acodec", "pcm_s16le", "-ac", "2", "-ar", "48000"], "video sound");
    }

    /// <summary>The media time of the sound played so far.</summary>
    public double PlayedSeconds => StartSeconds + Interlocked.Read(ref samplesPlayed) / (double)(SampleRate * Channels);

    /// <summary>True when the decoder ended and everything it gave was played.</summary>
    public bool Drained
    {
        get { lock (ring) return Ended && count == 0; }
    }

    /// <summary>The device's pull: copies waiting samples into the buffer and fills the rest with silence.</summary>
    public void Fill(Span<short> buffer)
    {
        int copied = 0;
        lock (ring)
        {
            while (copied < buffer.Length && count > 0)
            {
                int run = Math.Min(Math.Min(buffer.Length - copied, count), ring.Length - readAt);
                ring.AsSpan(readAt, run).CopyTo(buffer[copied..]);
                readAt = (readAt + run) % ring.Length;
                count -= run;
                copied += run;
            }
            Monitor.PulseAll(ring);
        }
        buffer[copied..].Clear();
        Interlocked.Add(ref samplesPlayed, copied);
    }

    protected override void ReadAll(Stream output)
    {
        var bytes = new byte[4096];
        while (!Stopping)
        {
            int n = output.Read(bytes);
            if (n == 0) return;
            if (n % 2 == 1) n += output.Read(bytes.AsSpan(n, 1)); // samples are whole
            var samples = System.Runtime.InteropServices.MemoryMarshal.Cast<byte, short>(bytes.AsSpan(0, n & ~1));
            lock (ring)
            {
                int written = 0;
                while (written < samples.Length && !Stopping)
                {
                    if (count == ring.Length) { Monitor.Wait(ring); continue; }
                    int writeAt = (readAt + count) % ring.Length;
                    int run = Math.Min(Math.Min(samples.Length - written, ring.Length - count), ring.Length - writeAt);
                    samples.Slice(written, run).CopyTo(ring.AsSpan(writeAt, run));
                    count += run;
                    written += run;
                }
            }
        }
    }

    protected override void WakeReader()
    {
        lock (ring) Monitor.PulseAll(ring);
    }
}

using System.Globalization;

namespace Engine.Media;

/// <summary>A decoded picture: RGBA rows from the top, and its media time.</summary>
internal sealed record DecodedFrame(double Time, byte[] Pixels);

/// <summary>
/// Decodes a video's pictures as raw RGBA at a constant rate from a start time into a small
/// queue; picture k is at the start time + k / rate.
/// </summary>
internal sealed class FrameDecoder : DecoderOutput
{
    public const int QueueLength = 6;

    private readonly Queue<DecodedFrame> frames = new();
    private readonly Stack<byte[]> spare = new();
    private readonly int frameBytes;
    private readonly double framesPerSecond;

    public FrameDecoder(string program, string path, string logName, VideoInfo info, double startSeconds)
        : base(startSeconds)
    {
        frameBytes = info.Width * info.Height * 4;
        framesPerSecond = info.FramesPerSecond;
        Start(program, path, logName, OutputArguments(info), "video frames");
    }

    private static string[] OutputArguments(VideoInfo info) =>
        ["-map", "0:v:0", "-an", "-sn", "-fps_mode", "cfr", "-r", info.FramesPerSecond.ToString("0.######", CultureInfo.InvariantCulture),
         "-f", "rawvideo", "-pix_fmt", "rgba"];

    /// <summary>The oldest waiting picture, without taking it.</summary>
    public DecodedFrame? Peek()
    {
        lock (frames) return frames.Count > 0 ? frames.Peek() : null;
    }

    /// <summary>The media time of the newest waiting picture; null when none waits.</summary>
    public double? NewestTime()
    {
        lock (frames) return frames.Count > 0 ? frames.Last().Time : null;
    }

    /// <summary>Takes the oldest waiting picture; give its pixels back with <see cref="Recycle"/>.</summary>
    public DecodedFrame? Take()
    {
        lock (frames)
        {
            if (frames.Count == 0) return null;
            var frame = frames.Dequeue();
            Monitor.PulseAll(frames);
            return frame;
        }
    }

    public void Recycle(byte[] pixels)
    {
        if (pixels.Length != frameBytes) return;
        lock (frames) if (spare.Count < QueueLength + 2) spare.Push(pixels);
    }

    protected override void ReadAll(Stream output)
    {
        for (long index = 0; !Stopping; index++)
        {
            byte[] pixels;
            lock (frames) pixels = spare.Count > 0 ? spare.Pop() : new byte[frameBytes];
            if (!ReadFull(output, pixels)) return;
            var frame = new DecodedFrame(StartSeconds + index / framesPerSecond, pixels);
            lock (frames)
            {
                while (frames.Count >= QueueLength && !Stopping) Monitor.Wait(frames);
                if (Stopping) return;
                frames.Enqueue(frame);
            }
        }
    }

    protected override void WakeReader()
    {
        lock (frames) Monitor.PulseAll(frames);
    }
}

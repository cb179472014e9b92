using Engine.Ui;

namespace Engine.Media;

/// <summary>How a video's path is read: a file on this machine or a link.</summary>
public enum VideoLocation { AbsolutePath, Url }

/// <summary>Where a video is in its life.</summary>
public enum VideoState
{
    /// <summary>Nothing opened, or closed.</summary>
    Closed,
    /// <summary>Opened; its length and size are being found out.</summary>
    Opening,
    /// <summary>Ready, not moving: opened without starting, or paused.</summary>
    Paused,
    Playing,
    /// <summary>Played to its end (never while looping).</summary>
    Finished,
    /// <summary>The video cannot be shown: no decoder, a missing file, or one that does not decode.</summary>
    Unavailable,
}

/// <summary>
/// One video to play: it decodes off the main thread and shows its current picture in
/// <see cref="Frame"/>. Everything here is called on the main thread; <see cref="Update"/> once per frame.
/// </summary>
public interface IVideo : IDisposable
{
    VideoState State { get; }

    /// <summary>Opens a video, starting it once it can play when <paramref name="autoStart"/> is set. False when it is refused at once.</summary>
    bool Open(string path, VideoLocation location, bool autoStart);

    void Play();

    void Pause();

    /// <summary>Rewinds to the start and pauses.</summary>
    void Stop();

    /// <summary>Stops decoding and lets the video go; <see cref="State"/> becomes closed.</summary>
    void Close();

    /// <summary>Jumps to a time in milliseconds, kept within the video.</summary>
    void Seek(long ms);

    /// <summary>Starts again from the beginning at the end instead of finishing.</summary>
    bool Loop { get; set; }

    /// <summary>Loudness of the video's sound, 0 to 1.</summary>
    float Volume { get; set; }

    long DurationMs { get; }

    long PositionMs { get; }

    /// <summary>The picture's size in pixels; 0 until known.</summary>
    int Width { get; }

    int Height { get; }

    bool CanPlay { get; }

    bool IsPlaying { get; }

    bool IsPaused { get; }

    /// <summary>True from a seek until the first picture at the new place is shown.</summary>
    bool IsSeeking { get; }

    bool IsFinished { get; }

    /// <summary>True while playing waits for the decoder: the last picture stays up.</summary>
    bool IsBuffering { get; }

    /// <summary>The picture to draw; null until the first one is decoded.</summary>
    Texture? Frame { get; }

    /// <summary>Moves playback on by the real time since the last frame and shows the picture due.</summary>
    void Update(double seconds);
}

/// <summary>Makes the videos of a host: ffmpeg in the program, a fake in screen tests.</summary>
public interface IVideoFactory
{
    IVideo Create();
}

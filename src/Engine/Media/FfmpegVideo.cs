/*
 * Drives one video through its states from the host's calls and a per-frame Update. Open checks
 * the path and starts a probe on a worker task; a later Update collects its result and starts the
 * decoders through Restart, which Play, Stop, Seek and looping also use to begin at a new time.
 * While playing, Update moves the clock, then shows the picture due, then tests for the end. The
 * state, clock and info have no lock, so calls belong on one thread; the probe hands its result
 * back only through its task.
 */
using Engine.Audio;
using Engine.Backend;
using Engine.Diagnostics;
using Engine.Platform.Files;
using Engine.Ui;

namespace Engine.Media;

/// <summary>
/// A video decoded by ffmpeg processes: pictures into a texture, sound into a device stream. The
/// sound's progress is the clock while there is sound; otherwise real time, held back to what the
/// decoder has made, so a slow decoder freezes the last picture instead of skipping ahead.
/// </summary>
public sealed partial class FfmpegVideo : IVideo
{
    private readonly SoundSystem? sound;
    private readonly FfmpegPrograms programs;
    private readonly string? logRoot;
    private string path = "", logName = "";
    private bool autoStart;
    private Task<VideoInfo?>? probing;
    /// <summary>
    /// Set when a probe succeeds and cleared by Close; Restart relies on it, so Stop and Seek
    /// return early while it is null.
    /// </summary>
    private VideoInfo? info;
    private Texture? frame;
    private VideoState state;
    private float volume = 1;

    /// <param name="sound">The host's sound; null or a silent one plays the picture alone.</param>
    /// <param name="programs">Where ffmpeg and ffprobe are; on the path unless given.</param>
    /// <param name="logRoot">The folder the log names files relative to (the program's data folder), so no home folder goes into a report.</param>
    public FfmpegVideo(SoundSystem? sound = null, FfmpegPrograms? programs = null, string? logRoot = null)
    {
        this.sound = sound;
        this.programs = programs ?? FfmpegPrograms.OnPath;
        this.logRoot = logRoot;
    }

    public VideoState State => state;
    public bool Loop { get; set; }
    public long DurationMs => info is null ? 0 : (long)Math.Round(info.DurationSeconds * 1000);
    /// <summary>
    /// The clock may pass the rounded duration while the last picture is held, so the position is
    /// clamped; before the probe ends both are 0.
    /// </summary>
    public long PositionMs => Math.Clamp((long)Math.Round(clock * 1000), 0, Math.Max(0, DurationMs));
    public int Width => info?.Width ?? 0;
    public int Height => info?.Height ?? 0;
    public bool CanPlay => info is not null && state is VideoState.Paused or VideoState.Playing or VideoState.Finished;
    public bool IsPlaying => state == VideoState.Playing;
    public bool IsPaused => state == VideoState.Paused;
    public bool IsSeeking => seeking;
    public bool IsFinished => state == VideoState.Finished;
    public bool IsBuffering => buffering && state == VideoState.Playing;
    public Texture? Frame => frame;

    public float Volume
    {
        get => volume;
        set
        {
            // The value is kept as well as passed on, because Restart opens the stream later and
            // applies it then.
            volume = Math.Clamp(value, 0, 1);
            stream?.SetVolume(volume);
        }
    }

    public bool Open(string path, VideoLocation location, bool autoStart)
    {
        // Closing comes before the checks, so a refused path also ends the video that was open.
        Close();
        if (string.IsNullOrWhiteSpace(path)) return Refuse("A video was opened without a path.");
        if (!programs.IsInstalled)
        {
            state = VideoState.Unavailable;
            return false;
        }
        var source = location == VideoLocation.AbsolutePath ? Path.GetFullPath(path) : path;
        var logName = location == VideoLocation.AbsolutePath && logRoot is not null ? FileTools.ShownPath(logRoot, source) : source;
        if (location == VideoLocation.AbsolutePath && !File.Exists(source)) return Refuse($"The video '{logName}' does not exist.");
        this.path = source;
        this.logName = logName;
        this.autoStart = autoStart;
        state = VideoState.Opening;
        // The task captures the local source and logName, not the fields, so a later Open cannot
        // change them under a running probe.
        probing = Task.Run(() => VideoInfo.Probe(programs.Prober, source, logName));
        return true;
    }

    private bool Refuse(string reason)
    {
        Log.Error(reason);
        state = VideoState.Unavailable;
        return false;
    }

    public void Play()
    {
        switch (state)
        {
            case VideoState.Opening:
                // Only the wish is recorded; FinishOpening turns it into the first state.
                autoStart = true;
                break;
            case VideoState.Paused:
                state = VideoState.Playing;
                // During a seek the sound stays paused, and ShowDuePicture starts it together with
                // the first picture.
                if (!seeking) stream?.Play();
                break;
            case VideoState.Finished:
                state = VideoState.Playing;
                Restart(0);
                break;
        }
    }

    public void Pause()
    {
        if (state == VideoState.Opening) autoStart = false;
        if (state != VideoState.Playing) return;
        state = VideoState.Paused;
        stream?.Pause();
    }

    public void Stop()
    {
        // While opening there is no info yet, so this call is what cancels the automatic start.
        Pause();
        if (info is null) return;
        state = VideoState.Paused;
        Restart(0);
    }

    public void Seek(long ms)
    {
        if (info is null) return;
        // A finished video stays still after a seek, while a playing one goes on. In a 12-second
        // video, 99999 ms becomes 12.0 seconds.
        if (state == VideoState.Finished) state = VideoState.Paused;
        Restart(Math.Clamp(ms, 0, DurationMs) / 1000.0);
    }

    public void Update(double seconds)
    {
        if (state == VideoState.Opening)
        {
            if (probing is null || !probing.IsCompleted) return;
            if (probing.Exception is { } failed) Log.Exception(failed.GetBaseException());
            // Reading Result of a failed task would throw here, so a failure is passed on as null.
            FinishOpening(probing.IsCompletedSuccessfully ? probing.Result : null);
        }
        if (info is null || frames is null) return;
        if (state == VideoState.Playing && !seeking) Advance(seconds);
        ShowDuePicture();
        if (state == VideoState.Playing && !seeking) FinishAtTheEnd();
    }

    private void FinishOpening(VideoInfo? probed)
    {
        probing = null;
        if (probed is null)
        {
            state = VideoState.Unavailable;
            return;
        }
        info = probed;
        frame = new Texture(new ImageData(probed.Width, probed.Height), "video");
        state = autoStart ? VideoState.Playing : VideoState.Paused;
        Restart(0);
    }

    private void FinishAtTheEnd()
    {
        // The end is reached only when the decoder has ended, its queue is empty and the sound has
        // drained.
        if (!frames!.Ended || frames.Peek() is not null || SoundIsClock) return;
        if (shownTime < 0)
        {
            // The file probed well but gave no picture at all: it cannot be shown.
            Log.Error($"The video '{logName}' cannot be played: it gave no picture.");
            state = VideoState.Unavailable;
            StopDecoders(waitForThem: false);
            stream?.Pause();
            return;
        }
        // The last picture keeps its full share of time: at 25 pictures a second, one shown at
        // 9.96 holds until the clock reaches 10.00.
        if (shownTime >= 0 && clock < shownTime + 1 / info!.FramesPerSecond) return;
        if (Loop)
        {
            Restart(0);
            return;
        }
        state = VideoState.Finished;
        stream?.Pause();
    }

    public void Close()
    {
        // The decoders go before the stream, so FillSound finds none from here on and gives the
        // device silence.
        StopDecoders(waitForThem: true);
        stream?.Dispose();
        stream = null;
        // A probe still running is not stopped, but Update no longer sees its result.
        probing = null;
        info = null;
        frame = null;
        shownTime = -1;
        clock = 0;
        seeking = buffering = false;
        state = VideoState.Closed;
    }

    public void Dispose() => Close();
}

using Engine.Backend;

namespace Engine.Media;

// The decoders and the clock: restarting at a time, moving the clock, showing the picture due.
public sealed partial class FfmpegVideo
{
    private FrameDecoder? frames;
    private volatile SoundDecoder? soundDecoder;
    private IAudioStream? stream;
    private double clock, shownTime = -1;

    /// <summary>How far real time has carried playback since the last restart: the sound clock never runs ahead of it.</summary>
    private double realClock;
    private bool seeking, buffering;

    /// <summary>True while the sound sets the time: there is sound, a device, and sound still to play.</summary>
    private bool SoundIsClock => stream is not null && soundDecoder is { Drained: false };

    /// <summary>Starts new decoders at the time; until their first picture shows the video is seeking and the sound waits.</summary>
    private void Restart(double seconds)
    {
        StopDecoders(waitForThem: false);
        clock = realClock = seconds;
        seeking = true;
        buffering = false;
        frames = new FrameDecoder(programs.Decoder, path, logName, info!, seconds);
        if (!info!.HasSound || sound is null || sound.IsSilent) return;
        soundDecoder = new SoundDecoder(programs.Decoder, path, logName, seconds);
        if (stream is null)
        {
            stream = sound.OpenStream(SoundDecoder.SampleRate, SoundDecoder.Channels, FillSound);
            stream?.SetVolume(volume);
        }
        stream?.Pause();
    }

    /// <summary>
    /// Lets the running decoders go. Closing waits for their processes to end; a seek lets them
    /// end off the main thread so the frame goes on at once.
    /// </summary>
    private void StopDecoders(bool waitForThem)
    {
        DecoderOutput?[] old = [frames, soundDecoder];
        frames = null;
        soundDecoder = null;
        foreach (var decoder in old)
        {
            if (decoder is null) continue;
            if (waitForThem) decoder.Dispose();
            else Task.Run(decoder.Dispose);
        }
    }

    private void FillSound(Span<short> samples)
    {
        var decoder = soundDecoder;
        if (decoder is null) samples.Clear();
        else decoder.Fill(samples);
    }

    /// <summary>
    /// Moves the clock by the sound played, but never faster than real time: a device that does not
    /// pace its output (a null sink) takes the sound in at once.
    /// </summary>
    private void Advance(double seconds)
    {
        realClock += seconds;
        if (SoundIsClock)
        {
            clock = Math.Max(clock, Math.Min(soundDecoder!.PlayedSeconds, realClock));
            buffering = !frames!.Ended && (frames.NewestTime() ?? shownTime) + FrameSeconds < clock;
            return;
        }
        double target = clock + seconds;
        buffering = false;
        if (!frames!.Ended)
        {
            double limit = (frames.NewestTime() ?? shownTime) + FrameSeconds;
            buffering = target > limit;
            if (buffering) target = Math.Max(clock, limit);
        }
        clock = target;
    }

    private double FrameSeconds => 1 / info!.FramesPerSecond;

    /// <summary>Shows the newest decoded picture whose time has come, dropping older ones; after a seek, the first one at once.</summary>
    private void ShowDuePicture()
    {
        if (seeking)
        {
            if (frames!.Take() is { } first)
            {
                Show(first);
                seeking = false;
                if (state == VideoState.Playing) stream?.Play();
            }
            else if (frames.Ended) seeking = false;
            return;
        }
        DecodedFrame? due = null;
        while (frames!.Peek() is { } next && next.Time <= clock + 1e-6)
        {
            if (due is not null) frames.Recycle(due.Pixels);
            due = frames.Take();
        }
        if (due is not null) Show(due);
    }

    private void Show(DecodedFrame picture)
    {
        frame!.ReplacePixels(picture.Pixels);
        shownTime = picture.Time;
        frames!.Recycle(picture.Pixels);
    }
}

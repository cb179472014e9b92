namespace Engine.Backend;

/// <summary>A sound device for tests: it accepts WAV and OGG data and records every play.</summary>
public sealed class ScriptedAudio : IAudioBackend
{
    private readonly List<string> loaded = [];

    public bool IsAvailable { get; set; } = true;

    /// <summary>Every play in order: the clip's load number and the volume.</summary>
    public List<(int Sound, float Volume)> Plays { get; } = [];

    public int Load(byte[] data, string fileType)
    {
        bool known = fileType is ".wav" or ".ogg" && data.Length > 0;
        if (!IsAvailable || !known) return -1;
        loaded.Add(fileType);
        return loaded.Count - 1;
    }

    public void Play(int sound, float volume) => Plays.Add((sound, volume));

    /// <summary>Every stream opened, in order.</summary>
    public List<ScriptedAudioStream> Streams { get; } = [];

    public IAudioStream? OpenStream(int sampleRate, int channels, AudioFill fill)
    {
        if (!IsAvailable) return null;
        var stream = new ScriptedAudioStream(sampleRate, channels, fill);
        Streams.Add(stream);
        return stream;
    }

    public void Dispose() { }
}

/// <summary>A stream for tests: it plays only when the test pulls samples as the device would.</summary>
public sealed class ScriptedAudioStream(int sampleRate, int channels, AudioFill fill) : IAudioStream
{
    public int SampleRate { get; } = sampleRate;
    public int Channels { get; } = channels;
    public bool IsPlaying { get; private set; }
    public bool IsClosed { get; private set; }
    public float Volume { get; private set; } = 1;

    /// <summary>Pulls a number of frames as the device would while playing; the samples, or none when paused.</summary>
    public short[] Pull(int frames)
    {
        if (!IsPlaying || IsClosed) return [];
        var samples = new short[frames * Channels];
        fill(samples);
        return samples;
    }

    public void Play() => IsPlaying = true;
    public void Pause() => IsPlaying = false;
    public void SetVolume(float volume) => Volume = volume;
    public void Dispose() => IsClosed = true;
}

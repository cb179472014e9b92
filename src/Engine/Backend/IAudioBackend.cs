namespace Engine.Backend;

/// <summary>The sound device as the engine needs it: decode a clip once, play it as often as asked.</summary>
public interface IAudioBackend : IDisposable
{
    /// <summary>False when there is no sound device; then nothing is loaded or played.</summary>
    bool IsAvailable { get; }

    /// <summary>Decodes a clip from a file's bytes; <paramref name="fileType"/> is ".wav" or ".ogg". A handle, or -1 when it cannot be decoded.</summary>
    int Load(byte[] data, string fileType);

    /// <summary>Plays a loaded clip once at a volume from 0 to 1, over any sounds still playing.</summary>
    void Play(int sound, float volume);

    /// <summary>
    /// Opens a stream of 16-bit interleaved samples, paused, that the device pulls through
    /// <paramref name="fill"/> on its own thread as it plays. Null when there is no device.
    /// </summary>
    IAudioStream? OpenStream(int sampleRate, int channels, AudioFill fill);
}

/// <summary>Fills the whole buffer with the next samples (silence where there are none); runs on the device's thread.</summary>
public delegate void AudioFill(Span<short> samples);

/// <summary>A stream opened by <see cref="IAudioBackend.OpenStream"/>; dispose it to close it.</summary>
public interface IAudioStream : IDisposable
{
    void Play();

    void Pause();

    /// <summary>Loudness from 0 to 1.</summary>
    void SetVolume(float volume);
}

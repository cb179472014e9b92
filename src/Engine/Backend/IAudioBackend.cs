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
}

using Engine.Backend;
using Engine.Diagnostics;
using Engine.Hosting;

namespace Engine.Audio;

/// <summary>
/// The host's one sound player: loads clips from WAV or OGG files and plays them once at a
/// volume, overlapping whatever still plays. Without a sound device it stays silent and says so once.
/// </summary>
public sealed class SoundSystem : IDisposable
{
    private readonly IAudioBackend backend;
    private readonly Dictionary<string, AudioClip> loaded = new(StringComparer.Ordinal);

    public SoundSystem(IAudioBackend backend)
    {
        this.backend = backend;
        if (!backend.IsAvailable) Log.Warning("No sound device: the program runs without sound.");
    }

    public static SoundSystem Install(EngineHost host, IAudioBackend backend)
    {
        var sound = new SoundSystem(backend);
        host.Services.Add(sound);
        return sound;
    }

    public bool IsSilent => !backend.IsAvailable;

    /// <summary>
    /// The clip in a file, loaded once per path. A missing or unreadable file logs a warning and
    /// gives null; without a device every clip is a silent one.
    /// </summary>
    public AudioClip? LoadClip(string path)
    {
        if (loaded.TryGetValue(path, out var known)) return known;
        var name = Path.GetFileNameWithoutExtension(path);
        int handle = -1;
        if (backend.IsAvailable)
        {
            byte[] data;
            try { data = File.ReadAllBytes(path); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"Sound '{path}' could not be read: {e.Message}", e);
                return null;
            }
            handle = backend.Load(data, Path.GetExtension(path).ToLowerInvariant());
            if (handle < 0)
            {
                Log.Warning($"Sound '{path}' is not a WAV or OGG file that can be played.");
                return null;
            }
        }
        return loaded[path] = new AudioClip(name, handle);
    }

    /// <summary>Plays a clip once; a null clip or a silent device plays nothing.</summary>
    public void PlayOneShot(AudioClip? clip, float volume = 1)
    {
        if (clip is null || clip.Handle < 0 || !backend.IsAvailable) return;
        backend.Play(clip.Handle, Math.Clamp(volume, 0, 1));
    }

    /// <summary>A paused stream the device pulls samples from (a video's sound); null when silent.</summary>
    public IAudioStream? OpenStream(int sampleRate, int channels, AudioFill fill) => backend.OpenStream(sampleRate, channels, fill);

    public void Dispose() => backend.Dispose();
}

/*
 * Loads clips into Raylib sounds and plays them by number. A clip's number is its index in two
 * parallel lists, one of sounds and one of the voices that can play each, so both must grow
 * together. Load gives -1 on failure, which Play ignores, so callers need not check it. Without an
 * audio device nothing loads and no stream opens.
 */
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Backend.Raylib;

/// <summary>
/// Sound through Raylib's audio device. Each clip keeps a few aliases that share its samples, so
/// a clip started again while it still plays overlaps instead of restarting.
/// </summary>
public sealed class RaylibAudio : IAudioBackend
{
    private const int MaxVoicesPerClip = 8;
    private readonly List<Sound> sounds = [];
    private readonly List<List<Sound>> voices = [];

    public RaylibAudio()
    {
        RL.InitAudioDevice();
        IsAvailable = RL.IsAudioDeviceReady();
    }

    public bool IsAvailable { get; }

    public int Load(byte[] data, string fileType)
    {
        if (!IsAvailable) return -1;
        var wave = RL.LoadWaveFromMemory(fileType, data);
        if (!RL.IsWaveValid(wave)) return -1;
        var sound = RL.LoadSoundFromWave(wave);
        RL.UnloadWave(wave);
        if (!RL.IsSoundValid(sound)) return -1;
        sounds.Add(sound);
        // The clip itself is voice 0; aliases are added after it only when needed.
        voices.Add([sound]);
        return sounds.Count - 1;
    }

    public void Play(int sound, float volume)
    {
        if (sound < 0 || sound >= sounds.Count) return;
        var voice = FreeVoice(sound);
        RL.SetSoundVolume(voice, Math.Clamp(volume, 0, 1));
        RL.PlaySound(voice);
    }

    public IAudioStream? OpenStream(int sampleRate, int channels, AudioFill fill)
    {
        if (!IsAvailable) return null;
        var stream = new RaylibAudioStream(sampleRate, channels, fill);
        if (stream.IsValid) return stream;
        // A stream that failed to open is still disposed, and the caller gets null.
        stream.Dispose();
        return null;
    }

    private Sound FreeVoice(int sound)
    {
        var list = voices[sound];
        foreach (var v in list)
            if (!RL.IsSoundPlaying(v)) return v;
        if (list.Count >= MaxVoicesPerClip) return list[0]; // all busy: restart the oldest
        var alias = RL.LoadSoundAlias(sounds[sound]);
        list.Add(alias);
        return alias;
    }

    public void Dispose()
    {
        if (!IsAvailable) return;
        // Aliases go first because they use the clip's samples; counting from 1 skips the clip
        // itself, which UnloadSound frees below.
        foreach (var list in voices)
            for (int i = 1; i < list.Count; i++) RL.UnloadSoundAlias(list[i]);
        foreach (var s in sounds) RL.UnloadSound(s);
        sounds.Clear();
        voices.Clear();
        RL.CloseAudioDevice();
    }
}

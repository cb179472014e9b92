using Engine.Scenes;

namespace Engine.Audio;

/// <summary>A component's own sound: plays its clip, or another one, once through the host's sound system.</summary>
public sealed class AudioSource : Component
{
    public AudioClip? Clip;

    public float Volume = 1;

    public void Play() => PlayOneShot(Clip, Volume);

    /// <summary>Plays a clip once at a volume; silent on a host without sound.</summary>
    public void PlayOneShot(AudioClip? clip, float volume = 1) => Host.Services.Find<SoundSystem>()?.PlayOneShot(clip, volume);
}

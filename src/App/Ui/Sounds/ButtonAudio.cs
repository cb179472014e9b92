using App.Core;
using App.Core.Utilities;
using Engine.Audio;
using Engine.Hosting;
using Engine.Scenes;

namespace App.Ui.Sounds;

/// <summary>
/// The app's one player of interface sounds: screens call one operation per effect. The clip and
/// volume come from the object addressed, the sound source from the shared instance, and every
/// effect is a one-shot that may overlap sounds still playing.
/// </summary>
public class ButtonAudio : Component
{
    public const float DefaultVolume = 0.5f;

    /// <summary>The shared player: the first one created.</summary>
    public static ButtonAudio? Of(EngineHost host) => HostInstances.Of(host).Find<ButtonAudio>();

    /// <summary>The sound source on the same object; set only on the shared instance.</summary>
    public AudioSource? audiosource;

    public AudioClip? neutral, correct, wrong, certificate, resultCorrect, resultNeutral, resultWrong, resultStar, resultRivals;

    public float neutralVolume = DefaultVolume, correctVolume = DefaultVolume, wrongVolume = DefaultVolume,
        certificateVolume = DefaultVolume, resultCorrectVolume = DefaultVolume, resultNeutralVolume = DefaultVolume,
        resultWrongVolume = DefaultVolume, resultStarVolume = DefaultVolume, resultRivalsVolume = DefaultVolume;

    protected override void OnCreate()
    {
        if (Of(Host) is not null) return;
        HostInstances.Of(Host).Set(this);
        audiosource = GetComponent<AudioSource>();
    }

    protected override void OnDestroy()
    {
        HostInstances.Of(Host).Clear(this);
    }

    /// <summary>Gives this player the nine sounds shipped with the program; silent clips on a host without sound.</summary>
    public void LoadShippedSounds(SoundSystem sounds)
    {
        neutral = sounds.LoadClip(InterfaceSounds.Neutral);
        correct = sounds.LoadClip(InterfaceSounds.Correct);
        wrong = sounds.LoadClip(InterfaceSounds.Wrong);
        certificate = sounds.LoadClip(InterfaceSounds.Certificate);
        resultCorrect = sounds.LoadClip(InterfaceSounds.ResultCorrect);
        resultNeutral = sounds.LoadClip(InterfaceSounds.ResultNeutral);
        resultWrong = sounds.LoadClip(InterfaceSounds.ResultWrong);
        resultStar = sounds.LoadClip(InterfaceSounds.ResultStar);
        resultRivals = sounds.LoadClip(InterfaceSounds.ResultRivals);
    }

    public void Neutral() => Play(neutral, neutralVolume);
    public void Correct() => Play(correct, correctVolume);
    public void Wrong() => Play(wrong, wrongVolume);
    public void Certificate() => Play(certificate, certificateVolume);
    public void ResultCorrect() => Play(resultCorrect, resultCorrectVolume);
    public void ResultNeutral() => Play(resultNeutral, resultNeutralVolume);
    public void ResultWrong() => Play(resultWrong, resultWrongVolume);
    public void ResultStar() => Play(resultStar, resultStarVolume);
    public void ResultRivals() => Play(resultRivals, resultRivalsVolume);

    private void Play(AudioClip? clip, float volume)
    {
        if (audiosource is null) Debug.LogWarning("This call uses wrong ButtonAudio");
        Of(Host)?.audiosource?.PlayOneShot(clip, volume);
    }
}

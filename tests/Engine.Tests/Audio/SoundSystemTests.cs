/*
 * Checks loading and playing of sounds against a scripted device that records each play as a clip
 * handle and a volume, so no audio hardware is needed. Tests load clips through SoundSystem, play
 * them directly or through an AudioSource component, and compare the recorded list. Failures must
 * end in a logged warning and silence, not an exception. The last test reads the shipped sound
 * files themselves.
 */
using Engine.Audio;
using Engine.Backend;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Scenes;

namespace Engine.Tests.Audio;

public class SoundSystemTests
{
    private readonly ScriptedAudio device = new();

    [Fact]
    public void Two_clips_started_in_one_frame_both_play_at_their_volumes()
    {
        var sound = new SoundSystem(device);
        var correct = sound.LoadClip(InterfaceSounds.Correct);
        var star = sound.LoadClip(InterfaceSounds.ResultStar);
        sound.PlayOneShot(correct, 0.5f);
        sound.PlayOneShot(star, 2f);
        // Volumes are limited to 1, so the 2 arrives as 1, and the second clip does not replace
        // the first.
        Assert.Equal([(correct!.Handle, 0.5f), (star!.Handle, 1f)], device.Plays);
    }

    [Fact]
    public void A_path_loads_once()
    {
        var sound = new SoundSystem(device);
        Assert.Same(sound.LoadClip(InterfaceSounds.Neutral), sound.LoadClip(InterfaceSounds.Neutral));
    }

    [Fact]
    public void Without_a_device_everything_is_silent_after_one_warning()
    {
        // Set before the SoundSystem is built. Clips still load as objects, so callers need no
        // special case for a silent machine.
        device.IsAvailable = false;
        using var log = Log.Capture();
        var sound = new SoundSystem(device);
        var clip = sound.LoadClip(InterfaceSounds.Wrong);
        sound.PlayOneShot(clip);
        sound.PlayOneShot(sound.LoadClip(InterfaceSounds.Correct));
        Assert.NotNull(clip);
        Assert.Empty(device.Plays);
        Assert.Single(log.Entries, e => e.IsProblem);
    }

    [Theory]
    [InlineData("no-such-file.wav")]
    [InlineData("Engine.dll")] // not a sound
    public void A_file_that_is_no_playable_sound_warns_and_gives_no_clip(string file)
    {
        using var log = Log.Capture();
        var clip = new SoundSystem(device).LoadClip(Path.Combine(AppContext.BaseDirectory, file));
        Assert.Null(clip);
        Assert.Single(log.Entries, e => e.Kind == LogKind.Warning);
    }

    [Fact]
    public void A_component_source_plays_through_the_hosts_player()
    {
        using var host = new HeadlessHost();
        // Install ties the system to the host, which is how the source finds it without being
        // handed a reference.
        var sound = SoundSystem.Install(host, device);
        AudioSource source = null!;
        host.Start("s", scene => source = new SceneObject("speaker", scene).AddComponent<AudioSource>());
        source.Clip = sound.LoadClip(InterfaceSounds.Certificate);
        source.Volume = 0.25f;
        source.Play();
        Assert.Equal([(source.Clip!.Handle, 0.25f)], device.Plays);
    }

    public static TheoryData<string> ShippedSounds => new()
    {
        InterfaceSounds.Neutral, InterfaceSounds.Correct, InterfaceSounds.Wrong, InterfaceSounds.Certificate,
        InterfaceSounds.ResultCorrect, InterfaceSounds.ResultNeutral, InterfaceSounds.ResultWrong,
        InterfaceSounds.ResultStar, InterfaceSounds.ResultRivals,
    };

    [Theory]
    [MemberData(nameof(ShippedSounds))]
    public void Shipped_interface_sounds_are_short_mono_wav_files(string path)
    {
        var bytes = File.ReadAllBytes(path);
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(bytes, 0, 4));
        Assert.Equal("WAVE", System.Text.Encoding.ASCII.GetString(bytes, 8, 4));
        // Fixed offsets of a plain WAV header: channels at 22, bytes per second at 28, samples
        // from 44. At 88,200 bytes per second, a file of 44,144 bytes lasts 0.5 s. Extra chunks
        // before the samples would upset this sum.
        short channels = BitConverter.ToInt16(bytes, 22);
        int byteRate = BitConverter.ToInt32(bytes, 28);
        Assert.Equal(1, channels);
        Assert.InRange((bytes.Length - 44) / (double)byteRate, 0.03, 1.0);
    }
}

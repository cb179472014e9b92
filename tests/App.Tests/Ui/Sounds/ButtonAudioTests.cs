/*
 * Tests the button sounds against a scripted audio device that records what is played instead of
 * sounding it. The constructor makes a headless host the current one, installs the sound system on
 * it and starts a scene with two ButtonAudio players, of which only the first has an AudioSource.
 * Tests call a player or a panel and read device.Plays, mostly without stepping a frame. One
 * theory needs none of this and checks the colour arithmetic of StandardButton.
 */
using App.Core;
using App.Tests.Core;
using App.Ui.Panels;
using App.Ui.Sounds;
using Engine.Audio;
using Engine.Backend;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Scenes;
using Engine.Ui;

namespace App.Tests.Ui.Sounds;

public class ButtonAudioTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly ScriptedAudio device = new();
    private ButtonAudio shared = null!, second = null!;

    public ButtonAudioTests()
    {
        AppState.Reset();
        AppState.UseHost(host);
        // The sound system has to exist before the scene starts, because both players load their
        // sounds from it while they are added.
        var sounds = SoundSystem.Install(host, device);
        host.Start("sounds", scene =>
        {
            var o = new SceneObject("ButtonAudio", scene);
            o.AddComponent<AudioSource>();
            shared = o.AddComponent<ButtonAudio>(a => a.LoadShippedSounds(sounds));
            second = new SceneObject("Other", scene).AddComponent<ButtonAudio>(a =>
            {
                a.LoadShippedSounds(sounds);
                a.correctVolume = 0.9f;
            });
        });
    }

    public void Dispose()
    {
        // The host goes first, so that its scene is torn down before the shared state is reset for
        // the next test.
        host.Dispose();
        AppState.Reset();
    }

    [Fact]
    public void Effects_started_in_one_frame_all_play_at_their_volumes()
    {
        shared.Neutral();
        shared.Correct();
        shared.ResultStar();
        Assert.Equal([0.5f, 0.5f, 0.5f], device.Plays.Select(p => p.Volume));
        // Three different sounds within one frame: a later effect neither replaces nor silences an
        // earlier one.
        Assert.Equal(3, device.Plays.Select(p => p.Sound).Distinct().Count());
        Assert.Same(shared, ButtonAudio.Of(AppHost.Current));
    }

    [Fact]
    public void A_panel_left_with_audio_clicks_once_and_one_without_a_successor_neither_leaves_nor_clicks()
    {
        var scene = host.Scenes.Active!;
        var next = new SceneObject("Next", scene);
        next.SetActive(false);
        var panel = new SceneObject("Panel", scene).AddComponent<PlaceholderPanel>(p => p.IgnoreAniamtionsOnNextPanel = true);
        // With no nextObject set, the press must leave the panel in place and silent; the same
        // call clicks once a successor is given.
        panel.PanelButtonPressedWithAudio();
        Assert.Empty(device.Plays);
        panel.nextObject = next;
        panel.PanelButtonPressedWithAudio();
        Assert.Single(device.Plays);
        Assert.True(next.ActiveSelf);
        Assert.False(panel.Object.ActiveSelf);
    }

    [Fact]
    public void A_second_player_warns_and_plays_its_own_clip_and_volume_through_the_shared_source()
    {
        using var log = Log.Capture();
        second.Correct();
        Assert.Contains(log.Entries, e => e.Message == "This call uses wrong ButtonAudio");
        shared.Correct();
        Assert.Equal([0.9f, 0.5f], device.Plays.Select(p => p.Volume));
        Assert.Equal(device.Plays[0].Sound, device.Plays[1].Sound);
        // The second player has no source of its own, so once the shared one is gone its call adds
        // no play and the count stays at 2.
        shared.Object.DestroyNow();
        second.Correct();
        Assert.Equal(2, device.Plays.Count);
    }

    /// <summary>
    /// Grey 0.8 times 2 gives 1.6, held to 1, while the alpha of 1 becomes 2 and is kept as it is.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1.5f, 0.75f, 1.5f)]
    [InlineData(0.5f, 0f, 0f, 0f)]
    [InlineData(0.8f, 2f, 1f, 2f)]
    public void ColorModV_scales_the_value_clamped_and_the_alpha_unclamped(float grey, float vMod, float value, float alpha)
    {
        var c = StandardButton.ColorModV(new Color(grey, grey, grey), vMod);
        Assert.Equal(new Color(value, value, value, alpha), c);
    }
}

/*
 * Checks the components that make a UI element pulse: ColourPingPongImage, which swings an image
 * between a source colour and a darker destination, and the alpha pulses AlphaPingPongImage and
 * FlashText. Four of the tests build their scene with Pulse, then step the host by hand and
 * compare the painted colour with one worked out from the phase. A host frame lasts 1/8 s, so a
 * number of steps is also a time, and changing the frame length would shift the expected colours.
 * Whoever calls Pulse owns the returned fixture and must dispose it.
 */
using App.Tests.Ui.Transitions;
using App.Ui.Motion;
using App.Ui.Pulses;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Controls;
using Engine.Ui.Text;

namespace App.Tests.Ui.Pulses;

public class ColourPulseTests
{
    /// <summary>
    /// Compares to three decimals, because the blended colours come out of float arithmetic and
    /// need not match bit for bit.
    /// </summary>
    private static void Near(Color expected, Color actual)
    {
        Assert.Equal(expected.R, actual.R, 3);
        Assert.Equal(expected.G, actual.G, 3);
        Assert.Equal(expected.B, actual.B, 3);
        Assert.Equal(expected.A, actual.A, 3);
    }

    /// <summary>An image with a pulse (and optionally a button with a normal colour) below one object.</summary>
    private static (TransitionFixture, ColourPingPongImage, Image) Pulse(Color imageColor, Color? buttonNormal = null, float duration = 0.25f)
    {
        // The callback below fills both variables while the fixture is being constructed, so they
        // are set by the time the tuple copies them.
        ColourPingPongImage pulse = null!;
        Image image = null!;
        var f = new TransitionFixture(root =>
        {
            image = root.AddComponent<Image>(i => i.Color = imageColor);
            // Without a button colour no Button is added, and the pulse's source is then the plain
            // image colour.
            if (buttonNormal is { } normal) root.AddComponent<Button>(b => b.Colors = Engine.Ui.Controls.ColorBlock.Default with { Normal = normal });
            pulse = root.AddComponent<ColourPingPongImage>(p => p.duration = duration);
        });
        return (f, pulse, image);
    }

    [Fact]
    public void A_short_duration_is_raised_to_a_third_of_a_second_and_the_dark_end_moves_alpha_towards_black_too()
    {
        var (f, pulse, _) = Pulse(new Color(1, 1, 1, 0.5f), duration: 0.1f);
        using var _ = f;
        Assert.Equal(1f / 3f, pulse.duration);
        // The destination lies 15% of the way to opaque black: 1 becomes 0.85, while alpha 0.5
        // becomes 0.5 * 0.85 + 0.15 = 0.575. An alpha of 1 stays 1, as the forced white shows.
        Near(new Color(0.85f, 0.85f, 0.85f, 0.575f), pulse.destination);
        pulse.ForceColor(Color.White);
        Near(new Color(0.85f, 0.85f, 0.85f, 1f), pulse.destination);
    }

    [Fact]
    public void The_element_swings_from_its_dark_end_to_its_source_and_back_over_twice_the_duration()
    {
        var (f, pulse, image) = Pulse(Color.White, duration: 0.5f);
        using var _ = f;
        // Time and offset both go to zero so that the swing starts exactly at its dark end;
        // otherwise the frame counts below would not meet the two ends.
        pulse.currentTime = 0;
        pulse.timeOffset = 0;
        f.Host.Step(); // phase 1/8 s of a 1/2 s half period
        Near(Color.Lerp(Color.White, pulse.destination, 0.75f), image.Color);
        f.Host.Step(3); // the light end
        Near(Color.White, image.Color);
        f.Host.Step(4); // the dark end again
        Near(pulse.destination, image.Color);
    }

    [Fact]
    public void ForceColor_rests_at_exactly_the_colour_whatever_the_button_tint_and_StopLerp_paints_it()
    {
        var grey = new Color(0.5f, 0.5f, 0.5f);
        var (f, pulse, image) = Pulse(Color.White, buttonNormal: grey);
        using var _ = f;
        // Each channel is multiplied by the button's: white times 0.5 gives the grey. ForceColor
        // then replaces the source without that tint.
        Near(grey, pulse.source); // the image colour tinted by the button's normal colour
        pulse.ForceColor(Color.Red);
        Near(Color.Red, pulse.source);
        f.Host.Step();
        Assert.NotEqual(Color.Red, image.Color);
        pulse.StopLerp(true);
        Near(Color.Red, image.Color);
        // Further frames must not repaint: StopLerp has ended the swing, not just set the colour
        // once.
        f.Host.Step(3);
        Near(Color.Red, image.Color);
    }

    [Fact]
    public void ChangeReduce_deepens_the_pulse_and_paints_at_once()
    {
        var (f, pulse, image) = Pulse(Color.White);
        using var _ = f;
        pulse.timeOffset = 0;
        pulse.ChangeReduce(0.5f);
        Near(new Color(0.5f, 0.5f, 0.5f), pulse.destination);
        // The phase restarts: one frame in, 1/8 s of a 1/3 s half period.
        var v = 1 - 0.5f * (1 - 0.125f * 3);
        // No step comes between ChangeReduce and this check, so the call itself has painted. The
        // 0.25 s default of Pulse has been raised to 1/3 s, hence 0.125 * 3 = 0.375 of the way up,
        // and v = 1 - 0.5 * 0.625 = 0.6875.
        Near(new Color(v, v, v), image.Color);
    }

    [Fact]
    public void While_the_elements_motion_is_not_open_the_colour_is_left_alone()
    {
        Image image = null!;
        EMOpenCloseMotion motion = null!;
        using var f = new MotionFixture().Start(f =>
        {
            motion = f.Motion("Button", configure: m => m.openProp.Alpha(0, 0.5f));
            image = motion.Object.AddComponent<Image>(i => i.Color = Color.White);
            motion.Object.AddComponent<ColourPingPongImage>();
        });
        motion.Open(false);
        image.Color = Color.Blue;
        // Three frames are 0.375 s of a 0.5 s opening, so the blue set by hand must survive; three
        // more pass its end and the pulse takes over.
        f.Host.Step(3);
        Assert.Equal(EMBaseMotion.MotionState.Opening, motion.motionState);
        Assert.Equal(Color.Blue, image.Color);
        f.Host.Step(3);
        Assert.Equal(EMBaseMotion.MotionState.Open, motion.motionState);
        Assert.NotEqual(Color.Blue, image.Color);
    }

    [Fact]
    public void The_alpha_pulses_breathe_between_their_limits_and_keep_the_colour()
    {
        Image image = null!;
        PlainText text = null!;
        using var f = new TransitionFixture(root =>
        {
            image = root.AddComponent<Image>(i => i.Color = Color.Red);
            root.AddComponent<AlphaPingPongImage>();
            var label = new SceneObject("Label", root);
            text = label.AddComponent<PlainText>(t => t.Color = Color.Green);
            label.AddComponent<FlashText>(t => t.duration = 0.25f);
        });
        var alphas = new List<(float Image, float Text)>();
        for (int i = 0; i < 4; i++)
        {
            f.Host.Step();
            alphas.Add((image.Color.A, text.Color.A));
        }
        // Engine times 0.25 s to 0.625 s: the image's 0.5 s period and the text's 0.5 s blink.
        Assert.Equal([(1f, 1f), (0.9f, 0.5f), (0.8f, 0f), (0.9f, 0.5f)], alphas.Select(a => ((float)Math.Round(a.Image, 3), (float)Math.Round(a.Text, 3))));
        // Setting alpha back to 1 leaves only red, green and blue to compare, which the alpha
        // pulses must not touch.
        Assert.Equal(Color.Red, image.Color with { A = 1 });
        Assert.Equal(Color.Green, text.Color with { A = 1 });
    }
}

/*
 * Tests three time-driven widgets on a MotionFixture, whose clock moves only when a test steps it.
 * Each test builds its objects in Start, advances whole frames, and compares angles, active states
 * or totals. The durations are multiples of the 1/8 s frame, so exact values can be asserted.
 */
using App.Net;
using App.Ui.Widgets;
using Engine.Animation;
using Engine.Scenes;

namespace App.Tests.Ui.Widgets;

/// <summary>The clock's hands, the state behaviour that puts an animation away, and a panel's visit counter, on a clock of 1/8 s frames.</summary>
public class SmallWidgetTests
{
    /// <summary>
    /// Rotation about Z is counter-clockwise when positive, so the sign is turned to read a hand's
    /// angle clockwise.
    /// </summary>
    private static float Turned(SceneObject hand) => -hand.Transform.LocalEulerAngles.Z;

    [Fact]
    public void At_03_30_15_the_hands_stand_at_105_125_181_5_and_90_degrees_as_unreduced_totals_refreshed_every_update_time()
    {
        using var f = new MotionFixture();
        SceneObject hours = null!, minutes = null!, seconds = null!;
        Clock clock = null!;
        f.Start(f =>
        {
            // The face starts inactive so that the clock component first runs when the test
            // activates it, after the time has been set.
            var face = new SceneObject("Clock", f.Canvas, active: false);
            (hours, minutes, seconds) = (new SceneObject("Hours", face), new SceneObject("Minutes", face), new SceneObject("Seconds", face));
            clock = face.AddComponent<Clock>(c => (c.hoursTransform, c.minutesTransform, c.secondsTransform, c.updateTime) = (hours.Transform, minutes.Transform, seconds.Transform, 1));
        });
        // Set one frame early, because the following step advances the clock by a frame and lands
        // exactly on 03:30:15.
        f.Host.Clock.SetLocalNow(new DateTime(2026, 3, 2, 3, 30, 15).AddSeconds(-MotionFixture.Frame));
        f.Host.Step();

        clock.Object.SetActive(true);
        // Totals since midnight, not reduced to a turn: 3.504167 h × 30 = 105.125, 210.25 min × 6
        // = 1261.5 and 12615 s × 6 = 75690 degrees. Modulo 360 they give the positions on the
        // dial.
        Assert.Equal((105.125f, 1261.5f, 75690f), (Turned(hours), Turned(minutes), Turned(seconds)));
        Assert.Equal((105.125f, 181.5f, 90f), (Turned(hours) % 360, Turned(minutes) % 360, Turned(seconds) % 360));

        // With updateTime 1, half a second changes nothing; the full second adds 6 degrees.
        f.Seconds(0.5);
        Assert.Equal(75690f, Turned(seconds));
        f.Seconds(0.5);
        Assert.Equal(75696f, Turned(seconds)); // a second later

        // Off and on again only the component: it refreshes at once, and the routine of before does not run on beside it.
        f.Seconds(0.5);
        clock.Enabled = false;
        clock.Enabled = true;
        // 1.5 s after the start: 75690 + 1.5 × 6 = 75699, so enabling refreshes without waiting
        // for the next whole second.
        Assert.Equal(75699f, Turned(seconds));
        // The earlier routine would have refreshed 0.5 s after the re-enabling and shown 75702.
        // The new one waits its full second, until 2.5 s after the start: 75690 + 15 = 75705.
        f.Seconds(0.75);
        Assert.Equal(75699f, Turned(seconds));
        f.Seconds(0.25);
        Assert.Equal(75705f, Turned(seconds));
    }

    [Fact]
    public void Leaving_the_clip_it_is_attached_to_switches_the_animated_object_off_and_leaving_another_does_not()
    {
        using var f = new MotionFixture();
        ClipPlayer player = null!;
        var idle = new AnimationClip("Idle") { Loop = true };
        idle.Track(TrackProperty.Alpha).Key(0, 1f).Key(1, 1f);
        var pop = new AnimationClip("Pop");
        pop.Track(TrackProperty.Scale).Key(0, 0.5f).Key(0.5f, 1f);
        f.Start(f =>
        {
            var o = new SceneObject("Burst", f.Canvas);
            player = o.AddComponent<ClipPlayer>(p =>
            {
                p.AddClip(idle);
                p.AddClip(pop);
                p.AddTransition("pop", "Pop");
                p.AddTransition(null, "Idle", from: "Pop");
                p.DefaultClip = "Idle";
            });
            o.AddComponent<AnimationBehaviour>(b => b.state = "Pop");
        });
        f.Host.Step(4);
        // The behaviour names Pop, so leaving Idle must not switch the object off.
        player.SetTrigger("pop"); // leaves Idle
        Assert.True(player.Object.ActiveSelf);
        f.Seconds(0.25);
        Assert.True(player.Object.ActiveSelf);
        // 0.25 + 0.375 = 0.625 s is past Pop's last key at 0.5 s, so the player has gone back to
        // Idle, and leaving Pop switches the object off.
        f.Seconds(0.375);
        Assert.False(player.Object.ActiveSelf);
    }

    [Fact]
    public void A_panel_counts_its_visits_and_the_time_it_was_shown()
    {
        using var f = new MotionFixture();
        Panalytics visits = null!;
        f.Start(f => visits = new SceneObject("Results", f.Canvas, active: false).AddComponent<Panalytics>());
        foreach (var shown in new[] { 1.5, 2.25 })
        {
            visits.Object.SetActive(true);
            f.Seconds(shown);
            visits.Object.SetActive(false);
            // A second spent hidden after each visit must not count: 1.5 + 2.25 = 3.75 s.
            f.Seconds(1);
        }
        Assert.Equal(2, visits.visits);
        Assert.Equal(TimeSpan.FromSeconds(3.75), visits.time);
    }
}

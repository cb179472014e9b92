/*
 * Tests how an IntroPanel opens and leaves: its buttons wait for its motions to open, and on
 * leaving it switches on its successor, closes its motions and only then switches itself off.
 * Chain builds panel A with B as next and C as a possible return panel on a MotionFixture, whose
 * frames last 1/8 s. The tests step those frames and read active flags, the event journal or the
 * log.
 */
using App.Ui.Motion;
using App.Ui.Panels;
using Engine.Diagnostics;
using Engine.Scenes;
using static App.Ui.Motion.EMBaseMotion;

namespace App.Tests.Ui;

public class IntroPanelTests
{
    private sealed class Chain : IDisposable
    {
        public readonly MotionFixture F = new();
        public SceneObject A = null!, B = null!, C = null!;
        public IntroPanel Panel = null!;

        public Chain(Action<MotionFixture, SceneObject>? addToA = null, float seconds = 0.5f)
        {
            F.Start(f =>
            {
                A = f.Panel("A", seconds);
                addToA?.Invoke(f, A);
                B = f.Panel("B", active: false, motions: 0);
                C = f.Panel("C", active: false, motions: 0);
                // Adds A's motion state to B's journal entry, which lets a test see that B comes
                // up before A starts to close.
                B.GetComponent<EnableProbe>()!.Look = () => " (A's motion " + A.MotionOf().motionState + ")";
                Panel = A.AddComponent<IntroPanel>(p => p.nextObject = B);
            });
        }

        public void Dispose() => F.Dispose();
    }

    [Fact]
    public void Buttons_are_released_in_the_frame_in_which_the_motions_are_open()
    {
        using var c = new Chain();
        Assert.False(c.A.ButtonsOn());
        // Eight frames cover twice the 0.5 s opening, so the match is checked both before and
        // after the motion is open.
        for (int frame = 1; frame <= 8; frame++)
        {
            c.F.Host.Step();
            Assert.Equal(c.A.MotionOf().motionState == MotionState.Open, c.A.ButtonsOn());
        }
        Assert.True(c.A.ButtonsOn());
    }

    [Fact]
    public void Buttons_wait_for_a_slow_motion_and_not_for_triggered_or_inactive_ones()
    {
        using var c = new Chain((f, a) =>
        {
            f.Motion("Triggered", a, m => (m.triggeredAnimation, m.closeProp) = (true, m.closeProp.Alpha(0, 1)));
            f.Motion("Off", a, active: false);
            f.Motion("Slow", a, m => m.openProp.Alpha(0, 2));
        });
        c.F.Seconds(1);
        Assert.False(c.A.ButtonsOn());
        Assert.Equal(MotionState.Closed, c.A.Find("Triggered")!.GetComponent<EMOpenCloseMotion>()!.motionState);
        c.F.Seconds(1.5);
        Assert.True(c.A.ButtonsOn());
    }

    [Fact]
    public void The_successor_comes_up_before_any_motion_closes_and_the_panel_goes_once_they_are_closed()
    {
        using var c = new Chain();
        c.F.Seconds(1);
        c.F.Journal.Clear();
        c.Panel.PanelButtonPressed();
        Assert.True(c.Panel.IsClosing());
        Assert.False(c.A.ButtonsOn());
        Assert.Equal(["enable B (A's motion Open)", "closeStart AMotion0"], c.F.TakeJournal());
        // Closing takes 0.5 s, four frames of 1/8 s, so the panel is still on after three.
        c.F.Host.Step(3);
        Assert.True(c.A.ActiveSelf);
        c.F.Host.Step();
        Assert.Equal(["closeEnd AMotion0", "disable A"], c.F.Journal);
    }

    [Fact]
    public void The_wait_has_no_deadline()
    {
        using var c = new Chain(seconds: 10);
        c.F.Seconds(10);
        using var log = Log.Capture();
        c.Panel.HandleCloseAnimations();
        // 9.875 s is 79 frames, one short of the 80 that the 10 s motion needs to close.
        c.F.Seconds(10 - MotionFixture.Frame);
        Assert.True(c.A.ActiveSelf);
        c.F.Host.Step();
        Assert.False(c.A.ActiveSelf);
        Assert.Empty(log.Besides());
    }

    [Fact]
    public void A_motion_whose_object_went_off_counts_as_closed()
    {
        using var c = new Chain();
        c.F.Seconds(1);
        c.A.MotionOf().Object.SetActive(false);
        // The motion can no longer close by itself, yet one frame is enough for the panel to go.
        c.Panel.HandleCloseAnimations();
        c.F.Host.Step();
        Assert.False(c.A.ActiveSelf);
    }

    [Fact]
    public void The_return_panel_serves_one_visit()
    {
        using var c = new Chain();
        c.F.Seconds(1);
        c.Panel.SetReturnPanel(c.C);
        c.Panel.PanelButtonPressed();
        c.F.Seconds(1);
        Assert.Equal((false, true, false), (c.A.ActiveSelf, c.C.ActiveSelf, c.B.ActiveSelf));

        // The second visit leads to B, because the first leave used up the return panel.
        c.A.SetActive(true);
        c.F.Seconds(1);
        c.Panel.PanelButtonPressed();
        c.F.Seconds(1);
        Assert.True(c.B.ActiveSelf);
    }

    [Fact]
    public void A_successor_switched_off_meanwhile_is_switched_on_again_with_a_log()
    {
        using var c = new Chain();
        c.F.Seconds(1);
        using var log = Log.Capture();
        c.Panel.HandleCloseAnimations();
        // B came up when the leave began; here it goes off before A has closed, and the panel
        // restores it at the end.
        c.B.SetActive(false);
        c.F.Seconds(1);
        Assert.Equal(["Return panel inactive so activating! - panel we are activating is B"], log.Besides());
        Assert.True(c.B.ActiveSelf);
    }

    [Fact]
    public void The_panel_takes_over_opening_at_start_and_deactivation_after_close()
    {
        // The callback runs after the fixture's own OpenAtStart = false, so both flags are true
        // until the panel clears them.
        using var c = new Chain((f, a) => f.Motion("Eager", a, m => (m.OpenAtStart, m.disableAfterClose) = (true, true)));
        var eager = c.A.Find("Eager")!.GetComponent<EMOpenCloseMotion>()!;
        Assert.Equal((false, false), (eager.OpenAtStart, eager.disableAfterClose));
        c.F.Seconds(1);
        c.Panel.HandleCloseAnimations();
        Assert.True(eager.Object.ActiveSelf);
    }

    [Fact]
    public void A_second_leave_while_leaving_is_ignored()
    {
        using var c = new Chain();
        c.F.Seconds(1);
        c.Panel.HandleCloseAnimations();
        // Set after the first leave has begun; the second call does not bring C up.
        c.Panel.SetReturnPanel(c.C);
        c.Panel.HandleCloseAnimations();
        Assert.False(c.C.ActiveSelf);
    }
}

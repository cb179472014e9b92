/*
 * Checks how a panel closes its motions and hands over to the next panel. Chain builds panels A, B
 * and C, with A leaving for B unless C is given as an override, and waits until A is open. The
 * tests then start a leave with the button or HandleCloseAnimations and step the host by 0.125 s a
 * frame, watching who is active, the journal and the log. Jammed motions never reach Closed, which
 * brings the 2 s deadline into play.
 */
using App.Ui.Panels;
using Engine.Diagnostics;
using Engine.Scenes;
using static App.Ui.Motion.EMBaseMotion;

namespace App.Tests.Ui;

public class PlaceholderPanelTests
{
    public enum Mode { NoMotions, Ignore, Default, Async, Simultaneous }

    private sealed class Chain : IDisposable
    {
        public readonly MotionFixture F = new();
        public SceneObject A = null!, B = null!, C = null!;
        public PlaceholderPanel Panel = null!;

        public Chain(Mode mode = Mode.Default, int motions = 1)
        {
            F.Start(f =>
            {
                A = f.Panel("A", motions: mode == Mode.NoMotions ? 0 : motions);
                B = f.Panel("B", active: false, motions: 0);
                C = f.Panel("C", active: false, motions: 0);
                // Adds A's state to B's enable entry, so the journal can tell whether the
                // successor came on before A went off.
                B.GetComponent<EnableProbe>()!.Look = () => A.ActiveSelf ? " (A on)" : " (A off)";
                Panel = A.AddComponent<PlaceholderPanel>(p =>
                {
                    p.nextObject = B;
                    p.IgnoreAniamtionsOnNextPanel = mode == Mode.Ignore;
                    p.AsyncAnimations = mode == Mode.Async;
                    p.simultaneous = mode == Mode.Simultaneous;
                });
            });
            // The 0.5 s fades are over after this second. Clearing the journal afterwards leaves
            // only the events of the leave.
            F.Seconds(1); // open
            F.Journal.Clear();
        }

        /// <summary>Stops the motions' tweens from ever stepping by switching their objects off.</summary>
        public void JamMotions()
        {
            // Only the children that carry the motions are switched off. A itself stays active and
            // goes on waiting, with motions that remain Open.
            foreach (var m in Panel.ocmList) m.Object.SetActive(false);
            F.Journal.Clear();
        }

        public void Dispose() => F.Dispose();
    }

    [Fact]
    public void An_enabled_panel_opens_its_motions_and_releases_its_buttons()
    {
        using var c = new Chain();
        Assert.Equal(MotionState.Open, c.A.MotionOf().motionState);
        Assert.True(c.A.ButtonsOn());
    }

    // Frames after the leave at which the successor is on and this panel is off (-1: never), motions closing in 0.5 s = 4 frames.
    [Theory]
    [InlineData(Mode.NoMotions, 0, 0)]
    [InlineData(Mode.Ignore, 0, 0)]
    [InlineData(Mode.Default, 4, 4)]
    [InlineData(Mode.Async, 0, 4)]
    [InlineData(Mode.Simultaneous, 0, -1)]
    public void Each_leave_mode_hands_over_in_its_own_order(Mode mode, int successorOnAt, int selfOffAt)
    {
        using var c = new Chain(mode);
        int successorOn = -1, selfOff = -1;
        void Look(int frame)
        {
            if (successorOn < 0 && c.B.ActiveSelf) successorOn = frame;
            if (selfOff < 0 && !c.A.ActiveSelf) selfOff = frame;
        }
        c.Panel.PanelButtonPressed();
        // The buttons are locked inside the call, before the first frame, so a second press can't
        // start another leave.
        Assert.False(c.A.ButtonsOn());
        Look(0);
        // Eight frames are 1 s, twice the length of the close, so a -1 left in either variable
        // means that the switch didn't happen at all.
        for (int frame = 1; frame <= 8; frame++)
        {
            c.F.Host.Step();
            Look(frame);
        }
        Assert.Equal((successorOnAt, selfOffAt), (successorOn, selfOff));
        // The successor is switched on while A is still active, so there is no moment with neither
        // panel on.
        if (mode == Mode.Default) Assert.Equal(["closeStart AMotion0", "closeEnd AMotion0", "enable B (A on)", "disable A"], c.F.Journal);
        // This mode leaves A active, but its motion is closed and fully transparent, so the panel
        // is hidden without being switched off.
        if (mode == Mode.Simultaneous) Assert.Equal((MotionState.Closed, 0f), (c.A.MotionOf().motionState, c.A.MotionOf().GetComponent<Engine.Ui.CanvasGroup>()!.Alpha));
    }

    [Fact]
    public void A_stuck_motion_is_given_up_with_a_log_just_after_two_seconds()
    {
        using var c = new Chain();
        c.JamMotions();
        using var log = Log.Capture();
        c.Panel.HandleCloseAnimations();
        // 16 × 0.125 s is exactly 2 s and the comparison is strict, so only the 17th frame is past
        // the deadline.
        c.F.Host.Step(16); // exactly 2 s: not yet past the deadline
        Assert.Empty(log.Besides());
        Assert.False(c.B.ActiveSelf);
        c.F.Host.Step();
        Assert.Equal(["CheckForClosedState timeout! Item : AMotion0 (EMOpenCloseMotion)"], log.Besides());
        Assert.True(c.B.ActiveSelf);
        Assert.False(c.A.ActiveSelf);
    }

    [Fact]
    public void Two_stuck_motions_are_given_up_one_frame_apart()
    {
        using var c = new Chain(motions: 2);
        c.JamMotions();
        using var log = Log.Capture();
        c.Panel.HandleCloseAnimations();
        // Both motions share a deadline counted from the start of the leave. The first is given up
        // at frame 17 and the second at 18, not after another 2 s of its own, and B comes on only
        // after the last one.
        c.F.Host.Step(17);
        Assert.Equal(["CheckForClosedState timeout! Item : AMotion0 (EMOpenCloseMotion)"], log.Besides());
        c.F.Host.Step();
        Assert.Equal(2, log.Besides().Count);
        Assert.EndsWith("AMotion1 (EMOpenCloseMotion)", log.Besides().Last());
        Assert.True(c.B.ActiveSelf);
    }

    [Fact]
    public void The_async_leave_gives_up_a_stuck_motion_with_two_lines()
    {
        using var c = new Chain(Mode.Async);
        c.JamMotions();
        using var log = Log.Capture();
        c.Panel.HandleCloseAnimations();
        // The successor doesn't wait for the motions in this mode. The deadline only decides when
        // A is switched off.
        Assert.True(c.B.ActiveSelf);
        c.F.Host.Step(17);
        Assert.Equal(["CheckForClosedState timeout!", "Item:AMotion0 (EMOpenCloseMotion)"], log.Besides());
        Assert.False(c.A.ActiveSelf);
    }

    [Fact]
    public void The_simultaneous_leave_has_no_deadline()
    {
        using var c = new Chain(Mode.Simultaneous);
        c.JamMotions();
        using var log = Log.Capture();
        c.Panel.HandleCloseAnimations();
        // Well past the 2 s of the other modes: nothing is logged, and A stays on with its motion
        // still unclosed.
        c.F.Seconds(5);
        Assert.Empty(log.Besides());
        Assert.True(c.A.ActiveSelf);
    }

    [Theory]
    [InlineData(Mode.Default)]
    [InlineData(Mode.Async)]
    [InlineData(Mode.Ignore)]
    public void An_override_panel_is_activated_in_place_of_the_successor(Mode mode)
    {
        using var c = new Chain(mode);
        c.Panel.HandleCloseAnimations(c.C);
        c.F.Seconds(1);
        // The override holds for this leave in all three modes, and the panel set as nextObject
        // must not come on as well.
        Assert.Equal((false, true), (c.B.ActiveSelf, c.C.ActiveSelf));
    }

    [Fact]
    public void A_second_leave_while_leaving_is_ignored()
    {
        using var c = new Chain();
        c.Panel.HandleCloseAnimations();
        c.F.Host.Step();
        // Names another target on purpose: if the second call were obeyed, C would come on. The
        // first leave keeps its successor.
        c.Panel.HandleCloseAnimations(c.C);
        c.F.Seconds(1);
        Assert.Equal((true, false), (c.B.ActiveSelf, c.C.ActiveSelf));
    }

    [Fact]
    public void Without_a_successor_the_button_does_nothing()
    {
        using var c = new Chain();
        c.Panel.nextObject = null;
        c.Panel.PanelButtonPressed();
        c.F.Seconds(1);
        Assert.True(c.A.ActiveSelf);
        // The missing successor is noticed before anything is closed, so the player isn't left
        // with an empty screen.
        Assert.Equal(MotionState.Open, c.A.MotionOf().motionState);
    }

    [Fact]
    public void A_visit_again_reopens_the_motions_from_closed()
    {
        using var c = new Chain();
        c.Panel.HandleCloseAnimations();
        c.F.Seconds(1);
        c.F.Journal.Clear();
        c.A.SetActive(true);
        Assert.Equal(MotionState.Opening, c.A.MotionOf().motionState);
        // The motion was left Closed by the leave, so enabling A can open it with an ordinary
        // play, and it does so within SetActive.
        Assert.Equal(["enable A", "openStart AMotion0"], c.F.Journal);
    }

    [Fact]
    public void Polling_all_open_reopens_a_motion_that_closed()
    {
        using var c = new Chain(motions: 2);
        Assert.True(c.Panel.AllAnimationsOpen());
        c.A.MotionOf(1).Close(false);
        c.F.Seconds(1);
        // This call is more than a question: on finding a closed motion it answers false and opens
        // it again. Polling it while a panel is meant to close would therefore undo the close.
        Assert.False(c.Panel.AllAnimationsOpen());
        Assert.Equal(MotionState.Opening, c.A.MotionOf(1).motionState);
        c.F.Seconds(1);
        Assert.True(c.Panel.AllAnimationsOpen());
    }
}

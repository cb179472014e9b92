/*
 * Checks the life of one open/close motion: its states, its events, its tweens and the pose it
 * shows. Most tests take a panel from TopAndFade, bring it to a state with Bring or an Open call,
 * step the host and compare motionState, the transform and the fixture's journal of events. Time
 * moves only when the host is stepped, by 0.125 s a frame, so 0.5 s is 4 steps and the panel's
 * full open is 8. TakeJournal also empties the journal, so a later check sees only newer events.
 */
using System.Numerics;
using App.Ui.Motion;
using Engine.Diagnostics;
using Engine.Scenes;
using Engine.Ui;
using static App.Ui.Motion.EMBaseMotion;
using static App.Ui.Motion.EMMotionProperties;

namespace App.Tests.Ui;

public class OpenCloseMotionTests
{
    /// <summary>A full-screen motion that opens from the top in 0.5 s and fades in over 1 s, and closes by fading out in 1 s.</summary>
    private static (MotionFixture, EMOpenCloseMotion) TopAndFade(Action<EMOpenCloseMotion>? configure = null)
    {
        EMOpenCloseMotion? motion = null;
        var f = new MotionFixture().Start(f => motion = f.Motion("Panel", configure: m =>
        {
            m.openProp.Move(MotionDirection.Top, 0.5f).Alpha(0, 1);
            m.closeProp.Alpha(0, 1);
            // Runs last, so a test can add delays, flags or listeners on top of the parts set
            // above.
            configure?.Invoke(m);
        }));
        // The caller owns the fixture and has to dispose it, which the tests do with a using on
        // the first item of the pair.
        return (f, motion!);
    }

    private static CanvasGroup Group(EMOpenCloseMotion m) => m.GetComponent<CanvasGroup>()!;

    [Fact]
    public void A_created_motion_is_closed_hidden_and_in_the_hidden_pose()
    {
        var (f, m) = TopAndFade();
        using var _ = f;
        Assert.Equal(MotionState.Closed, m.motionState);
        // The panel fills the 1080 × 1920 canvas, so leaving from the top puts it one full height
        // up, at y = 1920.
        Assert.Equal(new Vector2(0, 1920), m.Transform.AnchoredPosition);
        Assert.Equal(0, Group(m).Alpha);
        Assert.False(Group(m).Interactable);
        Assert.False(Group(m).BlocksInput);
    }

    [Fact]
    public void An_open_starts_within_the_call_and_ends_once_after_its_longest_part()
    {
        var (f, m) = TopAndFade();
        using var _ = f;
        m.Open(false);
        Assert.Equal(MotionState.Opening, m.motionState);
        Assert.Equal(["openStart Panel"], f.TakeJournal());
        Assert.Equal(new Vector2(0, 1920), m.Transform.AnchoredPosition);
        Assert.Equal(0, Group(m).Alpha);
        // Input is let through as soon as the open starts, while the panel is still transparent.
        Assert.True(Group(m).Interactable);

        f.Host.Step(4); // the move is done, the fade is not
        Assert.Equal(Vector2.Zero, m.Transform.AnchoredPosition);
        Assert.Equal(0.5f, Group(m).Alpha, 4);
        // Frame 7 of 8: the fade still lacks 0.125 s, so no end event may have come, although the
        // move finished at frame 4.
        f.Host.Step(3);
        Assert.Equal(MotionState.Opening, m.motionState);
        Assert.Empty(f.Journal);
        f.Host.Step();
        Assert.Equal(MotionState.Open, m.motionState);
        Assert.Equal(["openEnd Panel"], f.TakeJournal());
        Assert.Equal(1, Group(m).Alpha);
        // The tween list is static and shared, so the check looks only for tweens aimed at this
        // object. A finished tween left there would go on being stepped.
        Assert.DoesNotContain(EMEasing.tweens, t => t.target == m.Object);
    }

    [Fact]
    public void The_open_end_event_still_reads_opening()
    {
        var seen = new List<MotionState>();
        // The end event is raised before motionState changes, so a listener that reads the state
        // in its handler gets Opening and not Open.
        var (f, m) = TopAndFade(m => m.onOpenEnd.AddListener(_ => seen.Add(m.motionState)));
        using var _ = f;
        m.Open(false);
        f.Seconds(1);
        Assert.Equal([MotionState.Opening], seen);
    }

    public enum Given { Closed, Opening, Open, Closing }

    /// <summary>
    /// Walks through the states in order and stops at the wanted one. Opening and Closing are each
    /// one frame into their play, and the full second after the first step is enough to end the 1 s
    /// open. Closing is reached only if the close has no delay, because a delayed close keeps the
    /// old state.
    /// </summary>
    private static void Bring(MotionFixture f, EMOpenCloseMotion m, Given state)
    {
        if (state == Given.Closed) return;
        m.Open(false);
        f.Host.Step();
        if (state == Given.Opening) return;
        f.Seconds(1);
        if (state == Given.Open) return;
        m.Close(false);
        f.Host.Step();
    }

    // Which states a close starts from, and what an unforced and a forced open do in each.
    [Theory]
    [InlineData(Given.Closed, false, MotionState.Closed, "")]
    [InlineData(Given.Closing, false, MotionState.Closing, "")]
    [InlineData(Given.Opening, false, MotionState.Closing, "closeStart Panel")]
    [InlineData(Given.Open, false, MotionState.Closing, "closeStart Panel")]
    [InlineData(Given.Closed, true, MotionState.Closed, "")]
    [InlineData(Given.Open, true, MotionState.Closing, "closeStart Panel")]
    public void A_close_starts_only_from_open_or_opening(Given given, bool force, MotionState after, string events)
    {
        var (f, m) = TopAndFade();
        using var _ = f;
        Bring(f, m, given);
        // Drops the events that Bring caused, so the journal holds only what the Close call
        // raises. A forced close of a closed motion raises none, just like an unforced one.
        f.Journal.Clear();
        m.Close(force);
        Assert.Equal(after, m.motionState);
        Assert.Equal(events, string.Join(",", f.Journal));
    }

    [Theory]
    [InlineData(Given.Closed, false, true)]
    [InlineData(Given.Opening, false, false)]
    [InlineData(Given.Open, false, false)]
    [InlineData(Given.Closing, false, false)]
    [InlineData(Given.Closed, true, true)]
    [InlineData(Given.Opening, true, true)]
    [InlineData(Given.Open, true, true)]
    [InlineData(Given.Closing, true, true)]
    public void An_open_starts_from_closed_and_a_forced_one_from_any_state(Given given, bool force, bool restarts)
    {
        var (f, m) = TopAndFade();
        using var _ = f;
        Bring(f, m, given);
        var before = m.motionState;
        m.Open(force);
        Assert.Equal(restarts ? MotionState.Opening : before, m.motionState);
        // From Open the panel stood at zero, so finding it at 1920 shows that a forced open jumps
        // back to the hidden pose and doesn't go on from where it was.
        if (restarts) Assert.Equal(new Vector2(0, 1920), m.Transform.AnchoredPosition);
    }

    [Fact]
    public void A_forced_open_of_an_open_motion_restarts_from_the_hidden_pose_without_delays()
    {
        var (f, m) = TopAndFade(m => m.openProp.moveEasing.delay = m.openProp.alphaEasing.delay = 1);
        using var _ = f;
        m.Open(false);
        // The unforced open needs 1 s of delay and 1 s of fade. The forced one below is over after
        // 1 s, which is possible only if it skips the delay.
        f.Seconds(2);
        Assert.Equal(MotionState.Open, m.motionState);
        f.Journal.Clear();
        m.Open(true);
        Assert.Equal(["openStart Panel"], f.TakeJournal());
        f.Seconds(1);
        Assert.Equal(["openEnd Panel"], f.TakeJournal());
    }

    [Fact]
    public void A_forced_open_while_opening_reports_the_end_once()
    {
        var (f, m) = TopAndFade();
        using var _ = f;
        m.Open(false);
        f.Seconds(0.5);
        m.Open(true);
        f.Seconds(0.5); // the first open's tweens would have ended here
        // The forced open began at 0.5 s and needs a full second, so it ends at 1.5 s. If tweens
        // of the first open still counted, the play would end too early. The journal also shows
        // that restarting an opening motion raises no second openStart.
        Assert.Equal(MotionState.Opening, m.motionState);
        f.Seconds(0.5);
        Assert.Equal(MotionState.Open, m.motionState);
        Assert.Equal(["openStart Panel", "openEnd Panel"], f.Journal);
    }

    [Fact]
    public void A_forced_close_while_opening_drops_the_open_and_closes_from_the_current_pose_at_once()
    {
        var (f, m) = TopAndFade(m => m.closeProp.alphaEasing.delay = 1);
        using var _ = f;
        m.Open(false);
        f.Seconds(0.5);
        float alphaNow = Group(m).Alpha;
        m.Close(true);
        Assert.Equal(MotionState.Closing, m.motionState);
        // The open's fade is only half done here, so it has to be removed for the close's fade to
        // be the single live tween. Two fades would pull the alpha in opposite directions.
        Assert.Single(m.Object.GetComponents<EMEasing>(), t => !t.IsDestroyed && EMEasing.tweens.Contains(t));
        // The close starts from the alpha reached so far, so the call itself causes no visible
        // jump. The 1 s delay is skipped as well: the motion is Closed after just the 1 s fade.
        Assert.Equal(alphaNow, Group(m).Alpha);
        f.Seconds(1);
        Assert.Equal(MotionState.Closed, m.motionState);
        Assert.Equal(["openStart Panel", "closeStart Panel", "closeEnd Panel"], f.Journal);
    }

    [Fact]
    public void An_unforced_close_waits_for_its_delay_in_the_old_state()
    {
        var (f, m) = TopAndFade(m => m.closeProp.alphaEasing.delay = 0.5f);
        using var _ = f;
        Bring(f, m, Given.Open);
        m.Close(false);
        // Until the delay of 0.5 s has passed, the motion still counts as Open to code that reads
        // its state.
        Assert.Equal(MotionState.Open, m.motionState);
        f.Seconds(0.5);
        Assert.Equal(MotionState.Closing, m.motionState);
    }

    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, false)]
    [InlineData(true, true, true)]
    public void A_close_ending_deactivates_the_object_only_when_asked_and_not_already_closed(bool disableAfterClose, bool closedMeanwhile, bool activeAfter)
    {
        var (f, m) = TopAndFade(m => m.disableAfterClose = disableAfterClose);
        using var _ = f;
        bool activeAtCloseEnd = false;
        m.onCloseEnd.AddListener(_ => activeAtCloseEnd = m.Object.ActiveSelf);
        Bring(f, m, Given.Open);
        m.Close(false);
        // Setting the state doesn't stop the running close, whose end event still comes. As the
        // state is already Closed by then, the object is left active even with disableAfterClose.
        if (closedMeanwhile) m.SetStateToClose();
        f.Seconds(1);
        // The end event comes before the object is switched off, so listeners still find it
        // active. The flag starts as false, so this also proves that the event was raised.
        Assert.True(activeAtCloseEnd);
        Assert.Equal(activeAfter, m.Object.ActiveSelf);
    }

    [Fact]
    public void A_motion_with_no_parts_runs_both_events_of_a_play_inside_the_call()
    {
        EMOpenCloseMotion? m = null;
        using var f = new MotionFixture().Start(f => m = f.Motion("Bare"));
        // No frame is stepped in this test: with nothing to wait for, Open and Close each finish
        // before they return. Callers can't count on a frame passing between the start and end
        // events.
        m!.Open(false);
        Assert.Equal(MotionState.Open, m.motionState);
        m.Close(false);
        Assert.Equal(MotionState.Closed, m.motionState);
        Assert.Equal(["openStart Bare", "openEnd Bare", "closeStart Bare", "closeEnd Bare"], f.Journal);
    }

    // The play ends with its last part, whichever that is.
    [Theory]
    [InlineData(true, false, false, false, 1, 2)]
    [InlineData(true, true, false, false, 2, 4)]
    [InlineData(false, true, true, false, 2, 6)]
    [InlineData(true, true, true, true, 4, 8)]
    public void The_play_counts_its_parts_and_ends_with_the_last(bool move, bool rotate, bool scale, bool fade, int parts, int frames)
    {
        EMOpenCloseMotion? m = null;
        using var f = new MotionFixture().Start(f => m = f.Motion("Counted", configure: m =>
        {
            if (move) m.openProp.Move(MotionDirection.Left, 0.25f);
            if (rotate) m.openProp.Rotate(new Vector3(0, 0, 90), 0.5f);
            if (scale) m.openProp.Scale(Vector3.Zero, 0.75f);
            if (fade) m.openProp.Alpha(0, 1);
        }));
        m!.Open(false);
        Assert.Equal(parts, m.propertiesCounter);
        // Stops one frame before the longest part ends. With rotate and scale the play takes 0.75
        // s or 6 frames; at frame 5 the 0.5 s rotation is done and the scale is not, so the
        // finished count is 1 of 2.
        f.Host.Step(frames - 1);
        Assert.Equal(MotionState.Opening, m.motionState);
        Assert.Equal(parts - 1, m.currentPropertiesCounter);
        f.Host.Step();
        Assert.Equal(MotionState.Open, m.motionState);
        // Whichever parts were played, the open must end in the object's own pose, here scale one
        // and no rotation.
        Assert.Equal(Vector3.One, m.Transform.LocalScale);
        Assert.Equal(Vector3.Zero, m.Transform.LocalEulerAngles);
    }

    [Fact]
    public void An_auto_close_starts_its_delay_after_the_open_ends()
    {
        var (f, m) = TopAndFade(m => (m.openProp.autoClose, m.openProp.autoCloseDelayTime) = (true, 2));
        using var _ = f;
        m.Open(false);
        f.Seconds(1);
        Assert.Equal(MotionState.Open, m.motionState);
        // The 2 s run from the end of the open and not from the call. This stops one frame short
        // of them, and the next step starts the close.
        f.Seconds(2 - MotionFixture.Frame);
        Assert.Equal(MotionState.Open, m.motionState);
        f.Host.Step();
        Assert.Equal(MotionState.Closing, m.motionState);
    }

    [Fact]
    public void Opens_again_while_open_leave_one_auto_close_that_closes_once()
    {
        var (f, m) = TopAndFade(m => (m.openProp.autoClose, m.openProp.autoCloseDelayTime) = (true, 2));
        using var _ = f;
        m.Open(false);
        f.Seconds(1.1);
        for (int i = 0; i < 3; i++)
        {
            // Each pass restarts the open only 0.5 s into its 1 s, and the first open already has
            // an auto close waiting. A restart has to replace that waiting close, or several would
            // be pending.
            m.Open(true);
            f.Seconds(0.5);
        }
        f.TakeJournal();
        // Long enough for the rest of the last open (0.5 s), the delay (2 s) and the close (1 s),
        // with time over in which a surplus close would show up in the journal.
        f.Seconds(6);
        Assert.Equal(MotionState.Closed, m.motionState);
        Assert.Equal(["closeStart Panel", "closeEnd Panel"], f.TakeJournal());
        Assert.DoesNotContain(EMEasing.tweens, t => t.Object == m.Object);
    }

    [Fact]
    public void An_open_before_the_scaler_is_known_waits_for_the_first_frame()
    {
        // This static function supplies a scaler to motions without one in their parents.
        // Returning null puts the motion in the state where its canvas size can't be known yet.
        EMBaseMotion.StateObjectScaler = () => null;
        using var log = Log.Capture();
        EMOpenCloseMotion? m = null;
        CanvasScaler? scaler = null;
        using var f = new MotionFixture().Start(f =>
        {
            scaler = f.Canvas.GetComponent<CanvasScaler>();
            var loose = new SceneObject("Loose", f.Scene);
            MotionFixture.PlaceFullScreen(loose.Transform);
            m = loose.AddComponent<EMOpenCloseMotion>(m => (m.OpenAtStart, m.motionName) = (false, "Loose"));
            f.Watch(m);
        });
        Assert.Contains("Canvas scaler is missing", log.Messages);
        // OpenAtStart is false, so it is this call that leaves the wish in bOpenOnStart. Without a
        // canvas size there is no hidden pose to start from, so the open is put off even though it
        // is forced.
        m!.Open(true);
        Assert.True(m.bOpenOnStart);
        Assert.Equal(MotionState.Closed, m.motionState);

        EMBaseMotion.StateObjectScaler = () => scaler;
        // The frame finds the scaler, keeps it in cachedCanvasScaler, clears the wish and plays
        // the postponed open.
        f.Host.Step();
        Assert.False(m.bOpenOnStart);
        Assert.Equal(MotionState.Open, m.motionState); // no parts: the open ends inside its call
        Assert.Equal(["openStart Loose", "openEnd Loose"], f.Journal);
        Assert.Same(scaler, m.cachedCanvasScaler);
    }

    [Fact]
    public void Without_any_scaler_the_motion_stays_closed()
    {
        EMOpenCloseMotion? m = null;
        using var f = new MotionFixture().Start(f => m = new SceneObject("Loose", f.Scene).AddComponent<EMOpenCloseMotion>());
        f.Host.Step(3);
        Assert.Equal(MotionState.Closed, m!.motionState);
        // The wish to open stays pending over all three frames, so a scaler that turns up later
        // can still be used.
        Assert.True(m.bOpenOnStart);
    }

    [Fact]
    public void A_motion_that_opens_at_start_opens_in_its_first_frame()
    {
        EMOpenCloseMotion? m = null;
        using var f = new MotionFixture().Start(f => m = f.Motion("Auto", configure: m => m.OpenAtStart = true));
        Assert.Equal(MotionState.Closed, m!.motionState);
        f.Host.Step();
        Assert.Equal(MotionState.Open, m.motionState);
    }

    [Fact]
    public void Make_closed_snaps_to_the_hidden_pose_without_events_or_stopping_tweens()
    {
        var (f, m) = TopAndFade();
        using var _ = f;
        Bring(f, m, Given.Open);
        m.Transform.AnchoredPosition = new Vector2(5, 5);
        m.MakeClosed();
        Assert.Equal(MotionState.Closed, m.motionState);
        // The close of this panel only fades, so the hidden position that MakeClosed snaps to
        // comes from the open's move.
        Assert.Equal(new Vector2(0, 1920), m.Transform.AnchoredPosition);
        Assert.Equal(["openStart Panel", "openEnd Panel"], f.Journal);
    }

    [Fact]
    public void By_name_messages_reach_only_the_motion_of_that_name_on_the_object()
    {
        EMOpenCloseMotion? a = null, b = null;
        using var f = new MotionFixture().Start(f =>
        {
            a = f.Motion("A");
            b = a.Object.AddComponent<EMOpenCloseMotion>(m => (m.motionName, m.OpenAtStart) = ("B", false));
        });
        // The call goes to A but names B, so B opens. Motions on one object receive each other's
        // by-name calls and each has to compare the name with its own.
        a!.Open("B");
        Assert.Equal((MotionState.Closed, MotionState.Open), (a.motionState, b!.motionState));
        // These two change A's state directly without playing anything. B must stay Open although
        // both calls were made on it.
        b.SetStateToClose("A");
        b.SetStateToOpen("A");
        Assert.Equal(MotionState.Open, a.motionState);
        a.Close("B");
        Assert.Equal(MotionState.Closed, b.motionState);
    }

    [Fact]
    public void Tween_messages_of_another_motion_on_the_same_object_are_ignored()
    {
        EMOpenCloseMotion? a = null, b = null;
        using var f = new MotionFixture().Start(f =>
        {
            a = f.Motion("A", configure: m => m.openProp.Scale(Vector3.Zero, 0.5f));
            b = a.Object.AddComponent<EMOpenCloseMotion>(m => (m.motionName, m.OpenAtStart) = ("B", false));
        });
        // B has no parts and is Open at once, so both motions sit on the object when A's tween
        // reports its end. A must count that report exactly once, and B's play must not add to A's
        // count.
        b!.Open(false);
        a!.Open(false);
        Assert.Equal(MotionState.Opening, a.motionState);
        f.Seconds(0.5);
        Assert.Equal(MotionState.Open, a.motionState);
        Assert.Equal(1, a.currentPropertiesCounter);
    }
}

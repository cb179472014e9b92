/*
 * Drives the server status panel through its message stack, its delayed opening and its held
 * closing, with a fixture that advances time only when a test steps it. The nested Panel builds
 * the screen, applies a test's settings before the first frame and runs that frame. Tests then
 * push texts with Message, ask for closing with Hide or UpdatingOff, and read the state of the
 * panel's open/close motion. Closing is a request: the minimum time, a blocking object, the splash
 * fade or a customer's branding can each hold it back, so the tests check both that it waits and
 * that it ends.
 */
using App.Core;
using App.Core.Content;
using App.Tests.Core;
using App.Ui.Motion;
using App.Ui.ServerStatus;
using Engine.Backend;
using Engine.Scenes;
using Engine.Ui;

namespace App.Tests.Ui.ServerStatus;

/// <summary>The server status panel on a clock of 1/8 s frames: its message stack, its timings and its splash.</summary>
public class ServerPanelTests
{
    /// <summary>
    /// Owns the application state and the motion fixture for one test. The state is created first
    /// and disposed last, so it is there for as long as the scene runs.
    /// </summary>
    private sealed class Panel : IDisposable
    {
        private readonly AppState state = new();
        public readonly MotionFixture F = new();
        public ServerPanel P = null!;

        public Panel(bool light = true, Action<ServerPanel>? configure = null)
        {
            // The overlay opens only for a signed-in student, so without this flag the timing
            // tests would see it stay closed.
            GeneralData.LoggedIn = true;
            F.Start(f =>
            {
                P = ServerPanelScreen.Build(f.Canvas, "ServerPanel", light);
                configure?.Invoke(P);
            });
            F.Host.Step();
        }

        public bool OverlayOpen => P.HasUpdatingOpened();

        /// <summary>
        /// Counts an overlay that is still opening or closing as shown; only an inactive object or
        /// a fully closed motion counts as hidden.
        /// </summary>
        public bool OverlayShown => P.updating!.ActiveSelf && P.emOpenClose!.motionState != EMBaseMotion.MotionState.Closed;

        public void Dispose()
        {
            F.Dispose();
            state.Dispose();
        }
    }

    [Fact]
    public void The_stack_shows_its_last_text_and_a_removal_shows_what_is_left()
    {
        using var p = new Panel();
        p.P.Message("Getting latest questions", true);
        p.P.Message("Sending Data", true);
        p.P.Message("Sending Data", true);
        // The same text was pushed twice and one removal takes off one copy, so the other still
        // shows. The label is compared by its beginning because dots follow the text.
        p.P.MessageRemove("Sending Data");
        Assert.Equal(["Getting latest questions", "Sending Data"], p.P.messages);
        Assert.StartsWith("Sending Data", p.P.message!.Text);

        p.P.MessageRemove("Not on the stack");
        Assert.Equal(2, p.P.messages.Count);
        p.P.MessageRemove("Sending Data");
        Assert.Equal("Getting latest questions...", p.P.message.Text);

        // A null text adds nothing to the stack: the single message left before is still the only
        // one.
        p.P.Message(null, true);
        Assert.Single(p.P.messages);
        p.P.MessageClear();
        p.F.Host.Step();
        Assert.Equal("", p.P.message.Text);
    }

    [Fact]
    public void The_dots_cycle_one_two_none_each_for_half_a_second_and_the_box_keeps_the_width_of_three()
    {
        using var p = new Panel();
        p.P.Message("Sending Data", true);
        // Measured while the label ends in three dots, its widest form. The last check finds the
        // same width with one dot showing, so the box does not jitter as the dots cycle.
        var width = p.P.messageParent!.PreferredWidth;
        Assert.True(width > 0);
        var seen = new List<string>();
        for (int frame = 0; frame < 14; frame++)
        {
            p.F.Host.Step();
            // Cuts off the text itself and keeps the dots. At 1/8 s a frame, four equal entries in
            // the list make the half second of each stage.
            seen.Add(p.P.message!.Text["Sending Data".Length..]);
        }
        // Frames of 1/8 s; the overlay opens after the first frame's pass, which leaves the three dots of the push.
        Assert.Equal(["...", ".", ".", ".", ".", "..", "..", "..", "..", "", "", "", "", "."], seen);
        Assert.Equal(width, p.P.messageParent.PreferredWidth);
    }

    [Theory]
    [InlineData(0.0, 0.5, 1.0)] // no delay: open at once, closed after the 1 s minimum
    [InlineData(0.5, 0.0, 1.0)]
    [InlineData(0.0, 2.0, 0.0)] // shown longer than the minimum: closes at once
    public void The_overlay_opens_after_its_delay_and_stays_at_least_its_minimum_time(double delay, double shownBeforeHide, double heldAfterHide)
    {
        using var p = new Panel(configure: s => s.delayBeforeVisible = (float)delay);
        p.P.Message("Sending Data", true);
        if (delay > 0)
        {
            // Stops one frame before the delay runs out: for 0.5 s that is 0.375 s, with nothing
            // shown yet. The next 0.25 s crosses the delay and leaves the overlay up for about one
            // frame.
            p.F.Host.StepSeconds(delay - 0.125);
            Assert.False(p.OverlayShown);
        }
        p.F.Host.StepSeconds(delay > 0 ? 0.25 : 0.125);
        Assert.True(p.OverlayShown);
        p.F.Host.StepSeconds(shownBeforeHide);

        p.P.Hide(false);
        p.F.Host.Step();
        if (heldAfterHide > 0)
        {
            // Stops just short of the 1 s minimum. In the first row 0.5 s shown, 0.125 s for the
            // hide's frame and 1 - 0.5 - 0.25 = 0.25 s here make 0.875 s; in the second 0.125 +
            // 0.125 + 0.625 gives the same.
            p.F.Host.StepSeconds(1 - (delay > 0 ? 0.125 : 0) - shownBeforeHide - 0.25);
            Assert.Equal(EMBaseMotion.MotionState.Open, p.P.emOpenClose!.motionState);
        }
        p.F.Host.StepSeconds(heldAfterHide + 0.5);
        Assert.Equal(EMBaseMotion.MotionState.Closed, p.P.emOpenClose!.motionState);
    }

    [Fact]
    public void A_hide_before_a_delayed_show_opens_leaves_the_overlay_closed_and_a_signed_out_student_never_sees_it()
    {
        using var p = new Panel(configure: s => s.delayBeforeVisible = 1);
        p.P.Message("Sending Data", true);
        p.F.Host.StepSeconds(0.5);
        p.P.UpdatingOff();
        // Runs well past the 1 s delay, which shows that the pending opening was cancelled and not
        // merely late.
        p.F.Host.StepSeconds(2);
        Assert.False(p.OverlayShown);

        GeneralData.LoggedIn = false;
        p.P.delayBeforeVisible = 0;
        p.P.Message("Sending Data", true);
        p.F.Host.StepSeconds(2);
        Assert.Equal(EMBaseMotion.MotionState.Closed, p.P.emOpenClose!.motionState);
    }

    [Fact]
    public void The_overlay_waits_while_an_object_it_must_not_close_over_is_on()
    {
        SceneObject blocker = null!;
        // The list may hold null entries, which do not block; only the active object holds the
        // overlay open.
        using var p = new Panel(configure: s => s.dontCloseIfOpen = [null, blocker = new SceneObject("Blocker", s.Object)]);
        p.P.Message("Sending Data", true);
        p.F.Host.StepSeconds(2);
        p.P.Hide(true);
        p.F.Host.StepSeconds(2);
        Assert.Equal(EMBaseMotion.MotionState.Open, p.P.emOpenClose!.motionState);
        // No second Hide follows: the earlier request is remembered and carried out once the
        // blocker is off.
        blocker.SetActive(false);
        p.F.Host.StepSeconds(1);
        Assert.Equal(EMBaseMotion.MotionState.Closed, p.P.emOpenClose.motionState);
    }

    [Theory]
    [InlineData(false, 5.0)] // the splash fade takes its 5 s
    [InlineData(true, 1.0)] // an immediate hide does not wait for it
    public void A_hide_during_the_splash_waits_for_its_fade_unless_immediate(bool immediate, double closedBy)
    {
        using var p = new Panel(light: false);
        p.P.Message("Getting latest questions", true);
        p.F.Host.Step();
        p.P.Hide(immediate);
        // Brackets the closing time by 0.75 s on each side. With the fade it is still up at 4.25 s
        // and closed by 5.75 s; for an immediate hide the two checks fall at 0.25 s and 1.75 s.
        p.F.Host.StepSeconds(closedBy - 0.75);
        Assert.NotEqual(EMBaseMotion.MotionState.Closed, p.P.emOpenClose!.motionState);
        p.F.Host.StepSeconds(1.5);
        Assert.Equal(EMBaseMotion.MotionState.Closed, p.P.emOpenClose.motionState);
    }

    [Theory]
    [InlineData("logo.png", "#FFFFFF", true)] // a customer's logo: the branding stays up 5 s after its fade, even for an immediate hide
    [InlineData("", "#FFFFFF", false)]
    public void A_customer_logo_keeps_the_branding_up_for_its_minimum_time_and_the_texts_take_the_inverse_of_its_background(string logo, string backgroundColour, bool held)
    {
        using var p = new Panel(light: false);
        Game.data.quiz = new QD_Topics();
        Game.data.branding = new Branding2
        {
            customer = new Branding2.Customer { logo = new Branding2.Logo { large = logo }, color = new Branding2.LogoColour { background = backgroundColour }, message = new() },
        };
        p.P.Message("Getting latest questions", true); // a show from hidden starts afresh, so the flows push their message first
        p.F.Host.StepSeconds(1);
        var picture = new Sprite(new Texture(new ImageData(4, 4)), "splash");
        Assert.True(p.P.SetImage(picture, Game.data));
        Assert.False(p.P.SetImage(null, Game.data)); // a splash image without its picture
        Assert.True(p.P.SetImage(picture, Game.data));
        // The message colour is derived from the panel's background colour, so the texts stay in
        // contrast with whatever the branding sets.
        Assert.Equal(GeneralData.InverseColor(p.P.backgroundColor), p.P.messageTarget);

        p.P.Hide(true);
        p.F.Host.StepSeconds(4); // an immediate hide counts the fade as complete: the branding's 5 s start now
        // At 4 s a logo still has a second of its branding time left, while an empty logo name
        // gives no hold and the panel has already left the Open state. By 5.5 s both rows are
        // closed.
        Assert.Equal(held, p.P.emOpenClose!.motionState == EMBaseMotion.MotionState.Open);
        p.F.Host.StepSeconds(1.5);
        Assert.Equal(EMBaseMotion.MotionState.Closed, p.P.emOpenClose.motionState);
        // The cut-short fade must still end in its final state, with the branding fully visible
        // and the other group fully transparent.
        Assert.Equal(1, p.P.splashBrandingGroup!.Alpha);
        Assert.Equal(0, p.P.ondoCanvasGroup!.Alpha);
    }
}

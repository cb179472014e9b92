/*
 * Checks small components that switch objects or replay motions when a panel is shown. Each test
 * builds its scene in the fixture's start callback, lets the first openings run out where there
 * are any, then shows a panel and compares active flags or motion states. Much of the work happens
 * inside the activating call itself, so several checks come before any further frame.
 */
using App.Ui.Motion;
using App.Ui.Panels;
using Engine.Diagnostics;
using Engine.Scenes;
using static App.Ui.Motion.EMBaseMotion;

namespace App.Tests.Ui;

/// <summary>The one-job components that scenes put on panels to set objects up and replay motions.</summary>
public class PanelSetUpComponentsTests
{
    [Fact]
    public void An_empty_slot_in_the_initial_state_lists_is_logged_once_and_the_other_objects_are_still_switched()
    {
        // Opened before the scene starts, since the lists are worked through and the message is
        // logged during the start.
        using var capture = Log.Capture();
        using var f = new MotionFixture();
        SceneObject on = null!, off = null!;
        f.Start(f =>
        {
            on = new SceneObject("On", f.Canvas, active: false);
            off = new SceneObject("Off", f.Canvas);
            // The empty slot stands first in its list, so the object behind it is switched on only
            // if the loop goes on after logging.
            new SceneObject("SetUp", f.Canvas).AddComponent<ObjectInitialState>(s => (s.forceOn, s.forceOff) = ([null, on], [off]));
        });
        Assert.True(on.ActiveSelf);
        Assert.False(off.ActiveSelf);
        Assert.Single(capture.Entries, e => e.Message == "ObjectInitialState missing: SetUp");
    }

    [Fact]
    public void The_enable_action_of_a_screen_reached_through_an_intro_panels_leave_runs_twice()
    {
        using var f = new MotionFixture();
        IntroPanel from = null!;
        SceneObject shown = null!, hidden = null!;
        var runs = 0;
        f.Start(f =>
        {
            // Created inactive, so the action below can't run before the panel is left and the
            // count starts at zero.
            var next = f.Panel("Next", active: false, motions: 0);
            (shown, hidden) = (new SceneObject("Shown", f.Canvas, active: false), new SceneObject("Hidden", f.Canvas));
            new SceneObject("Lists", next).AddComponent<OnEnableObjectEnable>(e =>
            {
                (e.enable, e.disable) = ([shown], [hidden]);
                e.onEnable.AddListener(() => runs++);
            });
            from = f.Panel("From").AddComponent<IntroPanel>(p => p.nextObject = next);
        });
        f.Seconds(1);

        from.PanelButtonPressed();
        // Both runs happen within the button call. Whatever is hooked to onEnable must bear being
        // run twice for one showing; setting active flags does, while adding to a counter gives 2.
        Assert.Equal(2, runs);
        Assert.True(shown.ActiveSelf);
        Assert.False(hidden.ActiveSelf);
    }

    [Fact]
    public void A_reset_motion_opens_at_the_first_frame_and_replays_its_opening_from_the_hidden_pose_at_each_later_showing()
    {
        using var f = new MotionFixture();
        EMOpenCloseMotion motion = null!, below = null!;
        f.Start(f =>
        {
            motion = f.Motion("Card", configure: m => m.openProp.Alpha(0, 0.5f));
            // This component replays a motion on its own object, while UIAnimResetForce below sits
            // on the parent and reaches a motion among its children.
            motion.Object.AddComponent<UIAnimReset>();
            below = f.Motion("Row", f.Panel("List", motions: 0), m => m.openProp.Alpha(0, 0.5f));
            below.Object.Parent!.AddComponent<UIAnimResetForce>();
        });
        f.Seconds(1);
        Assert.Equal((MotionState.Open, MotionState.Open), (motion.motionState, below.motionState));

        foreach (var o in new[] { motion.Object, below.Object.Parent! })
        {
            o.SetActive(false);
            o.SetActive(true);
        }
        // No frame has passed since the objects were switched on again, so the replay starts
        // inside SetActive.
        Assert.Equal((MotionState.Opening, MotionState.Opening), (motion.motionState, below.motionState));
        f.Host.Step();
        // One frame of 0.125 s in a 0.5 s fade gives 0.25. A replay that went on from the open
        // pose would show 1.
        Assert.Equal(0.25f, motion.Object.GetComponent<Engine.Ui.CanvasGroup>()!.Alpha, 2); // a quarter of the way from hidden
        f.Seconds(0.5);
        Assert.Equal((MotionState.Open, MotionState.Open), (motion.motionState, below.motionState));
    }
}

/*
 * Checks how SimplePanel hands over to its next panel: at once without motions, otherwise after
 * closing those in ocmList, and after two seconds even if one of them is stuck. Chain builds panel
 * A with the component and an inactive panel B as its successor, and lets a second pass so that
 * A's motion is open. The tests then press or close, and read which of the two objects is active.
 */
using App.Ui.Motion;
using App.Ui.Panels;
using Engine.Diagnostics;
using Engine.Scenes;
using static App.Ui.Motion.EMBaseMotion;

namespace App.Tests.Ui;

public class SimplePanelTests
{
    private static (MotionFixture f, SceneObject a, SceneObject b, SimplePanel panel) Chain(bool withMotions = true)
    {
        SceneObject? a = null, b = null;
        SimplePanel? panel = null;
        var f = new MotionFixture().Start(f =>
        {
            a = f.Panel("A", motions: withMotions ? 1 : 0);
            if (withMotions) a.MotionOf().OpenAtStart = true; // this base does not open its motions
            // This motion sits on an inactive object when the panel is made, so it stays out of
            // ocmList. The tuple lets one expression set all three members.
            if (withMotions) f.Motion("Off", a, m => (m.OpenAtStart, m.openProp, m.closeProp) = (true, m.openProp.Alpha(0, 1), m.closeProp.Alpha(0, 1)), active: false);
            b = f.Panel("B", active: false, motions: 0);
            panel = a.AddComponent<SimplePanel>(p => p.nextPanel = b);
        });
        f.Seconds(1);
        return (f, a!, b!, panel!);
    }

    [Fact]
    public void Without_motions_it_leaves_within_the_call()
    {
        var (f, a, b, panel) = Chain(withMotions: false);
        using var _ = f;
        panel.PanelButtonPressed();
        Assert.Equal((false, true), (a.ActiveSelf, b.ActiveSelf));
    }

    [Fact]
    public void It_closes_and_waits_for_the_motions_that_were_active_when_it_was_made()
    {
        var (f, a, b, panel) = Chain();
        using var _ = f;
        Assert.Single(panel.ocmList);
        var off = a.Find("Off")!;
        off.SetActive(true);
        f.Seconds(2);
        Assert.True(panel.AllAnimationsOpen());

        panel.HandleCloseAnimations();
        // The motion switched on later is not told to close, and the panel does not wait for it
        // either.
        Assert.Equal(MotionState.Open, off.GetComponent<App.Ui.Motion.EMOpenCloseMotion>()!.motionState);
        f.Host.Step(3);
        Assert.False(b.ActiveSelf);
        f.Host.Step();
        Assert.Equal((false, true), (a.ActiveSelf, b.ActiveSelf));
    }

    [Fact]
    public void A_stuck_motion_is_given_up_after_two_seconds_with_two_lines()
    {
        var (f, a, b, panel) = Chain();
        using var _ = f;
        // An inactive object's motion makes no progress, so it does not reach Closed and the wait
        // has to time out.
        panel.ocmList[0].Object.SetActive(false);
        using var log = Log.Capture();
        panel.HandleCloseAnimations();
        // Sixteen frames of 1/8 s are exactly the two seconds, still without a log line; the next
        // frame gives up and leaves.
        f.Host.Step(16);
        Assert.Empty(log.Besides());
        f.Host.Step();
        Assert.Equal(["CheckForClosedState timeout!", "Item:AMotion0 (EMOpenCloseMotion)"], log.Besides());
        Assert.Equal((false, true), (a.ActiveSelf, b.ActiveSelf));
    }
}

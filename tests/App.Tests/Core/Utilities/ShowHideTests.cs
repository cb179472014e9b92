/*
 * Exercises the GeneralData calls that open and close a panel, with a motion on a child, on the
 * panel itself, or nowhere, and with a transition on the panel. Panel builds the closed panel, and
 * the tests then open or close it and compare the active flag, the motion's state and the end
 * callbacks. With a motion the end callback runs at once; an animated transition holds it back
 * until it has finished.
 */
using App.Core;
using App.Tests.Ui;
using App.Tests.Ui.Transitions;
using App.Ui.Motion;
using App.Ui.Transitions;
using Engine.Scenes;
using static App.Ui.Motion.EMBaseMotion;

namespace App.Tests.Core.Utilities;

public class ShowHideTests
{
    /// <summary>A closed panel, with a motion on a child, on the panel itself, or none.</summary>
    private static (MotionFixture, SceneObject Panel, EMOpenCloseMotion? Motion) Panel(string motionAt)
    {
        // Both locals are assigned inside the start callback; motion stays null when motionAt is
        // "none".
        SceneObject panel = null!;
        EMOpenCloseMotion? motion = null;
        var f = new MotionFixture().Start(f =>
        {
            panel = new SceneObject("Panel", f.Canvas, active: false);
            MotionFixture.PlaceFullScreen(panel.Transform);
            Action<EMOpenCloseMotion> configure = m =>
            {
                m.openProp.Alpha(0, 0.25f);
                m.closeProp.Alpha(0, 0.25f);
            };
            if (motionAt == "child") motion = f.Motion("Card", panel, configure);
            // With OpenAtStart off, switching the panel on leaves this motion Closed, so an
            // Opening state has to come from GeneralData.Open.
            if (motionAt == "self") motion = panel.AddComponent<EMOpenCloseMotion>(m =>
            {
                (m.OpenAtStart, m.motionName) = (false, "Panel");
                configure(m);
            });
        });
        f.Host.Step();
        return (f, panel, motion);
    }

    [Theory]
    [InlineData("child", false, MotionState.Opening)]
    [InlineData("self", false, MotionState.Closed)]
    [InlineData("self", true, MotionState.Opening)]
    public void Open_switches_the_panel_on_and_plays_a_motion_below_it_or_on_it_only_when_told(string motionAt, bool ignoreHierarchy, MotionState expected)
    {
        var (f, panel, motion) = Panel(motionAt);
        // The tuple cannot be declared with using, so this second variable is what disposes the
        // fixture at the end of the test.
        using var _ = f;
        var ended = 0;
        GeneralData.Open(panel, false, true, () => ended++, ignoreHierarchy);
        Assert.True(panel.ActiveSelf);
        Assert.Equal(expected, motion!.motionState);
        Assert.Equal(1, ended); // at once, not at the motion's end
    }

    /// <summary>
    /// In the "self" row the panel goes off without playing its motion, so the motion still reports
    /// the Open state it had reached.
    /// </summary>
    [Theory]
    [InlineData("child", true, MotionState.Closing)]
    [InlineData("self", false, MotionState.Open)]
    [InlineData("none", false, null)]
    public void Close_plays_a_motion_below_the_panel_and_otherwise_switches_it_off(string motionAt, bool staysOn, MotionState? expected)
    {
        var (f, panel, motion) = Panel(motionAt);
        using var _ = f;
        // Ignoring the hierarchy lets the "self" motion play too; without it that motion would
        // still be Closed when Close is called.
        GeneralData.Open(panel, false, true, null, ignoreHeirachy: true);
        // Four frames are enough for the opening to finish, so Close starts from a motion that is
        // Open.
        f.Host.Step(4);
        var ended = 0;
        GeneralData.Close(panel, false, true, () => ended++);
        Assert.Equal(staysOn, panel.ActiveSelf);
        Assert.Equal(expected, motion?.motionState);
        Assert.Equal(1, ended);
    }

    [Fact]
    public void A_transition_on_the_panel_itself_is_used_and_runs_the_end_actions_itself()
    {
        OpenClose transition = null!;
        using var f = new TransitionFixture(root => transition = TransitionFixture.Closed(root, "Panel"));
        var journal = new List<string>();
        GeneralData.Open(transition.Object, false, () => journal.Add("opened"));
        // The action has been handed over but waits for the transition, which needs the frames
        // stepped next.
        Assert.Empty(journal);
        f.Host.Step(3);
        Assert.Equal(["opened"], journal);
        // With true as the second argument the close completes inside the call: "closed" is in the
        // journal and the object is off without another frame.
        GeneralData.Close(transition.Object, true, true, () => journal.Add("closed"));
        Assert.Equal(["opened", "closed"], journal);
        Assert.False(transition.Object.ActiveSelf);
    }

    [Fact]
    public void CloseAllEOM_snaps_every_motion_below_closed_without_events()
    {
        var (f, panel, motion) = Panel("child");
        using var _ = f;
        GeneralData.Open(panel);
        f.Host.Step(4);
        // Drops the events of the opening, so the empty journal below speaks for CloseAllEOM
        // alone.
        f.Journal.Clear();
        GeneralData.CloseAllEOM(panel);
        Assert.Equal(MotionState.Closed, motion!.motionState);
        Assert.Empty(f.Journal);
    }
}

/*
 * Takes an EMSimpleMotion through one life: registered under its name, played, rewound, reset and
 * destroyed. A journal fed by its four events records which calls really started something. Time
 * moves only through the fixture, and each wait of 0.75 s outlasts the 0.5 s motion.
 */
using System.Numerics;
using App.Ui.Motion;
using Engine.Scenes;
using static App.Ui.Motion.EMBaseMotion;

namespace App.Tests.Ui;

/// <summary>The one-shot motion: played forwards from its rest pose, rewound back, each only from its end state, and kept in its own map of the manager.</summary>
public class SimpleMotionTests
{
    [Fact]
    public void Played_by_name_it_moves_to_its_pose_and_rewound_it_comes_back_each_only_from_the_state_it_ends_in()
    {
        EMSimpleMotion? m = null;
        var journal = new List<string>();
        using var f = new MotionFixture().Start(f =>
        {
            var o = new SceneObject("Badge", f.Canvas);
            MotionFixture.PlaceFullScreen(o.Transform);
            m = o.AddComponent<EMSimpleMotion>(s =>
            {
                s.motionName = "Badge";
                s.simpleProp.Scale(new Vector3(2, 2, 1), 0.5f);
                s.onPlayStart.AddListener(n => journal.Add("playStart " + n));
                s.onPlayEnd.AddListener(n => journal.Add("playEnd " + n));
                s.onRewindStart.AddListener(n => journal.Add("rewindStart " + n));
                s.onRewindEnd.AddListener(n => journal.Add("rewindEnd " + n));
            });
        });
        f.Host.Step();
        Assert.Same(m, EMMotionManager.For(f.Host).simpleMotions["Badge"]);
        Assert.Equal(MotionState.Closed, m!.motionState);

        // Neither call may do anything: the motion is closed, so there is nothing to rewind, and
        // the other name is not its own.
        m.RewindMotion("Badge");
        m.PlayMotion("Somebody else");
        Assert.Equal(MotionState.Closed, m.motionState);

        m.PlayMotion("Badge");
        f.Seconds(0.75);
        Assert.Equal((MotionState.Open, new Vector3(2, 2, 1)), (m.motionState, m.Transform.LocalScale));
        // Already open, so this play is ignored and the rewind right after it is the one that
        // runs. The journal proves it with a single playStart.
        m.PlayMotion("Badge");
        m.RewindMotion("Badge");
        f.Seconds(0.75);
        Assert.Equal((MotionState.Closed, Vector3.One), (m.motionState, m.Transform.LocalScale));
        Assert.Equal(["playStart Badge", "playEnd Badge", "rewindStart Badge", "rewindEnd Badge"], journal);

        m.PlayMotion("Badge");
        f.Seconds(0.75);
        // No time passes before the check: Reset closes the motion within the call, where a rewind
        // would need its half second.
        m.Reset("Badge");
        Assert.Equal(MotionState.Closed, m.motionState);
        // Destroying the object must also take its name out of the manager's map.
        m.Object.DestroyNow();
        Assert.Empty(EMMotionManager.For(f.Host).simpleMotions);
    }
}

/*
 * Checks the registry through which a motion can be opened, closed or switched by its name. Each
 * test builds motions inside the fixture's start callback, then takes the host's manager from
 * EMMotionManager.For and reads its openCloseMotions or drives it by name. Motions enter the
 * registry as they are created and leave it when their object is destroyed.
 */
using App.Ui.Motion;
using Engine.Scenes;
using static App.Ui.Motion.EMBaseMotion;

namespace App.Tests.Ui;

public class MotionManagerTests
{
    [Fact]
    public void Motions_register_by_name_and_a_taken_name_is_replaced()
    {
        EMOpenCloseMotion? first = null, second = null;
        using var f = new MotionFixture().Start(f =>
        {
            first = f.Motion("Same");
            second = f.Motion("Same");
        });
        var manager = EMMotionManager.For(f.Host);
        Assert.Equal(EMMotionManager.ObjectName, manager.Name);
        Assert.Same(first, manager.openCloseMotions["Same"]);
        // The first holder keeps the name. The later motion is renamed, and its motionName must
        // equal its new key, or calls by name would miss it.
        Assert.StartsWith("Motion2_", second!.motionName);
        Assert.Same(second, manager.openCloseMotions[second.motionName]);
    }

    [Fact]
    public void By_name_operations_act_on_the_named_motion_and_ignore_unknown_names()
    {
        EMOpenCloseMotion? m = null;
        using var f = new MotionFixture().Start(f => m = f.Motion("Dialog"));
        var manager = EMMotionManager.For(f.Host);
        manager.Open("Dialog");
        Assert.Equal(MotionState.Open, manager.GetState("Dialog"));
        manager.DisableUIElement("Dialog");
        Assert.False(m!.Object.ActiveSelf);
        manager.Close("Nobody");
        manager.SetStateToOpen("Nobody");
        // Closed is also the answer for a name nobody holds, so it doesn't prove that such a
        // motion exists.
        Assert.Equal(MotionState.Closed, manager.GetState("Nobody"));
    }

    [Fact]
    public void A_destroyed_motion_leaves_the_registry_even_without_a_name()
    {
        EMOpenCloseMotion? named = null, unnamed = null;
        using var f = new MotionFixture().Start(f =>
        {
            named = f.Motion("Named");
            unnamed = new SceneObject("Unnamed", f.Canvas).AddComponent<EMOpenCloseMotion>();
        });
        var manager = EMMotionManager.For(f.Host);
        Assert.Equal(2, manager.openCloseMotions.Count);
        named!.Object.DestroyNow();
        unnamed!.Object.DestroyNow();
        Assert.Empty(manager.openCloseMotions);
    }
}

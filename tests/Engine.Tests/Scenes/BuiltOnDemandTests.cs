/*
 * Tests scene objects whose content is made by a callback at first use. Start builds a small scene
 * with one such object, Screen, and returns a list that records each run of the callback and each
 * ObjectBuilt event. The tests then use, switch on, walk or destroy Screen and compare that list,
 * the fixture's journal and the object's children with what should have happened.
 */
using Engine.Scenes;

namespace Engine.Tests.Scenes;

public class BuiltOnDemandTests
{
    /// <summary>Root ─ Screen (built on demand: its own probe, and Inner with a probe) ; Root ─ Plain (probe)</summary>
    private static (SceneFixture Fixture, SceneObject Root, SceneObject Screen, List<string> Built) Start()
    {
        var fixture = new SceneFixture();
        SceneObject root = null!, screen = null!;
        var built = new List<string>();
        fixture.Start((f, scene) =>
        {
            root = new SceneObject("Root", scene);
            screen = SceneObject.BuiltOnDemand("Screen", root, s =>
            {
                // Recording the callback itself as well as the event shows that both happen once,
                // and in this order.
                built.Add("build");
                f.Probe(s, "screen");
                f.Add("Inner", s);
            });
            f.Add("Plain", root);
        });
        fixture.Host.Scenes.ObjectBuilt += o => built.Add("built:" + o.Name);
        return (fixture, root, screen, built);
    }

    /// <summary>
    /// Each entry pairs a name with an action that receives Root and Screen. The actions reach
    /// Screen directly or through its parent, and any one of them must be enough to build it.
    /// </summary>
    public static TheoryData<string, Action<SceneObject, SceneObject>> FirstUses => new()
    {
        { "switched on", (_, screen) => screen.SetActive(true) },
        { "searched from above", (root, _) => root.GetComponentsInChildren<Probe>(includeInactive: true) },
        { "found from above", (root, _) => root.GetComponentInChildren<Probe>(includeInactive: true) },
        { "its component asked for", (_, screen) => screen.GetComponent<Probe>() },
        { "its child looked up", (_, screen) => screen.FindChild("Inner") },
        { "its children counted", (_, screen) => Assert.Equal(1, screen.ChildCount) },
        { "a path through it", (root, _) => root.Find("Screen/Inner") },
        { "walked", (root, _) => root.SelfAndDescendants().ToList() },
        { "copied", (root, screen) => screen.Clone(root) },
        { "given a component", (_, screen) => screen.AddComponent<Probe>() },
    };

    [Theory]
    [MemberData(nameof(FirstUses))]
    public void Is_built_once_at_its_first_use_and_whole_from_then_on(string use, Action<SceneObject, SceneObject> firstUse)
    {
        var (fixture, root, screen, built) = Start();
        using var _ = fixture;
        Assert.False(screen.IsBuilt);
        Assert.Empty(built);

        firstUse(root, screen);
        // The second use must find the object already built. For "copied" it also shows that
        // cloning does not run the callback again for the copies.
        firstUse(root, screen);

        Assert.True(screen.IsBuilt, use);
        Assert.Equal(["build", "built:Screen"], built);
        // First matters for "given a component", which adds two more probes: the callback's probe
        // comes before them, so the build was done before the component was added.
        Assert.Equal("screen", screen.Components.OfType<Probe>().First().Label);
        Assert.Equal(["Inner"], screen.Children.Select(c => c.Name));
    }

    [Fact]
    public void Switched_on_it_is_built_before_its_handlers_run_in_hierarchy_order()
    {
        var (fixture, _, screen, _) = Start();
        using var _ = fixture;

        screen.SetActive(true);

        // Inner is made inside the callback, yet its handlers come after Screen's. Building
        // therefore runs no handlers, and activation then goes through the finished subtree from
        // parent to child.
        Assert.Equal(["screen.create", "screen.enable", "Inner.create", "Inner.enable"], fixture.TakeJournal());
        Assert.True(screen.ActiveInHierarchy);
        Assert.True(screen.FindChild("Inner")!.ActiveInHierarchy);
    }

    [Fact]
    public void Walks_that_leave_waiting_builds_alone_do_not_build_and_a_destroyed_one_is_never_built()
    {
        var (fixture, root, screen, built) = Start();
        using var _ = fixture;

        Assert.Equal(["Plain"], root.GetBuiltComponentsInChildren<Probe>().Select(p => p.Label));
        // The walk lists Screen itself but not Inner, which does not exist until the callback
        // runs.
        Assert.Equal(["Root", "Screen", "Plain"], root.SelfAndDescendants(buildOnDemand: false).Select(o => o.Name));
        // Switching off is not a use, so the object goes on waiting.
        screen.SetActive(false);
        Assert.False(screen.IsBuilt);

        screen.DestroyNow();
        // This search builds a waiting Screen in the theory above. After DestroyNow it finds Plain
        // alone and the callback stays unused.
        Assert.Equal(["Plain"], root.GetComponentsInChildren<Probe>(includeInactive: true).Select(p => p.Label));
        Assert.Empty(built);
    }
}

/*
 * Checks how scenes are loaded, unloaded and searched through the host's scene manager. Catalog
 * registers the scenes by name, and the two with probes write to the journal passed in, which
 * makes the order of teardown and build visible. A load request returns a handle at once; a test
 * steps one frame and then reads the handle, the set of loaded scenes and the log. Failed loads
 * end as done too, with no scene on the handle.
 */
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Scenes;

namespace Engine.Tests.Scenes;

public class SceneManagerTests
{
    /// <summary>
    /// Register returns the catalog, so a test can chain a further scene onto it. Tests that don't
    /// look at the journal pass an empty list.
    /// </summary>
    private static SceneCatalog Catalog(List<string> journal) => new SceneCatalog()
        .Register("first", s => new SceneObject("FirstRoot", s).AddComponent<Probe>(p => { p.Journal = journal; p.Label = "first"; }))
        .Register("second", s => new SceneObject("SecondRoot", s).AddComponent<Probe>(p => { p.Journal = journal; p.Label = "second"; }))
        .Register("extra", s => new SceneObject("ExtraRoot", s));

    [Fact]
    public void A_load_replaces_the_scene_at_the_end_of_the_frame_and_keeps_persistent_objects()
    {
        var journal = new List<string>();
        using var host = new HeadlessHost(Catalog(journal));
        host.Start("first");
        var keeper = new SceneObject("Keeper", host.Scenes.Active!);
        // Keeper sits in the scene that is about to be replaced; without this call it would go the
        // way of FirstRoot.
        host.Scenes.KeepAcrossLoads(keeper);
        // Drops the create and enable entries of the first load, so the journal starts at the
        // frame under test.
        journal.Clear();

        var load = host.Scenes.Load("second");
        Assert.True(host.Scenes.IsLoading);
        host.Step();
        Assert.True(load.IsDone);
        Assert.False(host.Scenes.IsLoading);
        Assert.Equal("second", host.Scenes.Active!.Name);
        Assert.False(keeper.IsDestroyed);
        Assert.True(keeper.ActiveInHierarchy);
        // The old scene still gets its whole frame (first, update, late) before it is torn down,
        // and only then is the new one built. "second" has no update entry, since its first frame
        // comes after this one.
        Assert.Equal("first.first first.update first.late first.disable first.destroy second.create second.enable", string.Join(" ", journal));
    }

    [Fact]
    public void Additive_loads_and_unloads_report_when_done()
    {
        using var host = new HeadlessHost(Catalog([]));
        host.Start("first");
        var load = host.Scenes.LoadAdditive("extra");
        Assert.False(load.IsDone);
        host.Step();
        Assert.True(load.IsDone);
        Assert.Equal("ExtraRoot", load.Scene!.RootObjects.Single().Name);
        Assert.Equal(2, host.Scenes.Loaded.Count);

        // The root is fetched before the unload, so that the object can still be examined once its
        // scene is gone.
        var root = load.Scene.RootObjects[0];
        host.Scenes.Unload("extra");
        host.Step();
        Assert.True(root.IsDestroyed);
        Assert.Single(host.Scenes.Loaded);
    }

    [Fact]
    public void An_unknown_scene_is_logged_and_loads_nothing()
    {
        using var host = new HeadlessHost(Catalog([]));
        host.Start("first");
        using var capture = Log.Capture();
        var load = host.Scenes.LoadAdditive("missing");
        host.Step();
        // A failed load must still report done, or code waiting on the handle would never go on;
        // the missing scene is what tells failure from success.
        Assert.True(load.IsDone);
        Assert.Null(load.Scene);
        Assert.Contains("Scene 'missing' is not registered.", capture.Messages);
    }

    [Fact]
    public void A_scene_whose_build_throws_is_logged_and_loads_nothing()
    {
        // The builder throws when the scene is built. Neither LoadAdditive nor Step may pass that
        // on: the handle ends without a scene and the host keeps running.
        var catalog = Catalog([]).Register("broken", _ => throw new InvalidOperationException("build broke"));
        using var host = new HeadlessHost(catalog);
        host.Start("first");
        using var capture = Log.Capture();
        var load = host.Scenes.LoadAdditive("broken");
        host.Step();
        Assert.True(load.IsDone);
        Assert.Null(load.Scene);
        Assert.True(host.IsRunning);
        Assert.Contains("build broke", capture.Messages);
    }

    [Fact]
    public void Tags_and_types_are_found_only_on_active_objects()
    {
        using var host = new HeadlessHost(Catalog([]));
        host.Start("first");
        var scene = host.Scenes.Active!;
        new SceneObject("On", scene) { Tag = "panel" }.AddComponent<Probe>();
        // Has the same tag and component as On, so being inactive is the only reason for it to be
        // left out. Counting inactive ones gives FirstRoot, On and Off, hence 3.
        new SceneObject("Off", scene, active: false) { Tag = "panel" }.AddComponent<Probe>();
        Assert.Equal(["On"], host.Scenes.FindAllWithTag("panel").Select(o => o.Name));
        Assert.Equal(2, host.Scenes.FindAll<Probe>().Count); // FirstRoot's probe and On's
        Assert.Equal(3, host.Scenes.FindAll<Probe>(includeInactive: true).Count);
    }
}

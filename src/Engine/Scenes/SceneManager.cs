using Engine.Diagnostics;
using Engine.Hosting;

namespace Engine.Scenes;

/// <summary>
/// The loaded scenes. Loads and unloads are queued and carried out at the end of the frame,
/// after the deferred destroys, so no handler sees a half-swapped scene.
/// </summary>
public sealed class SceneManager
{
    private readonly EngineHost host;
    private readonly List<Scene> loaded = [];
    private readonly List<SceneLoad> pending = [];

    internal SceneManager(EngineHost host, SceneCatalog catalog)
    {
        this.host = host;
        Catalog = catalog;
        Persistent = new Scene("KeepAcrossLoads", host);
        Persistent.MarkLoaded();
    }

    public SceneCatalog Catalog { get; }

    /// <summary>Holds the objects that survive scene loads.</summary>
    public Scene Persistent { get; }

    /// <summary>The first loaded scene: the one a plain load replaced last.</summary>
    public Scene? Active => loaded.Count > 0 ? loaded[0] : null;

    public IReadOnlyList<Scene> Loaded => loaded;

    /// <summary>True while a load or unload is waiting for the end of the frame.</summary>
    public bool IsLoading => pending.Count > 0;

    /// <summary>The number of scenes whose objects are live: the persistent one first, then the loaded ones in load order.</summary>
    public int LiveSceneCount => loaded.Count + 1;

    /// <summary>A live scene by position in frame order (see <see cref="LiveSceneCount"/>).</summary>
    public Scene LiveScene(int index) => index == 0 ? Persistent : loaded[index - 1];

    /// <summary>Replaces every loaded scene (not the persistent objects) with the named one.</summary>
    public SceneLoad Load(string name) => Queue(new SceneLoad(name, additive: false, unload: false));

    public SceneLoad LoadAdditive(string name) => Queue(new SceneLoad(name, additive: true, unload: false));

    public SceneLoad Unload(string name) => Queue(new SceneLoad(name, additive: true, unload: true));

    /// <summary>Moves a root object into the persistent scene so that loads do not destroy it.</summary>
    public void KeepAcrossLoads(SceneObject root) => root.MoveRootToScene(Persistent);

    /// <summary>An object built on demand has just been built (<see cref="SceneObject.BuiltOnDemand"/>).</summary>
    public event Action<SceneObject>? ObjectBuilt;

    internal void Built(SceneObject o) => ObjectBuilt?.Invoke(o);

    public Scene? Find(string name) => loaded.FirstOrDefault(s => s.Name == name);

    /// <summary>Every active object with the tag in the live scenes; inactive objects are never found by tag.</summary>
    public List<SceneObject> FindAllWithTag(string tag)
    {
        var found = new List<SceneObject>();
        for (int i = 0; i < LiveSceneCount; i++)
            foreach (var root in LiveScene(i).RootList)
                foreach (var o in root.SelfAndDescendants(includeInactive: false))
                    if (o.Tag == tag) found.Add(o);
        return found;
    }

    public SceneObject? FindWithTag(string tag) => FindAllWithTag(tag).FirstOrDefault();

    /// <summary>
    /// Every component of a type in the live scenes, in frame order. Without <paramref name="buildOnDemand"/>,
    /// objects whose build still waits (<see cref="SceneObject.BuiltOnDemand"/>) are left unbuilt and unsearched.
    /// </summary>
    public List<T> FindAll<T>(bool includeInactive = false, bool buildOnDemand = true) where T : class
    {
        var found = new List<T>();
        for (int i = 0; i < LiveSceneCount; i++)
            foreach (var root in LiveScene(i).RootList)
                root.CollectComponents(found, includeInactive, buildOnDemand);
        return found;
    }

    public T? FindFirst<T>(bool includeInactive = false, bool buildOnDemand = true) where T : class => FindAll<T>(includeInactive, buildOnDemand).FirstOrDefault();

    private SceneLoad Queue(SceneLoad load)
    {
        pending.Add(load);
        return load;
    }

    /// <summary>Builds and loads a scene at once; used for the first scene, before the first frame.</summary>
    internal Scene? LoadNow(string name, bool additive)
    {
        var build = Catalog.Find(name);
        if (build is null)
        {
            Log.Error($"Scene '{name}' is not registered.");
            return null;
        }
        if (!additive)
        {
            foreach (var s in loaded.ToArray()) s.DestroyAll();
            loaded.Clear();
        }
        return Build(name, build);
    }

    /// <summary>Builds a scene from a function rather than the catalog (tests, tools).</summary>
    public Scene LoadNow(string name, Action<Scene> build) =>
        Build(name, build) ?? throw new InvalidOperationException($"Scene '{name}' could not be built.");

    /// <summary>Builds and loads a scene; a build that throws is logged and loads nothing.</summary>
    private Scene? Build(string name, Action<Scene> build)
    {
        var scene = new Scene(name, host);
        try { build(scene); }
        catch (Exception e)
        {
            Log.Exception(e);
            scene.DestroyAll();
            return null;
        }
        loaded.Add(scene);
        scene.MarkLoaded();
        return scene;
    }

    internal void ProcessPending()
    {
        while (pending.Count > 0)
        {
            var load = pending[0];
            pending.RemoveAt(0);
            if (load.Unload)
            {
                var scene = Find(load.SceneName);
                if (scene is not null)
                {
                    scene.DestroyAll();
                    loaded.Remove(scene);
                }
            }
            else load.Scene = LoadNow(load.SceneName, load.Additive);
            load.IsDone = true;
        }
    }
}

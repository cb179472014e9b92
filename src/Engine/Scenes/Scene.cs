using Engine.Hosting;

namespace Engine.Scenes;

/// <summary>
/// A tree of objects under a name. While a scene is being built its objects run no handlers;
/// loading it runs the creation and enable handlers of every active object, in hierarchy order.
/// </summary>
public sealed class Scene
{
    private readonly List<SceneObject> roots = [];

    internal Scene(string name, EngineHost host)
    {
        Name = name;
        Host = host;
    }

    public string Name { get; }

    public EngineHost Host { get; }

    public bool IsLoaded { get; private set; }

    public IReadOnlyList<SceneObject> RootObjects => roots;

    internal List<SceneObject> RootList => roots;

    internal void AddRoot(SceneObject o) => roots.Add(o);

    internal void MarkLoaded()
    {
        IsLoaded = true;
        foreach (var root in roots.ToArray()) Lifecycle.Refresh(root);
    }

    internal void DestroyAll()
    {
        foreach (var root in roots.ToArray()) root.DestroyNow();
        IsLoaded = false;
    }

    /// <summary>A root object by exact name.</summary>
    public SceneObject? FindRoot(string name) => roots.FirstOrDefault(r => r.Name == name);

    public override string ToString() => Name;
}

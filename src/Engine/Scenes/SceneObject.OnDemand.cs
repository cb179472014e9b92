namespace Engine.Scenes;

public sealed partial class SceneObject
{
    private Action<SceneObject>? pendingBuild;

    /// <summary>
    /// Makes a switched-off object under <paramref name="parent"/> whose components and children
    /// <paramref name="build"/> makes only when first needed: when the object is switched on, copied,
    /// or anything asks for its components or children. A screen the student may never open then
    /// costs nothing at start, and everything that reaches into it finds it whole.
    /// </summary>
    public static SceneObject BuiltOnDemand(string name, SceneObject parent, Action<SceneObject> build) =>
        new(name, parent, active: false) { pendingBuild = build };

    /// <summary>False while the object's build is still waiting for its first use.</summary>
    public bool IsBuilt => pendingBuild is null;

    /// <summary>Runs the waiting build, if there is one; the scene manager then tells whoever listens.</summary>
    public void EnsureBuilt()
    {
        if (pendingBuild is not { } build) return;
        pendingBuild = null;
        build(this);
        Host.Scenes.Built(this);
    }

    /// <summary>Every component of a type on this object and below it, active or not, leaving objects whose build still waits as they are.</summary>
    public List<T> GetBuiltComponentsInChildren<T>() where T : class
    {
        var list = new List<T>();
        CollectComponents(list, includeInactive: true, buildOnDemand: false);
        return list;
    }
}

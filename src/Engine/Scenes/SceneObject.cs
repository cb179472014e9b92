using Engine.Hosting;

namespace Engine.Scenes;

/// <summary>
/// A node of a scene: a name, a tag, an on/off switch, ordered children and components.
/// Sibling order is draw order: the last child is drawn on top.
/// </summary>
public sealed partial class SceneObject
{
    private readonly List<SceneObject> children = [];
    private readonly List<Component> components = [];
    private bool activeSelf;
    private bool activeInHierarchy;

    /// <summary>Makes an object as the last child of <paramref name="parent"/>.</summary>
    public SceneObject(string name, SceneObject parent, bool active = true)
        : this(name, parent.Scene, parent, active) { }

    /// <summary>Makes a root object of <paramref name="scene"/>.</summary>
    public SceneObject(string name, Scene scene, bool active = true)
        : this(name, scene, null, active) { }

    private SceneObject(string name, Scene scene, SceneObject? parent, bool active)
    {
        Name = name;
        Scene = scene;
        activeSelf = active;
        Transform = new RectTransform(this);
        if (parent is null) scene.AddRoot(this);
        else parent.children.Add(this);
        Parent = parent;
        if (ActiveSelf && (parent?.activeInHierarchy ?? scene.IsLoaded)) Lifecycle.Activate(this);
    }

    public string Name { get; set; }

    public string Tag { get; set; } = "Untagged";

    public int InstanceId { get; } = InstanceIds.Next();

    public RectTransform Transform { get; }

    public Scene Scene { get; private set; }

    public EngineHost Host => Scene.Host;

    public SceneObject? Parent { get; private set; }

    public IReadOnlyList<SceneObject> Children
    {
        get
        {
            EnsureBuilt();
            return children;
        }
    }

    public IReadOnlyList<Component> Components
    {
        get
        {
            EnsureBuilt();
            return components;
        }
    }

    public int ChildCount => Children.Count;

    public SceneObject GetChild(int index) => Children[index];

    public bool IsDestroyed { get; internal set; }

    /// <summary>True once a deferred destroy has been asked for; the object still exists until the frame ends.</summary>
    public bool IsDestroyPending { get; internal set; }

    /// <summary>The object's own switch.</summary>
    public bool ActiveSelf => activeSelf;

    /// <summary>On, with every ancestor on, in a loaded scene.</summary>
    public bool ActiveInHierarchy => activeInHierarchy;

    internal bool ActiveInHierarchyField
    {
        get => activeInHierarchy;
        set => activeInHierarchy = value;
    }

    internal List<SceneObject> ChildList => children;

    internal List<Component> ComponentList => components;

    /// <summary>
    /// Switches the object on or off. Creation, enable and disable handlers of every object whose
    /// state changes run inside this call; switching off also stops the routines of its components.
    /// </summary>
    public void SetActive(bool value)
    {
        if (IsDestroyed || activeSelf == value) return;
        activeSelf = value;
        Lifecycle.Refresh(this);
    }

    public int SiblingIndex => Parent is null ? Scene.RootList.IndexOf(this) : Parent.children.IndexOf(this);

    private List<SceneObject> Siblings => Parent is null ? Scene.RootList : Parent.children;

    public void SetSiblingIndex(int index)
    {
        var siblings = Siblings;
        siblings.Remove(this);
        siblings.Insert(Math.Clamp(index, 0, siblings.Count), this);
        Transform.MarkHierarchyChanged();
        Host.LiveSetChanged();
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>
    /// Moves the object under a new parent (or to the roots of its scene when null), as its last child.
    /// With <paramref name="keepWorldPose"/> the world position, rotation and scale stay as they were.
    /// </summary>
    public void SetParent(SceneObject? parent, bool keepWorldPose = true)
    {
        if (parent == Parent || IsDestroyed) return;
        for (var p = parent; p is not null; p = p.Parent)
            if (p == this) throw new InvalidOperationException($"Cannot parent '{Name}' under its own descendant '{parent!.Name}'.");

        var pose = keepWorldPose ? Transform.CaptureWorldPose() : default;
        Siblings.Remove(this);
        Parent = parent;
        if (parent is null) Scene.RootList.Add(this);
        else
        {
            parent.children.Add(this);
            if (parent.Scene != Scene) MoveToScene(parent.Scene);
        }
        if (keepWorldPose) Transform.RestoreWorldPose(pose);
        Transform.MarkHierarchyChanged();
        Host.LiveSetChanged();
        Lifecycle.Refresh(this);
    }

    /// <summary>Moves a root object into another scene.</summary>
    internal void MoveRootToScene(Scene scene)
    {
        if (Parent is not null) throw new InvalidOperationException("Only root objects move between scenes.");
        Scene.RootList.Remove(this);
        MoveToScene(scene);
        Host.LiveSetChanged();
        scene.AddRoot(this);
        Lifecycle.Refresh(this);
    }

    private void MoveToScene(Scene scene)
    {
        Scene = scene;
        foreach (var child in children) child.MoveToScene(scene);
    }

    internal void DetachFromParent()
    {
        Siblings.Remove(this);
        Parent = null;
    }

    /// <summary>
    /// Copies this object with its components and children under <paramref name="parent"/>
    /// (or as a root of this object's scene). References inside the copy point into the copy.
    /// </summary>
    public SceneObject Clone(SceneObject? parent = null) => ObjectCloner.Clone(this, parent, Scene);

    /// <summary>The path from the root, names joined by "/".</summary>
    public string Path => Parent is null ? Name : Parent.Path + "/" + Name;

    /// <summary>This object is the other one or lies somewhere below it.</summary>
    public bool IsSelfOrDescendantOf(SceneObject ancestor)
    {
        for (var o = this; o is not null; o = o.Parent)
            if (o == ancestor) return true;
        return false;
    }

    public override string ToString() => Name;
}

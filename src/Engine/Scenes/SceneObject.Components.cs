namespace Engine.Scenes;

public sealed partial class SceneObject
{
    /// <summary>
    /// Adds a component. On an object that is active in a loaded scene its creation and enable
    /// handlers run at once; otherwise they wait until the object first becomes active.
    /// </summary>
    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Component component)
    {
        if (component.Object is not null) throw new InvalidOperationException("A component belongs to one object.");
        component.Object = this;
        return Attach(component);
    }

    /// <summary>Adds a component and sets its fields before any of its handlers run.</summary>
    public T AddComponent<T>(Action<T> configure) where T : Component, new()
    {
        var component = new T { Object = this };
        configure(component);
        return (T)Attach(component);
    }

    private Component Attach(Component component)
    {
        EnsureBuilt();
        components.Add(component);
        if (activeInHierarchy) Lifecycle.RefreshComponent(component);
        return component;
    }

    public T GetOrAddComponent<T>() where T : Component, new() => GetComponent<T>() ?? AddComponent<T>();

    public T? GetComponent<T>() where T : class
    {
        EnsureBuilt();
        foreach (var c in components)
            if (c is T t && !c.Destroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        EnsureBuilt();
        var list = new List<T>();
        foreach (var c in components)
            if (c is T t && !c.Destroyed) list.Add(t);
        return list;
    }

    /// <summary>The first component of a type on this object or below it, depth-first, this object first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return null;
        var own = GetComponent<T>(); // builds an object built on demand
        if (own is not null) return own;
        foreach (var child in children)
        {
            var found = child.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Every component of a type on this object and below it, in hierarchy order.</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectComponents(list, includeInactive);
        return list;
    }

    /// <param name="buildOnDemand">False to leave an object whose build still waits as it is, and not look into it.</param>
    internal void CollectComponents<T>(List<T> into, bool includeInactive, bool buildOnDemand = true) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return;
        if (buildOnDemand) EnsureBuilt();
        else if (!IsBuilt) return;
        foreach (var c in components)
            if (c is T t && !c.Destroyed) into.Add(t);
        foreach (var child in children) child.CollectComponents(into, includeInactive, buildOnDemand);
    }

    /// <summary>The nearest component of a type on this object or one of its ancestors.</summary>
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        for (var o = this; o is not null; o = o.Parent)
        {
            if (!includeInactive && !o.activeInHierarchy) continue;
            var found = o.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>The direct child with exactly this name, active or not.</summary>
    public SceneObject? FindChild(string name)
    {
        EnsureBuilt();
        foreach (var child in children)
            if (child.Name == name) return child;
        return null;
    }

    /// <summary>Follows a path of child names separated by "/" from this object.</summary>
    public SceneObject? Find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/'))
        {
            current = current.FindChild(part);
            if (current is null) return null;
        }
        return current;
    }

    /// <summary>The first object at or below this one whose name ends with <paramref name="suffix"/>, ignoring case.</summary>
    public SceneObject? FindBySuffix(string suffix, bool includeInactive = false)
    {
        if (!includeInactive && !activeInHierarchy) return null;
        if (Name.EndsWith(suffix, StringComparison.OrdinalIgnoreCase)) return this;
        EnsureBuilt();
        foreach (var child in children)
        {
            var found = child.FindBySuffix(suffix, includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>
    /// Visits this object and every descendant in hierarchy order (depth-first, parents first). Without
    /// <paramref name="buildOnDemand"/>, an object whose build still waits is visited but not built or entered.
    /// </summary>
    public IEnumerable<SceneObject> SelfAndDescendants(bool includeInactive = true, bool buildOnDemand = true)
    {
        if (!includeInactive && !activeInHierarchy) yield break;
        yield return this;
        if (buildOnDemand) EnsureBuilt();
        else if (!IsBuilt) yield break;
        for (int i = 0; i < children.Count; i++)
            foreach (var o in children[i].SelfAndDescendants(includeInactive, buildOnDemand))
                yield return o;
    }

    /// <summary>
    /// Sends a named message to every component of this object, enabled or not, synchronously.
    /// Components that do not handle the name ignore it.
    /// </summary>
    public void SendMessage(string name, object? argument = null)
    {
        var snapshot = components.ToArray();
        foreach (var c in snapshot)
            if (!c.Destroyed) Lifecycle.Guard(c, () => c.OnMessage(name, argument));
    }

    /// <summary>Sends a named message to this object and all its descendants, active or not, parents first.</summary>
    public void BroadcastMessage(string name, object? argument = null)
    {
        foreach (var o in SelfAndDescendants().ToArray()) o.SendMessage(name, argument);
    }
}

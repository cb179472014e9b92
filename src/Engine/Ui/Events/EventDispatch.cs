using Engine.Scenes;

namespace Engine.Ui.Events;

/// <summary>Delivers an event to the handlers of an object, or of the nearest ancestor that has one.</summary>
public static class EventDispatch
{
    /// <summary>Calls every active, enabled handler of type <typeparamref name="T"/> on the object; true when there was one.</summary>
    public static bool Execute<T>(SceneObject? target, Action<T> call) where T : class
    {
        if (target is null || !target.ActiveInHierarchy) return false;
        bool any = false;
        foreach (var handler in target.GetComponents<T>())
        {
            if (handler is Component { IsActiveAndEnabled: false }) continue;
            any = true;
            if (handler is Component c) Lifecycle.Guard(c, () => call(handler));
            else call(handler);
        }
        return any;
    }

    /// <summary>The object itself or its nearest ancestor with an active, enabled handler of the type; null for none.</summary>
    public static SceneObject? FindHandler<T>(SceneObject? start) where T : class
    {
        for (var o = start; o is not null; o = o.Parent)
            if (HasHandler<T>(o)) return o;
        return null;
    }

    /// <summary>Delivers to the nearest handler at or above the object; returns the object that handled it.</summary>
    public static SceneObject? ExecuteUpwards<T>(SceneObject? start, Action<T> call) where T : class
    {
        var target = FindHandler<T>(start);
        Execute(target, call);
        return target;
    }

    public static bool HasHandler<T>(SceneObject o) where T : class
    {
        if (!o.ActiveInHierarchy) return false;
        foreach (var handler in o.GetComponents<T>())
            if (handler is not Component { IsActiveAndEnabled: false }) return true;
        return false;
    }
}

using Engine.Diagnostics;

namespace Engine.Scenes;

/// <summary>
/// Runs the lifecycle handlers when activation, enabling or destruction changes an object.
/// Every step re-checks the state after a handler ran, because handlers may change the scene.
/// </summary>
internal static class Lifecycle
{
    public static void Activate(SceneObject o) => Refresh(o);

    /// <summary>Brings the object's "active in hierarchy" (and its subtree's) up to date.</summary>
    public static void Refresh(SceneObject o)
    {
        bool parentActive = o.Parent?.ActiveInHierarchy ?? o.Scene.IsLoaded;
        Apply(o, o.ActiveSelf && parentActive && !o.IsDestroyed);
    }

    private static void Apply(SceneObject o, bool active)
    {
        if (o.ActiveInHierarchyField == active) return;
        if (active) o.EnsureBuilt();
        o.ActiveInHierarchyField = active;

        var components = o.ComponentList.ToArray();
        foreach (var c in components)
        {
            if (o.ActiveInHierarchyField != active) break; // a handler flipped the object back; that call did the rest
            RefreshComponent(c);
        }
        if (!active) o.Host.Routines.StopAllOwnedBy(o);

        foreach (var child in o.ChildList.ToArray())
        {
            if (child.Parent != o) continue;
            Apply(child, child.ActiveSelf && o.ActiveInHierarchyField && !child.IsDestroyed);
        }
        o.Transform.MarkHierarchyChanged();
    }

    /// <summary>Runs creation and then enable or disable, as the component's state now calls for.</summary>
    public static void RefreshComponent(Component c)
    {
        var o = c.Object;
        if (c.Destroyed) return;
        if (o.ActiveInHierarchy && !c.Created)
        {
            c.MarkCreated();
            Guard(c, c.OnCreate);
        }
        bool shouldBeLive = o.ActiveInHierarchy && c.Enabled && !c.Destroyed;
        if (shouldBeLive && !c.Live)
        {
            c.MarkLive();
            Guard(c, c.OnEnable);
        }
        else if (!shouldBeLive && c.Live)
        {
            c.MarkNotLive();
            Guard(c, c.OnDisable);
        }
    }

    /// <summary>Destroys an object and its subtree now: disable handlers, then destruction handlers, parents first.</summary>
    public static void DestroyObject(SceneObject o)
    {
        if (o.IsDestroyed) return;
        o.IsDestroyed = true;
        Apply(o, false);
        RunDestroyHandlers(o);
        o.DetachFromParent();
    }

    private static void RunDestroyHandlers(SceneObject o)
    {
        o.IsDestroyed = true;
        foreach (var c in o.ComponentList.ToArray()) FinishComponent(c);
        foreach (var child in o.ChildList.ToArray()) RunDestroyHandlers(child);
    }

    public static void DestroyComponent(Component c)
    {
        if (c.Destroyed) return;
        if (c.Live)
        {
            c.MarkNotLive();
            Guard(c, c.OnDisable);
        }
        c.Object.Host.Routines.StopAllOwnedBy(c);
        FinishComponent(c);
        c.Object.ComponentList.Remove(c);
    }

    private static void FinishComponent(Component c)
    {
        if (c.Destroyed) return;
        c.MarkDestroyed();
        if (c.Created) Guard(c, c.OnDestroy);
    }

    public enum FrameHandler { FirstFrame, Update, LateUpdate }

    /// <summary>Runs a per-frame handler without making a delegate, so an idle frame allocates nothing.</summary>
    public static void Call(Component c, FrameHandler handler)
    {
        try
        {
            switch (handler)
            {
                case FrameHandler.FirstFrame: c.OnFirstFrame(); break;
                case FrameHandler.Update: c.OnUpdate(); break;
                case FrameHandler.LateUpdate: c.OnLateUpdate(); break;
            }
        }
        catch (Exception e) { Log.Exception(e, c); }
    }

    /// <summary>Runs a handler; an exception is logged with its component and never stops the frame.</summary>
    public static void Guard(Component c, Action handler)
    {
        try { handler(); }
        catch (Exception e) { Log.Exception(e, c); }
    }
}

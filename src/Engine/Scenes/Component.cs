using System.Collections;
using Engine.Hosting;
using Engine.Timing;

namespace Engine.Scenes;

/// <summary>
/// A piece of behaviour on a scene object. Handlers run as described in docs/architecture.md:
/// creation once, enable/disable on each change of "active and enabled", first frame before the
/// first per-frame call, then per frame and late per frame while live.
/// </summary>
public abstract class Component
{
    private bool enabled = true;

    internal ComponentState State { get; private set; }

    internal bool Created => State != ComponentState.New;
    internal bool Started => State is ComponentState.Running or ComponentState.Disabled;
    internal bool Live => State is ComponentState.Enabled or ComponentState.Running; // OnEnable has run and OnDisable has not yet
    internal bool Destroyed => State == ComponentState.Destroyed;

    internal void MarkCreated() => State = ComponentStates.Create(State);
    internal void MarkLive()
    {
        State = ComponentStates.GoLive(State);
        Object.Host.LiveSetChanged();
        Object.Transform.MarkSubtreeChanged();
    }

    internal void MarkNotLive()
    {
        State = ComponentStates.LeaveLive(State);
        Object.Host.LiveSetChanged();
        Object.Transform.MarkSubtreeChanged();
    }

    internal void MarkStarted() => State = ComponentStates.Start(State);
    internal void MarkDestroyed() => State = ComponentStates.Destroy(State);

    public SceneObject Object { get; internal set; } = null!;

    public int InstanceId { get; private set; } = InstanceIds.Next();

    public RectTransform Transform => Object.Transform;

    public string Name => Object.Name;

    public EngineHost Host => Object.Host;

    public FrameTime Time => Host.Time;

    public bool IsDestroyed => Destroyed;

    /// <summary>The component's own switch; handlers run only while it and its object are on.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            if (Object is { ActiveInHierarchy: true }) Lifecycle.RefreshComponent(this);
        }
    }

    public bool IsActiveAndEnabled => enabled && !Destroyed && Object is { ActiveInHierarchy: true };

    // Lifecycle handlers. Each may change the scene; the engine re-checks state after every call.
    protected internal virtual void OnCreate() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void OnFirstFrame() { }
    protected internal virtual void OnUpdate() { }
    protected internal virtual void OnLateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }
    protected internal virtual void OnPause(bool paused) { }
    protected internal virtual void OnFocus(bool focused) { }
    protected internal virtual void OnQuit() { }

    /// <summary>A named message sent to the object (see <see cref="SceneObject.SendMessage"/>). Unknown names are ignored.</summary>
    protected internal virtual void OnMessage(string name, object? argument) { }

    /// <summary>Called on the copy after <see cref="SceneObject.Clone"/>; references have already been remapped.</summary>
    protected internal virtual void OnCloned() { }

    /// <summary>A copy with the same field values and fresh engine state, not yet on any object.</summary>
    internal Component CopyForClone()
    {
        var copy = (Component)MemberwiseClone();
        copy.Object = null!;
        copy.InstanceId = InstanceIds.Next();
        copy.State = ComponentState.New;
        return copy;
    }

    /// <summary>Starts a step routine owned by this component; it runs to its first wait at once.</summary>
    public Routine StartRoutine(IEnumerator steps) => Host.Routines.Start(this, steps);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines() => Host.Routines.StopAllOwnedBy(this);

    /// <summary>Removes the component at the end of the current frame.</summary>
    public void Destroy() => Host.DeferDestroy(this);

    /// <summary>Removes the component now: its disable and destruction handlers run inside this call.</summary>
    public void DestroyNow() => Lifecycle.DestroyComponent(this);

    public T? GetComponent<T>() where T : class => Object.GetComponent<T>();

    public T AddComponent<T>() where T : Component, new() => Object.AddComponent<T>();

    public override string ToString() => $"{Object?.Name ?? "?"} ({GetType().Name})";
}

using Engine.Backend;
using Engine.Diagnostics;
using Engine.Scenes;
using Engine.Threading;
using Engine.Timing;

namespace Engine.Hosting;

/// <summary>
/// Runs scenes frame by frame. One frame is, in this order: clock, input (frame systems), posted
/// main-thread actions, first-frame handlers, per-frame handlers, routines, late handlers, layout,
/// draw, end-of-frame routines, deferred destroys, pending scene loads, and a permitted quit.
/// </summary>
public class EngineHost : IDisposable
{
    private readonly List<IFrameSystem> systems = [];
    private readonly List<object> deferredDestroys = [];
    private readonly List<Action> loadHooks = [];
    private readonly List<Component> live = [];
    private int liveVersion;
    private int collectedVersion = -1;
    private bool quitPending;
    private bool started;

    public EngineHost(IClock clock, IWindowBackend window, SceneCatalog catalog, HostOptions? options = null)
    {
        options ??= new HostOptions();
        Window = window;
        Time = new FrameTime(clock);
        Random = new SeededRandom(options.RandomSeed);
        Routines = new RoutineScheduler(Time);
        MainThread = new MainThreadQueue();
        Scenes = new SceneManager(this, catalog);
        Application = new ApplicationServices(this, window, options);
    }

    public IWindowBackend Window { get; }
    public FrameTime Time { get; }
    public SeededRandom Random { get; }
    public RoutineScheduler Routines { get; }
    public MainThreadQueue MainThread { get; }
    public SceneManager Scenes { get; }
    public ApplicationServices Application { get; }

    public bool IsRunning { get; private set; }
    public bool IsPaused { get; private set; }
    public bool IsFocused { get; private set; } = true;

    /// <summary>The window has no focus and the program does not run in the background: the window host runs only a few frames a second.</summary>
    public bool Dozing => !IsFocused && !Application.RunInBackground;

    /// <summary>Per-host services that later layers hang on the host (the interface root, input, sound).</summary>
    public ServiceBag Services { get; } = new();

    public void AddSystem(IFrameSystem system) => systems.Add(system);

    /// <summary>
    /// Adds code that runs once, after the first scene's objects were made and their creation
    /// handlers ran, and before any first-frame handler.
    /// </summary>
    public void AddLoadHook(Action hook) => loadHooks.Add(hook);

    /// <summary>Loads the first scene by name; its creation and enable handlers run inside this call.</summary>
    public Scene? Start(string firstScene)
    {
        var scene = BeginStart(() => Scenes.LoadNow(firstScene, additive: false));
        return scene;
    }

    /// <summary>Starts with a scene built by the given function rather than from the catalog.</summary>
    public Scene Start(string name, Action<Scene> build) => BeginStart(() => Scenes.LoadNow(name, build))!;

    private Scene? BeginStart(Func<Scene?> load)
    {
        if (started) throw new InvalidOperationException("The host has already started.");
        started = true;
        IsRunning = true;
        var scene = load();
        foreach (var hook in loadHooks)
        {
            try { hook(); }
            catch (Exception e) { Log.Exception(e); }
        }
        return scene;
    }

    /// <summary>Runs one whole frame.</summary>
    public void RunFrame()
    {
        if (!IsRunning) return;
        Time.BeginFrame();
        Window.PollEvents();
        TrackWindowState();
        RunSystems(FramePhase.BeginFrame);
        MainThread.RunPending();

        CollectLive();
        foreach (var c in live)
            if (c.Live && !c.Started)
            {
                c.MarkStarted();
                Lifecycle.Call(c, Lifecycle.FrameHandler.FirstFrame);
            }
        foreach (var c in live)
            if (c.Live && c.Started) Lifecycle.Call(c, Lifecycle.FrameHandler.Update);

        Routines.RunUpdatePhase();

        CollectLive();
        foreach (var c in live)
            if (c.Live && c.Started) Lifecycle.Call(c, Lifecycle.FrameHandler.LateUpdate);

        RunSystems(FramePhase.Layout);
        Window.BeginDraw();
        RunSystems(FramePhase.Draw);
        Window.EndDraw();

        Routines.RunEndOfFramePhase();
        RunDeferredDestroys();
        Scenes.ProcessPending();
        RunSystems(FramePhase.EndFrame);
        if (Window.CloseRequested) Application.Quit();
        if (quitPending) Shutdown();
    }

    private enum FramePhase { BeginFrame, Layout, Draw, EndFrame }

    /// <summary>Runs every frame system's turn; one that throws is logged and the others still run, as with handlers.</summary>
    private void RunSystems(FramePhase phase)
    {
        for (int i = 0; i < systems.Count; i++)
        {
            try
            {
                switch (phase)
                {
                    case FramePhase.BeginFrame: systems[i].BeginFrame(this); break;
                    case FramePhase.Layout: systems[i].Layout(this); break;
                    case FramePhase.Draw: systems[i].Draw(this); break;
                    case FramePhase.EndFrame: systems[i].EndFrame(this); break;
                }
            }
            catch (Exception e) { Log.Exception(e); }
        }
    }

    private void TrackWindowState()
    {
        bool focused = Window.IsFocused && !Window.IsMinimized;
        if (focused != IsFocused) SetFocused(focused);
        bool paused = Window.IsMinimized || !Window.IsFocused;
        if (paused != IsPaused) SetPaused(paused);
    }

    /// <summary>Tells every live component that the program was paused or resumed.</summary>
    public void SetPaused(bool paused)
    {
        IsPaused = paused;
        ForEachLive(c => c.OnPause(paused));
    }

    public void SetFocused(bool focused)
    {
        IsFocused = focused;
        ForEachLive(c => c.OnFocus(focused));
    }

    private void ForEachLive(Action<Component> handler)
    {
        // Its own list: this may run from inside a per-frame handler while the frame's list is in use.
        var snapshot = new List<Component>();
        CollectLive(snapshot);
        foreach (var c in snapshot)
            if (c.Live) Lifecycle.Guard(c, () => handler(c));
    }

    /// <summary>
    /// Something changed which components are live or the order they run in (a component went live
    /// or stopped, an object moved in the hierarchy): the frame's list is made again when next needed.
    /// </summary>
    internal void LiveSetChanged() => liveVersion++;

    /// <summary>The frame's list of live components, walked from the scenes only when it changed.</summary>
    private void CollectLive()
    {
        if (collectedVersion == liveVersion) return;
        CollectLive(live);
        collectedVersion = liveVersion;
    }

    /// <summary>Live components of every live scene in hierarchy order, persistent objects first.</summary>
    private void CollectLive(List<Component> into)
    {
        into.Clear();
        for (int i = 0; i < Scenes.LiveSceneCount; i++)
        {
            var roots = Scenes.LiveScene(i).RootList;
            for (int r = 0; r < roots.Count; r++) CollectLive(roots[r], into);
        }
    }

    private static void CollectLive(SceneObject o, List<Component> into)
    {
        if (!o.ActiveInHierarchy) return;
        var components = o.ComponentList;
        for (int i = 0; i < components.Count; i++)
            if (components[i].Live) into.Add(components[i]);
        var children = o.ChildList;
        for (int i = 0; i < children.Count; i++) CollectLive(children[i], into);
    }

    internal void DeferDestroy(object target) => deferredDestroys.Add(target);

    private void RunDeferredDestroys()
    {
        // Destruction handlers may ask for more destroys; those run in this same pass.
        for (int i = 0; i < deferredDestroys.Count; i++)
        {
            switch (deferredDestroys[i])
            {
                case SceneObject o: o.DestroyNow(); break;
                case Component c: c.DestroyNow(); break;
            }
        }
        deferredDestroys.Clear();
    }

    internal void QuitAtEndOfFrame() => quitPending = true;

    /// <summary>Ends the session: pause and quit handlers, then every object is destroyed so its end handlers run.</summary>
    private void Shutdown()
    {
        quitPending = false;
        if (!IsPaused) SetPaused(true);
        ForEachLive(c => c.OnQuit());
        for (int i = Scenes.LiveSceneCount - 1; i >= 0; i--) Scenes.LiveScene(i).DestroyAll();
        IsRunning = false;
    }

    public virtual void Dispose()
    {
        if (IsRunning) Shutdown();
        Window.Dispose();
        GC.SuppressFinalize(this);
    }
}

using App.Core;
using Engine.Hosting;
using Engine.Scenes;

namespace App.Ui.Motion;

/// <summary>The registry of motions by name, and the by-name operations on them.</summary>
public sealed class EMMotionManager : Component
{
    public const string ObjectName = "EMMotionManager";

    public readonly Dictionary<string, EMSimpleMotion> simpleMotions = [];
    public readonly Dictionary<string, EMOpenCloseMotion> openCloseMotions = [];

    /// <summary>The host's manager: the known one, else the first in the scenes, else a new one that survives scene loads.</summary>
    public static EMMotionManager For(EngineHost host)
    {
        var manager = Existing(host);
        if (manager is not null) return manager;
        var o = new SceneObject(ObjectName, host.Scenes.Persistent);
        manager = o.AddComponent<EMMotionManager>();
        HostInstances.Of(host).Set(manager);
        return manager;
    }

    /// <summary>The host's manager when there is one, without making one.</summary>
    public static EMMotionManager? Existing(EngineHost host)
    {
        var instances = HostInstances.Of(host);
        if (instances.Find<EMMotionManager>() is { IsDestroyed: false } known) return known;
        // A service, never part of a screen built on first use: the search leaves those unbuilt.
        var found = host.Scenes.FindFirst<EMMotionManager>(includeInactive: true, buildOnDemand: false);
        if (found is not null) instances.Set(found);
        return found;
    }

    protected override void OnDestroy()
    {
        HostInstances.Of(Host).Clear(this);
    }

    /// <summary>Adds the motion under its name in the map of its kind; false when the name is taken there by another motion.</summary>
    public bool RegisterMotion(EMBaseMotion motion) => motion switch
    {
        EMOpenCloseMotion openClose => Register(openCloseMotions, openClose),
        EMSimpleMotion simple => Register(simpleMotions, simple),
        _ => false,
    };

    private static bool Register<T>(Dictionary<string, T> map, T motion) where T : EMBaseMotion
    {
        var name = motion.motionName;
        if (map.TryGetValue(name, out var known)) return known == motion;
        map[name] = motion;
        return true;
    }

    /// <summary>Removes the motion from the map of its kind, also when it was registered under a name it no longer reads as.</summary>
    public void UnRegisterMotion(EMBaseMotion motion)
    {
        if (motion is EMSimpleMotion simple) Unregister(simpleMotions, simple);
        else if (motion is EMOpenCloseMotion openClose) Unregister(openCloseMotions, openClose);
    }

    private static void Unregister<T>(Dictionary<string, T> map, T motion) where T : EMBaseMotion
    {
        foreach (var (name, known) in map)
            if (known == motion)
            {
                map.Remove(name);
                return;
            }
    }

    private EMOpenCloseMotion? Find(string name) => openCloseMotions.GetValueOrDefault(name);

    public void Open(string name) => Find(name)?.Open(false);

    public void Close(string name) => Find(name)?.Close(false);

    public void ShowUIElement(string name) => Find(name)?.ShowUIElement();

    public void HideUIElement(string name) => Find(name)?.HideUIElement();

    public void EnableUIElement(string name) => Find(name)?.Object.SetActive(true);

    public void DisableUIElement(string name) => Find(name)?.Object.SetActive(false);

    public void SetStateToOpen(string name) => Find(name)?.SetStateToOpen();

    public void SetStateToClose(string name) => Find(name)?.SetStateToClose();

    /// <summary>The named motion's state; <see cref="EMBaseMotion.MotionState.Closed"/> when no motion has the name.</summary>
    public EMBaseMotion.MotionState GetState(string name) => Find(name)?.motionState ?? EMBaseMotion.MotionState.Closed;
}

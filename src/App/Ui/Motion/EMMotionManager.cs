using Engine.Hosting;
using Engine.Scenes;

namespace App.Ui.Motion;

/// <summary>The registry of motions by name, and the by-name operations on them.</summary>
public sealed class EMMotionManager : Component
{
    public const string ObjectName = "EMMotionManager";

    private static EMMotionManager? instance;

    public readonly Dictionary<string, EMSimpleMotion> simpleMotions = [];
    public readonly Dictionary<string, EMOpenCloseMotion> openCloseMotions = [];

    internal static void ResetStatics() => instance = null;

    /// <summary>The host's manager: the known one, else the first in the scenes, else a new one that survives scene loads.</summary>
    public static EMMotionManager For(EngineHost host)
    {
        var manager = Existing(host);
        if (manager is not null) return manager;
        var o = new SceneObject(ObjectName, host.Scenes.Persistent);
        return instance = o.AddComponent<EMMotionManager>();
    }

    /// <summary>The host's manager when there is one, without making one.</summary>
    public static EMMotionManager? Existing(EngineHost host)
    {
        if (instance is { IsDestroyed: false } && instance.Host == host) return instance;
        // A service, never part of a screen built on first use: the search leaves those unbuilt.
        instance = host.Scenes.FindFirst<EMMotionManager>(includeInactive: true, buildOnDemand: false);
        return instance;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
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

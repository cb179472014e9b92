using Engine.Hosting;
using Engine.Scenes;

namespace App.Core;

/// <summary>
/// The one instance of each root-scene component on a host (the state object, the sign-in, the hub screen, …),
/// kept in the host's services so that nothing of one scene or host lives in a static. Each such component
/// registers itself when it is made and offers <c>Of(host)</c> to reach it.
/// </summary>
public sealed class HostInstances
{
    private readonly Dictionary<Type, Component> byType = [];

    /// <summary>The registry of a host, made on first use.</summary>
    public static HostInstances Of(EngineHost host)
    {
        if (host.Services.Find<HostInstances>() is { } instances) return instances;
        instances = new HostInstances();
        host.Services.Add(instances);
        return instances;
    }

    public T? Find<T>() where T : Component => byType.TryGetValue(typeof(T), out var c) ? (T)c : null;

    public void Set<T>(T component) where T : Component => byType[typeof(T)] = component;

    /// <summary>Forgets <paramref name="component"/> when it is the one registered.</summary>
    public void Clear<T>(T component) where T : Component
    {
        if (Find<T>() == component) byType.Remove(typeof(T));
    }
}

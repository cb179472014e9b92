using Engine.Scenes;

namespace App.Core.Utilities;

/// <summary>
/// A component of which the app keeps exactly one: the one in the loaded scenes, or one made on
/// demand that survives scene loads. Once a T has ended, no new one is made.
/// </summary>
public abstract class Singleton<T> : Component where T : Singleton<T>, new()
{
    private static readonly object @lock = new();

    public static T? Instance
    {
        get
        {
            var instances = HostInstances.Of(AppHost.Current);
            // The one that ended stays registered, so that no new one is made.
            if (instances.Find<T>() is { IsDestroyed: true })
            {
                Debug.LogWarning("[Singleton] Instance '" + typeof(T).Name + "' already destroyed on application quit. Won't create again - returning null.");
                return null;
            }
            if (instances.Find<T>() is null) CreateInstance();
            return instances.Find<T>();
        }
    }

    /// <summary>Finds or makes the instance when there is none.</summary>
    public static void CreateInstance()
    {
        lock (@lock)
        {
            var instances = HostInstances.Of(AppHost.Current);
            if (instances.Find<T>() is not null) return;
            var scenes = AppHost.Current.Scenes;
            var found = scenes.FindAll<T>();
            var instance = found.FirstOrDefault();
            if (instance is not null) instances.Set(instance);
            if (found.Count > 1)
            {
                Debug.LogError("[Singleton] Something went really wrong  - there should never be more than 1 singleton! Reopening the scene might fix it.");
                return;
            }
            if (instance is null)
            {
                var holder = new SceneObject("(singleton) " + typeof(T).Name, scenes.Persistent);
                instance = holder.AddComponent<T>();
                instances.Set(instance);
                Debug.Log("[Singleton] An instance of " + typeof(T).Name + " is needed in the scene, so '" + holder.Name + "' was created to survive scene changes.");
            }
            else Debug.Log("[Singleton] Using instance already created: " + instance.Object.Name);
        }
    }
}

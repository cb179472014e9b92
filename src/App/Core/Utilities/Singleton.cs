using Engine.Scenes;

namespace App.Core.Utilities;

/// <summary>
/// A component of which the app keeps exactly one: the one in the loaded scenes, or one made on
/// demand that survives scene loads. Once a T has ended, no new one is made.
/// </summary>
public abstract class Singleton<T> : Component where T : Singleton<T>, new()
{
    private static T? instance;
    private static readonly object @lock = new();
    private static bool applicationIsQuitting;

    public static T? Instance
    {
        get
        {
            if (applicationIsQuitting)
            {
                Debug.LogWarning("[Singleton] Instance '" + typeof(T).Name + "' already destroyed on application quit. Won't create again - returning null.");
                return null;
            }
            if (instance is null) CreateInstance();
            return instance;
        }
    }

    /// <summary>Finds or makes the instance when there is none.</summary>
    public static void CreateInstance()
    {
        lock (@lock)
        {
            if (instance is not null) return;
            var scenes = AppHost.Current.Scenes;
            var found = scenes.FindAll<T>();
            instance = found.FirstOrDefault();
            if (found.Count > 1)
            {
                Debug.LogError("[Singleton] Something went really wrong  - there should never be more than 1 singleton! Reopening the scene might fix it.");
                return;
            }
            if (instance is null)
            {
                var holder = new SceneObject("(singleton) " + typeof(T).Name, scenes.Persistent);
                instance = holder.AddComponent<T>();
                Debug.Log("[Singleton] An instance of " + typeof(T).Name + " is needed in the scene, so '" + holder.Name + "' was created to survive scene changes.");
            }
            else Debug.Log("[Singleton] Using instance already created: " + instance.Object.Name);
        }
    }

    protected override void OnDestroy() => applicationIsQuitting = true;

    /// <summary>Forgets the instance and the ended flag, so each test starts as a fresh process would.</summary>
    internal static void ResetForTests()
    {
        instance = null;
        applicationIsQuitting = false;
    }
}

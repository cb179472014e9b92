using Engine.Scenes;

namespace App.Core.Apps;

/// <summary>Builds one app type root per <see cref="APPTYPE"/> member, named after it.</summary>
public static class AppTypeRoots
{
    public static void Build(SceneObject parent)
    {
        foreach (var kind in Enum.GetValues<APPTYPE>())
            new SceneObject(kind.ToString(), parent, active: false).AddComponent<AppType>(root => root.appType = kind);
    }
}

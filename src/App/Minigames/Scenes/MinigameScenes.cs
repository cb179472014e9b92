using Engine.Scenes;

namespace App.Minigames.Scenes;

/// <summary>The minigame scenes compiled into the app, registered by name so that a course can take its minigame from one.</summary>
public static class MinigameScenes
{
    public static readonly IReadOnlyList<(string Name, Action<Scene> Build)> BuiltIn =
    [
        (PhishingCheckScene.Name, PhishingCheckScene.Build),
    ];

    public static SceneCatalog Register(SceneCatalog catalog)
    {
        foreach (var (name, build) in BuiltIn) catalog.Register(name, build);
        return catalog;
    }
}

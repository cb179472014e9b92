using Engine.Scenes;

namespace App.Core;

/// <summary>The scenes of the app, built in code.</summary>
public static class AppScenes
{
    public const string AppName = "ComplianceTrainer";
    public const string Root = "Root";

    public static SceneCatalog Catalog() => new SceneCatalog().Register(Root, BuildRoot);

    private static void BuildRoot(Scene scene)
    {
        _ = new SceneObject("Canvas", scene);
    }
}

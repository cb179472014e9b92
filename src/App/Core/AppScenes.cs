using App.Core.Apps;
using App.Core.Content;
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
        // The translation service sits at the top of the screens, so its one pass reaches every text on them.
        new SceneObject("Canvas", scene).AddComponent<translate>(t => t.translations = TextAsset.ShippedTranslations());
        var app = new SceneObject("App", scene);
        var stateObject = new SceneObject("GeneralData", app);
        var state = stateObject.AddComponent<GeneralData>();
        stateObject.AddComponent<OfflineContentStart>();
        CourseLoaders.Build(stateObject, state);
        AppTypeRoots.Build(app);
    }
}

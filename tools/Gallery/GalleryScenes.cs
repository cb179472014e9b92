using Engine.Scenes;

namespace Gallery;

/// <summary>The engine-only scenes: every interface element on one screen, the controls, a video and a small world.</summary>
public static class GalleryScenes
{
    public const string Gallery = "gallery";

    /// <summary>A catalog of these scenes alone.</summary>
    public static SceneCatalog Catalog()
    {
        var catalog = new SceneCatalog();
        Register(catalog);
        return catalog;
    }

    public static void Register(SceneCatalog catalog)
    {
        catalog.Register(Gallery, GalleryScene.Build);
        catalog.Register(ControlsScene.Name, ControlsScene.Build);
        catalog.Register(VideoScene.Name, VideoScene.Build);
        catalog.Register(WorldScene.Name, WorldScene.Build);
    }
}

using App.Core;
using Engine.Scenes;
using SceneViewer.Gallery;

namespace SceneViewer;

/// <summary>The scenes the viewer can open: the toolkit gallery and the app's own scenes.</summary>
public static class ViewerScenes
{
    public const string Gallery = "gallery";

    public static SceneCatalog Catalog()
    {
        var catalog = AppScenes.Catalog();
        catalog.Register(Gallery, GalleryScene.Build);
        return catalog;
    }
}

using App.Core;
using Engine.Scenes;
using SceneViewer.AppScreens;
using SceneViewer.Gallery;
using SceneViewer.Motions;

namespace SceneViewer;

/// <summary>The scenes the viewer can open: the toolkit gallery and the app's own scenes.</summary>
public static class ViewerScenes
{
    public const string Gallery = "gallery";

    public static SceneCatalog Catalog()
    {
        var catalog = AppScenes.Catalog();
        catalog.Register(Gallery, GalleryScene.Build);
        catalog.Register(ControlsScene.Name, ControlsScene.Build);
        catalog.Register(MotionsScene.Name, MotionsScene.Build);
        SharedDialogScenes.Register(catalog);
        return catalog;
    }
}

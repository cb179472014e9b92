/*
 * Assembles the one catalogue from which the viewer opens scenes by name. Catalog takes the app's
 * catalogue, registers the gallery and the viewer's own scenes into that same object, and returns
 * it. A registration hands over a name and a build delegate, so the scene itself is put together
 * later, when the delegate is run.
 */
using App.Composition;
using Engine.Scenes;
using Gallery;
using SceneViewer.AppScreens;
using SceneViewer.Motions;
using SceneViewer.Widgets;

namespace SceneViewer;

/// <summary>The scenes the viewer can open: the toolkit gallery and the app's own scenes.</summary>
public static class ViewerScenes
{
    /// <summary>
    /// Repeats the gallery's name as a constant here, where ViewerOptions takes its default scene
    /// from.
    /// </summary>
    public const string Gallery = GalleryScenes.Gallery;

    public static SceneCatalog Catalog()
    {
        var catalog = AppScenes.Catalog();
        GalleryScenes.Register(catalog);
        // A scene with one name and one builder is registered directly; the classes with their own
        // Register may add several names, as DynamicListScene does. Nothing here discovers scenes,
        // so a new one needs its own line.
        catalog.Register(MotionsScene.Name, MotionsScene.Build);
        SharedDialogScenes.Register(catalog);
        QuizScreenScenes.Register(catalog);
        QuizScreenScenes.RegisterServerPanel(catalog);
        CardScreenScenes.Register(catalog);
        WordFillScenes.Register(catalog);
        BrandingScenes.Register(catalog);
        VideoScreenScenes.Register(catalog);
        LibraryScenes.Register(catalog);
        ReviewToolScenes.Register(catalog);
        ContentDownloadScenes.Register(catalog);
        HomeScreenScenes.Register(catalog);
        UpdateScreenScenes.Register(catalog);
        catalog.Register(TickerScene.Name, TickerScene.Build);
        catalog.Register(SmallComponentsScene.Name, SmallComponentsScene.Build);
        DynamicListScene.Register(catalog);
        GuidePopupScenes.Register(catalog);
        ClockScene.Register(catalog);
        MinigameWidgetsScene.Register(catalog);
        ResultWidgetsScene.Register(catalog);
        GlobalLeaderboardScene.Register(catalog);
        GameOverInfoScene.Register(catalog);
        MedicationRoundViewerScene.Register(catalog);
        PictureChoiceViewerScene.Register(catalog);
        KeypressOnOffScene.Register(catalog);
        PushMessageScenes.Register(catalog);
        FlowHomeScenes.Register(catalog);
        MinigameSceneScenes.Register(catalog);
        NudgeScheduleScenes.Register(catalog);
        return catalog;
    }
}

using App.Quiz.Intros;
using Engine.Scenes;

namespace SceneViewer.AppScreens;

/// <summary>The app's root scene with a quiz screen on show in place of the start of the flow.</summary>
public static class QuizScreenScenes
{
    public static void Register(SceneCatalog catalog)
    {
        catalog.Register("RoundIntro", scene => SharedDialogScenes.WithRoot(scene, dialogs => () =>
        {
            var screens = dialogs.Parent!.Find("Screens")!;
            foreach (var screen in screens.Children) screen.SetActive(false);
            var intro = screens.Find("Round3Intro")!;
            intro.GetComponentInChildren<round1stats>(includeInactive: true)!.SetStats(2, 1, 1, 340, 0);
            intro.SetActive(true);
        }));
    }
}

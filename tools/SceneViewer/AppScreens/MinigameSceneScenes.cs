using System.Collections;
using App.Core;
using App.Minigames;
using Engine.Scenes;

namespace SceneViewer.AppScreens;

/// <summary>
/// A demonstration minigame, the phishing check, taken into the app's root scene the way a course takes
/// its minigame scene, on its intro, on its game after one answer, and on the summary it ends on. No course plays it.
/// </summary>
public static class MinigameSceneScenes
{
    public static void Register(SceneCatalog catalog)
    {
        catalog.Register(PhishingCheckScene.Name, PhishingCheckScene.Build);
        catalog.Register("PhishingCheckIntro", scene => OnMinigame(scene, Stage.Intro));
        catalog.Register("PhishingCheckGame", scene => OnMinigame(scene, Stage.Answered));
        catalog.Register("PhishingCheckSummary", scene => OnMinigame(scene, Stage.Summary));
    }

    private enum Stage { Intro, Answered, Summary }

    private static void OnMinigame(Scene scene, Stage stage) => SharedDialogScenes.WithRoot(scene, dialogs => () =>
    {
        var loader = GeneralData.Of(AppHost.Current)!.GetComponent<GeneralDataAssetBundle>()!;
        loader.StartRoutine(Show(loader, dialogs.Parent!.Find("Screens")!, stage));
    });

    private static IEnumerator Show(GeneralDataAssetBundle loader, SceneObject screens, Stage stage)
    {
        yield return loader.BeginMinigame(PhishingCheckScene.Name, null);
        foreach (var screen in screens.Children) screen.SetActive(false);
        var state = GeneralData.Of(AppHost.Current)!;
        if (stage == Stage.Intro)
        {
            state.panelMinigameIntro!.SetActive(true);
            yield break;
        }
        state.panelMinigame!.SetActive(true);
        if (stage == Stage.Answered)
        {
            state.panelMinigame.GetComponent<PhishingCheck>()!.Answer(phishing: true);
            yield break;
        }
        // Seven answers scored on the summary, which then takes the screen.
        var summary = state.panelMinigame.GetComponent<Minigame>()!.summary!;
        foreach (var type in new[] { MinigameScore.ScoreType.correct, MinigameScore.ScoreType.wrong, MinigameScore.ScoreType.correct, MinigameScore.ScoreType.neutral, MinigameScore.ScoreType.correct, MinigameScore.ScoreType.correct, MinigameScore.ScoreType.wrong })
            summary.AddScore(type, 0.2f, IMinigameSummary.noScore);
        summary.Show(45, 0);
    }
}

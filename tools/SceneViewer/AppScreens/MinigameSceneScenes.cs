using System.Collections;
using App.Core;
using App.Minigames;
using Engine.Scenes;

namespace SceneViewer.AppScreens;

/// <summary>
/// A demonstration minigame, the phishing check, taken into the app's root scene the way a course takes
/// its minigame scene, on its intro and on its game after one answer. No course plays it.
/// </summary>
public static class MinigameSceneScenes
{
    public static void Register(SceneCatalog catalog)
    {
        catalog.Register(PhishingCheckScene.Name, PhishingCheckScene.Build);
        catalog.Register("PhishingCheckIntro", scene => OnMinigame(scene, answered: false));
        catalog.Register("PhishingCheckGame", scene => OnMinigame(scene, answered: true));
    }

    private static void OnMinigame(Scene scene, bool answered) => SharedDialogScenes.WithRoot(scene, dialogs => () =>
    {
        var loader = GeneralData.Instance!.GetComponent<GeneralDataAssetBundle>()!;
        loader.StartRoutine(Show(loader, dialogs.Parent!.Find("Screens")!, answered));
    });

    private static IEnumerator Show(GeneralDataAssetBundle loader, SceneObject screens, bool answered)
    {
        yield return loader.BeginMinigame(PhishingCheckScene.Name, null);
        foreach (var screen in screens.Children) screen.SetActive(false);
        var state = GeneralData.Instance!;
        if (!answered)
        {
            state.panelMinigameIntro!.SetActive(true);
            yield break;
        }
        state.panelMinigame!.SetActive(true);
        state.panelMinigame.GetComponent<PhishingCheck>()!.Answer(phishing: true);
    }
}

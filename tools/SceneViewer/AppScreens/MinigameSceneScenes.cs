using System.Collections;
using App.Core;
using App.Minigames;
using App.Minigames.Scenes;
using Engine.Scenes;

namespace SceneViewer.AppScreens;

/// <summary>
/// Each minigame compiled into the app, taken into the app's root scene the way a course takes it,
/// on its intro ("… intro") and on its game as it opens ("… game").
/// </summary>
public static class MinigameSceneScenes
{
    public static void Register(SceneCatalog catalog)
    {
        foreach (var (name, _) in MinigameScenes.BuiltIn)
        {
            catalog.Register(name + " intro", scene => OnMinigame(scene, name, game: false));
            catalog.Register(name + " game", scene => OnMinigame(scene, name, game: true));
        }
    }

    private static void OnMinigame(Scene scene, string minigame, bool game) => SharedDialogScenes.WithRoot(scene, dialogs => () =>
    {
        var loader = GeneralData.Of(AppHost.Current)!.GetComponent<GeneralDataAssetBundle>()!;
        loader.StartRoutine(Show(loader, dialogs.Parent!.Find("Screens")!, minigame, game));
    });

    private static IEnumerator Show(GeneralDataAssetBundle loader, SceneObject screens, string minigame, bool game)
    {
        yield return loader.BeginMinigame(minigame, null);
        foreach (var screen in screens.Children) screen.SetActive(false);
        var state = GeneralData.Of(AppHost.Current)!;
        (game ? state.panelMinigame : state.panelMinigameIntro)!.SetActive(true);
    }
}

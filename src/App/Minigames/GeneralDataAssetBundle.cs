using System.Collections;
using App.Core;
using App.Core.Translation;
using App.Minigames.Scenes;
using Engine.Scenes;

namespace App.Minigames;

/// <summary>
/// Takes a minigame from a scene compiled into the app: loads the named scene beside the app's,
/// moves its intro and minigame panels into the app's canvas, translates them, links them into the
/// panel chain (intro, minigame, the app type's failed screen) and unloads the rest. No code is
/// ever loaded from outside the app: the scenes are the ones <see cref="Scenes.MinigameScenes"/> registers.
/// </summary>
public class GeneralDataAssetBundle : Component
{
    public static GeneralDataAssetBundle? instance { get; set; }

    /// <summary>Called with the minigame panel once it has been taken from the scene.</summary>
    public delegate void LoadMinigameCallback(SceneObject? minigame);

    /// <summary>Where the minigame's panels are placed in the app's canvas.</summary>
    public SceneObject? minigameParent;

    /// <summary>Set once a <see cref="BeginMinigame"/> has completed.</summary>
    public bool finished { get; private set; }

    /// <summary>The intro and minigame panels taken so far, by scene: a scene is taken once, and chosen again from here.</summary>
    private readonly Dictionary<string, (SceneObject? Intro, SceneObject? Minigame)> taken = [];

    /// <summary>
    /// Makes the scene compiled for the minigame of <paramref name="mnemonic"/> the course's minigame:
    /// taken into the screens the first time, chosen again after that; nothing when the app has no such scene.
    /// </summary>
    public void TakeMinigame(string mnemonic)
    {
        var scene = MinigameScenes.SceneName(mnemonic);
        if (!Host.Scenes.Catalog.Contains(scene) || GeneralData.Instance is not { } state) return;
        if (!taken.TryGetValue(scene, out var panels))
        {
            // Marked at once, so that content decoded again while the scene loads does not load it twice.
            taken[scene] = default;
            StartRoutine(BeginMinigame(scene, LoadAssets));
            return;
        }
        (state.panelMinigameIntro, state.panelMinigame) = panels;
        LoadAssets(panels.Minigame);
        if (panels.Intro?.GetComponent<MinigameIntro>() is { } intro) state.ChainMinigame(intro);
    }

    private static void LoadAssets(SceneObject? minigame) => minigame?.GetComponent<Minigame>()?.LoadAssets();

    protected override void OnCreate() => instance = this;

    /// <summary>Takes the minigame from the named scene and links it, then marks the work finished.</summary>
    public IEnumerator BeginMinigame(string levelName, LoadMinigameCallback? loadMinigameCallback)
    {
        yield return AsyncMinigame(levelName, loadMinigameCallback);
        finished = true;
        yield return null;
    }

    /// <summary>Takes the minigame from the scene; then links intro and minigame whatever the intro's name.</summary>
    public IEnumerator AsyncMinigame(string levelName, LoadMinigameCallback? loadMinigameCallback)
    {
        yield return InitializeLevelAsync(levelName, loadMinigameCallback);
        if (GeneralData.Instance is { panelMinigameIntro: { } intro, panelMinigame: not null } state && intro.GetComponent<MinigameIntro>() is { } panel)
            state.ChainMinigame(panel);
        yield return null;
    }

    /// <summary>
    /// Loads the scene beside the app's, moves its first intro and minigame panels under the parent
    /// (switched off, translated) and makes them the app's; links them when the intro's name ends
    /// with the course's mnemonic; unloads the scene.
    /// </summary>
    public IEnumerator InitializeLevelAsync(string levelName, LoadMinigameCallback? loadMinigameCallback)
    {
        yield return Host.Scenes.LoadAdditive(levelName);
        if (Host.Scenes.Find(levelName) is not { } scene || GeneralData.Instance is not { } state) yield break;
        if (scene.RootObjects.Count > 0)
        {
            var root = scene.RootObjects[0];
            if (root.GetComponentInChildren<MinigameIntro>(includeInactive: true) is { } intro) state.panelMinigameIntro = Take(intro.Object);
            if (root.GetComponentInChildren<Minigame>(includeInactive: true) is { } minigame) state.panelMinigame = Take(minigame.Object);
            taken[levelName] = (state.panelMinigameIntro, state.panelMinigame);
        }
        loadMinigameCallback?.Invoke(state.panelMinigame);
        if (state.panelMinigameIntro?.GetComponent<MinigameIntro>() is { } named && named.Name.EndsWith(GeneralData.CourseMnemonic, StringComparison.OrdinalIgnoreCase))
            state.ChainMinigame(named);
        Host.Scenes.Unload(levelName);
    }

    private SceneObject Take(SceneObject panel)
    {
        panel.SetParent(minigameParent, keepWorldPose: false);
        translate.instance?.ProcessStrings(panel);
        panel.SetActive(false);
        return panel;
    }
}

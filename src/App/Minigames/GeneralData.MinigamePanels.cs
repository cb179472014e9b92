using App.Core.Apps;
using App.Core.Content;
using App.Minigames;
using Engine.Scenes;

namespace App.Core;

public partial class GeneralData : IMinigameScreens
{
    /// <summary>A mnemonic no panel ends with: clears the previous course's minigame panels.</summary>
    private const string NoCourse = "NO COURSE";

    /// <summary>The summary every minigame of the app ends on, before the course goes on.</summary>
    public IMinigameSummary? minigameSummary;

    /// <summary>Chooses the minigame screen below the current root whose name ends with <paramref name="mnemonic"/>; every other one is switched off.</summary>
    public void MinigameSetup(string mnemonic)
    {
        panelMinigame = null;
        panelMinigameIntro = null;
        if (AppType == APPTYPE.CORE_HUB || app is null) return;
        foreach (var minigame in app.Object.GetComponentsInChildren<Minigame>(includeInactive: true))
        {
            minigame.Object.SetActive(false);
            if (!EndsWith(minigame, mnemonic)) continue;
            panelMinigame = minigame.Object;
            SetMinigamePanels(mnemonic);
            minigame.LoadAssets();
            break;
        }
    }

    public void ClearMinigameScreens()
    {
        MinigameSetup(NoCourse);
        SetMinigamePanels(NoCourse);
    }

    /// <summary>Chooses the matching minigame intro below the current root and chains intro, minigame and failed screen.</summary>
    public void SetMinigamePanels(string mnemonic)
    {
        if (app is null) return;
        foreach (var intro in app.Object.GetComponentsInChildren<MinigameIntro>(includeInactive: true))
        {
            intro.Object.SetActive(false);
            if (!EndsWith(intro, mnemonic)) continue;
            panelMinigameIntro = intro.Object;
            if (panelMinigame is not null) ChainMinigame(intro);
        }
    }

    /// <summary>The same choice for a course launched from the hub: searched below the state object, by course mnemonic, the last match kept.</summary>
    public void MinigameSetupCore()
    {
        var mnemonic = CourseMnemonic;
        foreach (var minigame in Object.GetComponentsInChildren<Minigame>(includeInactive: true))
        {
            minigame.Object.SetActive(false);
            if (!EndsWith(minigame, mnemonic)) continue;
            panelMinigame = minigame.Object;
            minigame.LoadAssets();
        }
        MinigameIntro? found = null;
        foreach (var intro in Object.GetComponentsInChildren<MinigameIntro>(includeInactive: true))
        {
            intro.Object.SetActive(false);
            if (EndsWith(intro, mnemonic)) found = intro;
        }
        if (found is null) return;
        panelMinigameIntro = found.Object;
        ChainMinigame(found);
    }

    /// <summary>
    /// When no screen of the app plays the content's minigame, and it has questions to play, the scene
    /// compiled into the app for its kind becomes the course's minigame.
    /// </summary>
    public void TakeMinigameScene(Game.Data content)
    {
        if (panelMinigameIntro is not null || content.minigame is not { minigame: { } active } part || active.NumberOfQuestions() == 0) return;
        if (MinigameKinds.All.FirstOrDefault(kind => ReferenceEquals(kind.Get(part), active)) is { } played)
            GetComponent<GeneralDataAssetBundle>()?.TakeMinigame(played.Mnemonic);
    }

    /// <summary>Links the intro to the minigame, the minigame to its summary, and the summary to the app type's failed screen, which goes on from the course's end.</summary>
    public void ChainMinigame(MinigameIntro intro)
    {
        intro.nextObject = panelMinigame;
        if (panelMinigame?.GetComponent<Minigame>() is not { } minigame) return;
        var courseEnd = app?.PanelFailed()?.Object;
        minigame.summary ??= minigameSummary;
        minigame.summary?.SetNextPanel(courseEnd);
        minigame.nextObject = minigame.summary?.Object ?? courseEnd;
    }

    private static bool EndsWith(Component panel, string mnemonic) => panel.Name.EndsWith(mnemonic, StringComparison.OrdinalIgnoreCase);
}

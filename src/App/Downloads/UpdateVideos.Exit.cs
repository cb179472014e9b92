using App.Core;
using App.Core.Apps;
using App.Core.GameState;
using App.Core.Students;
using App.Core.Translation;
using App.Downloads.Videos;
using App.Ui.Panels;
using Engine.Scenes;

namespace App.Downloads;

public partial class UpdateVideos
{
    /// <summary>
    /// Takes the status message off, sets the score rows up again, stores the cache state and moves on to the
    /// screen <see cref="NextScreen"/> picks: at once, or, when the server panel's overlay closes through a
    /// transition, as it closes.
    /// </summary>
    public void ExitThisPanel()
    {
        serverPanel?.MessageRemove(translate.ConvertString(UpdatingVideoData));
        pushed = "";
        SetupAndReCalcData();
        TopicVideoManagerMP4.Of(Host)?.SaveVideoData();
        var state = GeneralData.Of(Host);
        nextObject = NextScreen(AlreadyLoggedInPanel, state?.chooseAvatar, state?.difficulty, state?.clientDataHolder?.client ?? Client.General);
        if (serverPanel?.openClose is not null)
        {
            Object.SetActive(false);
            serverPanel.afterTransitionClose = CloseToNextPanel;
        }
        else GotoNextPanel();
        serverPanel?.Hide(false);
    }

    /// <summary>Shows the next screen; the server panel calls it as its overlay closes.</summary>
    public void CloseToNextPanel() => nextObject?.SetActive(true);

    /// <summary>A row for every topic, stars and passes derived again from the counts, and the home screen's game mode.</summary>
    public static void SetupAndReCalcData()
    {
        GeneralData.SetupScoreDataFromTopics();
        GeneralData.ScoreEntry_RecalculateAllValues();
        GeneralData.app?.continueWelcome?.HandleGameMode();
    }

    /// <summary>
    /// The landing screen; a student who has an avatar but no game mode skips the avatar screen, or
    /// goes on welcome-back, or (in a core course with nothing completed, when allowed) chooses the difficulty.
    /// </summary>
    public static SceneObject? NextScreen(SceneObject? landing, SceneObject? chooseAvatar, SceneObject? difficulty, Client client)
    {
        if (GeneralData.AvatarSpriteName.Length == 0 || landing is null || GeneralData.GameMode != GameMode.Undefined) return landing;
        if (chooseAvatar is not null)
            return (chooseAvatar.Parent ?? chooseAvatar).GetComponentInChildren<IntroPanel>(includeInactive: true)?.nextObject ?? landing;
        if (client == Client.Pellard || GeneralData.AppType != APPTYPE.CORE || difficulty is null || GeneralData.TopicsCompleted > 0)
            GeneralData.SetGameStateModeTo_WelcomeBack();
        else if (!StudentTags.NoNinja) return difficulty;
        return landing;
    }
}

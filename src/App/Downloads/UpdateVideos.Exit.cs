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
    /// <summary>Takes the status message off, stores the cache state and moves on to the screen <see cref="NextScreen"/> picks.</summary>
    public void ExitThisPanel()
    {
        serverPanel?.MessageRemove(translate.ConvertString(UpdatingVideoData));
        pushed = "";
        TopicVideoManagerMP4.Instance?.SaveVideoData();
        var state = GeneralData.Instance;
        nextObject = NextScreen(AlreadyLoggedInPanel, state?.chooseAvatar, state?.difficulty, state?.clientDataHolder?.client ?? Client.General);
        GotoNextPanel();
        serverPanel?.Hide(false);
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

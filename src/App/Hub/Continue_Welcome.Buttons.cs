using App.Core;
using App.Core.Content;
using App.Core.Utilities;
using App.Net;
using App.Quiz.Sequencer;
using App.Ui.Flow;
using App.Ui.Panels;
using Engine.Scenes;
using Engine.Ui.Controls;

namespace App.Hub;

public partial class Continue_Welcome
{
    /// <summary>Into the current topic; once the course is passed, back to the hub.</summary>
    public void OnClickContinue()
    {
        if (GeneralData.IsNudge)
        {
            OnClickContinueNudge();
            return;
        }
        if (!GeneralData.LaunchedFromHub && CoursePassed)
        {
            DisableAllButtons();
            HUB_Main.ReturnToHub();
            return;
        }
        GAWrapper.Marker("Continue", "Continue Button");
        Leave(GetContinuePanel());
    }

    private static bool CoursePassed =>
        ComplianceGame.HasPlayerPassedAllTopics() || GeneralData.gameStateMode is GeneralData.GameStateMode.Passed or GeneralData.GameStateMode.PassedDone;

    public void OnClickReplayLevel()
    {
        // A nudge home's second button opens the document library.
        if (GeneralData.IsNudge)
        {
            if (nudge.libraryPanel is not null) Leave(nudge.libraryPanel);
            return;
        }
        GAWrapper.Marker("Continue", "Replay Button");
        if (replayLevelPanel is not null) Leave(replayLevelPanel);
    }

    public void OnClickHighScores()
    {
        GAWrapper.Marker("Continue", "Highscore Button");
        if (highScorePanel is null) return;
        if (highScorePanel.GetComponent<IntroPanel>() is { } board) board.SetReturnPanel(Object);
        Leave(highScorePanel);
        // Asked for once the board is up, which shows the table held until the new one comes in.
        GeneralData.GetLeaderboardDataNow(CurrentTable);
    }

    public void OnClickChangeAvatar()
    {
        if (avatarSelectPanel is null)
        {
            Debug.Log("avatarSelectPanel is null so not allowing avatar change");
            return;
        }
        GAWrapper.Marker("Continue", "Change Avatar");
        GeneralData.Of(Host)?.buttonAudio?.Neutral();
        if (avatarSelectPanel.GetComponent<IntroPanel>() is { } chooser) chooser.SetReturnPanel(Object);
        Leave(avatarSelectPanel);
    }

    /// <summary>Update now: the stored content version is forgotten and the content download panel opens.</summary>
    public void GetLatestQuestions()
    {
        GAWrapper.Marker("Continue", "Update Now Button");
        Game.data.ClearVersion();
        ScreenFlow.Of(Host).Go(Object, GeneralData.Of(Host)?.updateQuestions?.Object, LeaveStyle.Switch);
    }

    public void OnClickDebug(SceneObject? next)
    {
        GAWrapper.Marker("Continue", "Debug Button");
        nextObject = next;
        PanelButtonPressed();
    }

    /// <summary>Every button is disabled first, so a second press cannot start a second transition.</summary>
    private void Leave(SceneObject? next)
    {
        DisableAllButtons();
        nextObject = next;
        PanelButtonPressed();
    }

    public void DisableAllButtons()
    {
        foreach (var button in buttons) button.Enabled = false;
    }

    /// <summary>Replay, High scores, Continue and Change avatar, in a ring the arrows go round; the invisible first stop leads into it.</summary>
    public void SetupNavigation()
    {
        selectableList.Clear();
        if (GeneralData.AppType == Core.Apps.APPTYPE.PULSE_SURVEY) return;
        foreach (var control in new[] { replayButton, highScoreButton, continueButton, changeAvatarButton })
            if (control is { ActiveSelf: true } && control.GetComponent<Selectable>() is { } selectable) selectableList.Add(selectable);
        if (selectableList.Count == 0) return;
        if (buttonDummy is { Object.ActiveSelf: true })
            buttonDummy.Navigation = new Navigation(NavigationMode.Explicit, selectableList[^1], selectableList[0], selectableList[^1], selectableList[0]);
        for (int i = 0; i < selectableList.Count; i++)
        {
            var previous = selectableList[(i + selectableList.Count - 1) % selectableList.Count];
            var next = selectableList[(i + 1) % selectableList.Count];
            selectableList[i].Navigation = new Navigation(NavigationMode.Explicit, previous, next, previous, next);
        }
    }
}

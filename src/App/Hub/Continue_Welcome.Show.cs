using App.Core;
using App.Core.Students;
using App.Net;
using App.Net.Queue;
using App.Net.Reachability;
using App.Net.Reset;
using App.Net.Start;
using App.Quiz.Cursor;
using App.Quiz.Scoring;
using App.Quiz.Sequencer;
using App.Ui.Flow;
using Engine.Ui;
using Engine.Ui.Controls;

namespace App.Hub;

public partial class Continue_Welcome
{
    /// <summary>Rebuilds the record, the texts and the navigation from the saved state; run at each showing.</summary>
    public void Show()
    {
        highScoreButton?.SetActive(highScorePanel is not null);
        changeAvatarButton?.SetActive(avatarSelectPanel is not null);
        buttons = [.. Object.GetComponentsInChildren<Button>(includeInactive: true)];
        GeneralData.savedData.hubFeedbackData = new HUB_Feedback.Feedback.Data(GeneralData.CourseMnemonic, GeneralData.AppType);
        LoggedInCheck.PerformLoggedInCheck();
        foreach (var banner in information.ninjaBanners) banner?.SetActive(GeneralData.IsNinjaMode);
        continueButton?.SetActive(true);
        replayButton?.SetActive(replayLevelPanel is not null && !StudentTags.OneShot);
        if (GeneralData.IsNudge && NudgeOnEnable()) return;
        if (!GeneralData.IsNudge) CountDownSoakTopics();
        // The stored entries' stars and passes are derived again from their counts, and the next topic from them.
        GeneralData.RecalculateEverythingFromScoreValues();
        if (ComplianceGame.ReplayingTopic()) EndReplay();
        if (information.userName is not null) information.userName.Text = GeneralData.UserName ?? "";
        updateNowInfo?.SetActive(false);
        if (QuizQuestionsData.AreQuestionsLoaded())
        {
            // A pass already acknowledged stays so: its screen reads differently from the first.
            if (ComplianceGame.HasPlayerPassedAllTopics()) GeneralData.gameStateMode = GeneralData.gameStateMode == GeneralData.GameStateMode.PassedDone ? GeneralData.GameStateMode.PassedDone : GeneralData.GameStateMode.Passed;
            else if (GeneralData.savedData.ScoreEntry_TopicsCompleted() == 0) GeneralData.gameStateMode = GeneralData.GameStateMode.FirstTime;
        }
        rivalsNone?.SetActive(false);
        information.starRow?.SetActive(false);
        HandleGameMode();
        if (GeneralData.debugInfo.unlockAllLevels) replayButton?.SetActive(replayLevelPanel is not null);
        foreach (var button in buttons) button.Enabled = true;
        if (startCalled) GeneralData.CheckForVersionOfServerQuestions(CheckLatestQuestions);
        if (!ServerDataSender.AnyPending_Reset_Confirms())
        {
            ServerDataSender.AddResetQuery();
            // The periodic query waits its 10 s after this one, so a showing never asks twice at once.
            nextSendtime = Math.Max(nextSendtime, Time.Time + 10.0);
        }
        buttonDummy?.Object.SetActive(true);
        SetupNavigation();
        DrawProgressBar();
    }

    /// <summary>Each showing is one topic of a soak run; the run ends by itself once its topics are used up.</summary>
    private static void CountDownSoakTopics()
    {
        if (!GeneralData.debugInfo.gameSoakTest || GeneralData.numberOfTopicsForSoak == 0) return;
        if (--GeneralData.numberOfTopicsForSoak == 0) GeneralData.debugInfo.gameSoakTest = false;
    }

    /// <summary>Back from replaying a topic: the remembered topic again, the header score at the course total, and that total queued for the leaderboard.</summary>
    private static void EndReplay()
    {
        ComplianceGame.RestoreTopic();
        var total = GeneralData.savedData.ScoreEntry_ScoreTotal(0);
        ScoreSystem.ForceScoreAfterLoad(total);
        ServerDataSender.Add_Leaderboard(0, total, GeneralData.savedData.ScoreEntry_TimeTotal(0));
    }

    /// <summary>Every frame while shown: the progress bar, a device reset, a due pass/fail summary and the periodic reset query.</summary>
    private void FrameStep()
    {
        DrawProgressBar();
        if (GeneralData.debugInfo.unlockAllLevels && replayButton is { ActiveSelf: false } && replayLevelPanel is not null)
        {
            replayButton.SetActive(true);
            SetupNavigation();
        }
        if (!GeneralData.devVersion_NoInternet && ResetRequestHandler_Core.needToDoAReset && getProgressPanel is not null)
        {
            GeneralData.AvatarSpriteName = "";
            CanvasManager.Of(Host)?.Reset();
            ResetRequestHandler_Core.needToDoAReset = false;
            // The panel may sit under a cover of its own that is off while the course plays.
            for (var o = getProgressPanel; o is not null && !o.ActiveInHierarchy; o = o.Parent) o.SetActive(true);
            Object.SetActive(false);
            return;
        }
        if (GeneralData.NeedToDoPassFailPanel(PassFailHandler.passFail) && GeneralData.app?.PanelFailed() is { } failed && !failed.Object.ActiveSelf)
        {
            nextObject = failed.Object;
            PanelButtonPressed();
        }
        if (nextSendtime < Time.Time)
        {
            if (PingAPI.HaveLANInternetAccess() && !ServerDataSender.AnyPending_Reset_Confirms()) ServerDataSender.AddResetQuery();
            nextSendtime = Time.Time + 10.0;
        }
    }

    /// <summary>The bar's width is the share of topics completed of the full width, never under 150 units; black while nothing is done.</summary>
    private void DrawProgressBar()
    {
        if (information.progress is not { } bar || ComplianceGame.GetNumberOfTopics() is not (> 0 and var topics)) return;
        if (bar.Object.Parent?.Parent?.Transform is not { } reference) return;
        int percent = GeneralData.savedData.ScoreEntry_TopicsCompleted() * 100 / topics;
        if (bar.Object.GetComponent<Image>() is { } image) image.Color = percent > 0 ? information.progressColor : Color.Black;
        var full = reference.Rect.Size;
        bar.SizeDelta = new System.Numerics.Vector2(Math.Max(150, percent / 100f * full.X), full.Y);
    }
}

/*
 * Sets up the home screen's texts, buttons and stars for the current app type and course state.
 * HandleGameMode switches the home layers, then hands over to the app type's handler; core and
 * card decks share CoreOrCards, which resets the common parts through CommonHead before the state
 * fills in its own. Between them the handlers read gameStateMode, savedData and the index of the
 * topic just completed, and write straight to the widgets, so a later call overrides an earlier
 * one. The core, card, primer and nudge routes end by sending the saved hub progress record; flow
 * and pulse send none.
 */
using App.Core;
using App.Core.Apps;
using App.Core.Content;
using App.Core.Students;
using App.Core.Translation;
using App.Core.Utilities;
using App.Net.Queue;
using App.Quiz.Sequencer;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Controls;
using Engine.Ui.Text;
using static App.Core.GeneralData;

namespace App.Hub;

/// <summary>What the home screen shows for each app type and course state.</summary>
public partial class Continue_Welcome
{
    public void HandleGameMode()
    {
        // The layers are switched before the handler runs, so the flow handler refreshes a
        // carousel whose layer is already on. For an app type without a case below, only these two
        // switches take effect.
        ShowFlowHome(GeneralData.AppType == APPTYPE.FLOW);
        ShowNudgeHome(GeneralData.IsNudge);
        switch (GeneralData.AppType)
        {
            case APPTYPE.CORE: CoreHandleGameMode(); break;
            case APPTYPE.NUDGE: NudgeHandleGameMode(); break;
            case APPTYPE.PRIMER: PrimerHandleGameMode(); break;
            case APPTYPE.PULSE_SURVEY: PulseHandleGameMode(); break;
            case APPTYPE.CARDS: CardsHandleGameMode(); break;
            case APPTYPE.FLOW: FlowHandleGameMode(); break;
            case APPTYPE.CORE_HUB: Debug.Log("Should not be active when in HUB"); break;
        }
    }

    private static string T(string key) => translate.ConvertString(key);

    /// <summary>
    /// The translated text, not the key, is the format string, so the placeholder must stand in the
    /// translation. A translation without one drops the argument silently.
    /// </summary>
    private static string F(string key, object argument) => string.Format(T(key), argument);

    private static int Completed => savedData.ScoreEntry_TopicsCompleted();

    private static int Passed => savedData.ScoreEntry_TopicsPassed();

    /// <summary>The texts of the core and card-deck screens before the course state decides the rest.</summary>
    private void CommonHead(bool cards)
    {
        var info = information;
        // The cast cuts towards zero: 1.5 days ahead reads as 1, and 12 hours overdue still reads
        // as 0 days remaining. The overdue text and its warning start only after a full 24 hours.
        int days = (int)(serverRegistrationData.completionDate - DateTimeNow).TotalDays;
        if (info.daysRemainingText is { } daysText)
        {
            // A registration without a target date has no days to count; counting from year one would show hundreds of thousands overdue.
            bool dated = serverRegistrationData.completionDate != default;
            daysText.Object.SetActive(dated);
            info.daysWarning?.Object.SetActive(dated && days < 0);
            daysText.Text = days < 0 ? "<color=red>" + F("Days Overdue {0}", -days) + "</color>" : F("Days Remaining {0}", days);
        }
        int topics = ComplianceGame.GetNumberOfTopics();
        if (info.progressRatio is not null) info.progressRatio.Text = Completed + "/" + topics;
        // Whole-number division rounds down, so 2 of 3 topics gives 66. With no topics the text is
        // left alone, which also avoids dividing by zero.
        if (topics > 0 && info.progressPercentage is not null) info.progressPercentage.Text = F("Progress: ", Completed * 100 / topics);
        // Index into the two-entry colour sets: 1 while every completed topic is passed, which
        // includes none completed (0 equals 0), and 0 once one has failed. With 3 completed and 2
        // passed it is 0, and the replay warning shows.
        int look = Passed == Completed ? 1 : 0;
        info.replayWarning?.SetActive(look == 0);
        Paint(replayButton, info.replayButtonColors, info.replayTextColors, look);
        // Continue steps back for Replay only where Replay is there to take the lead; alone it stays the main button.
        Paint(continueButton, info.continueButtonColors, info.continueTextColors, replayButton is { ActiveSelf: true } ? look : 1);
        // All four texts go off here and SetText turns back on those the state uses, so nothing
        // lingers from an earlier state. This is why CommonHead must run before the state's own
        // texts are set.
        foreach (var text in new[] { info.topTitleText, info.topText, info.bottomTitleText, info.bottomText }) Hide(text);
        if (!cards || info.backdrop is not null) info.backdrop?.Color = info.backdropStandardColor;
        if (info.globalTitleText is not null) info.globalTitleText.Text = courseDataLoader?.courseData.courseName ?? "";
    }

    /// <summary>
    /// Colours a button's background and label separately. A colour array too short for the index
    /// leaves that part as it is, and a label that is currently hidden is still coloured.
    /// </summary>
    private static void Paint(SceneObject? button, Color[] backgrounds, Color[] texts, int look)
    {
        if (button is null) return;
        if (look < backgrounds.Length && button.GetComponent<Button>()?.TargetGraphic is Image image) image.Color = backgrounds[look];
        if (look < texts.Length && button.GetComponentInChildren<PlainText>(includeInactive: true) is { } label) label.Color = texts[look];
    }

    private void CoreHandleGameMode() => CoreOrCards(cards: false);

    private void CardsHandleGameMode() => CoreOrCards(cards: true);

    /// <summary>The core screen; the card-deck one differs in its first-time welcome and in passing.</summary>
    private void CoreOrCards(bool cards)
    {
        CommonHead(cards);
        var info = information;
        switch (gameStateMode)
        {
            case GameStateMode.Continue:
                ShowJustCompletedStars();
                SetContinueText("Play More");
                if (NameofTopicCompleted() is { } name)
                {
                    bool passed = savedData.scoresList[IndexOfTopicCompleted].bTopicPassed;
                    SetText(info.topTitleText, T(passed ? "TOPIC COMPLETE" : "TOPIC FAILED"), passed ? info.topicCompleteColor : info.replayColor);
                    SetText(info.topText, F(passed ? "Well done, you have passed the topic" : "Sorry, you did not pass", name));
                }
                SetPassFailInfo("");
                break;
            case GameStateMode.WelcomeBack:
                ShowRivals(true);
                SetContinueText("Play More");
                if (Completed == 0) replayButton?.SetActive(false);
                // Runs after the label was set to "Play More", because with all topics passed it
                // must replace that label or hide the button.
                if (ComplianceGame.HasPlayerPassedAllTopics()) ExitToHubOrHide(hide: false);
                SetText(info.topText, T("Failed a topic"));
                SetPassFailInfo("");
                break;
            case GameStateMode.FirstTime:
                SetContinueText(cards ? "Start" : "START");
                replayButton?.SetActive(false);
                ServerDataSender.AddPlayerSession();
                var courseName = courseDataLoader?.courseData.courseName ?? "";
                SetText(info.topText, cards ? T("Welcome to our Flash Quiz training") : translate.FormatName(StudentTags.OneShot ? "App welcome OneShot" : "App welcome", courseName));
                SetPassFailInfo(T("Ready to start?"));
                break;
            case GameStateMode.Passed or GameStateMode.PassedDone:
                // One-shot applies to the core app only; a card deck takes the ordinary passed
                // route whatever the tag says. In a one-shot course Continue is hidden and the
                // replay line is left empty.
                bool oneShot = !cards && StudentTags.OneShot;
                ExitToHubOrHide(hide: oneShot);
                SetText(info.topTitleText, T("COURSE COMPLETE"), info.completeColor);
                var course = courseDataLoader?.courseData.courseName ?? "";
                SetText(info.topText, translate.FormatName(oneShot ? "Passed one shot" : gameStateMode == GameStateMode.Passed ? "Passed first" : "Passed subsequent", course));
                // A missing or empty customer name falls back to the translated "your company".
                SetText(info.bottomText, oneShot ? "" : F("Passed replay", Game.data.GetBranding()?.customer?.name is { Length: > 0 } firm ? firm : T("your company")));
                break;
        }
        // Sent after the switch, so every state reports its progress to the hub.
        SendHubFeedback();
    }

    /// <summary>Continue reads "Exit to hub" where there is a hub to go back to; otherwise it goes.</summary>
    private void ExitToHubOrHide(bool hide)
    {
        // The button goes when the caller asks for it, when the app was launched from the hub, or
        // when there is no hub to return to. Only the label changes here, not the button's
        // visibility, so a button hidden earlier stays hidden.
        if (hide || LaunchedFromHub || !HUB_Main.CanReturn) continueButton?.SetActive(false);
        else SetContinueText("Exit to hub");
    }

    private void PrimerHandleGameMode()
    {
        switch (gameStateMode)
        {
            case GameStateMode.Passed or GameStateMode.PassedDone:
                ShowRivals(true);
                SetFinished(T("You have finished. Thanks for playing."));
                ExitToHubOrHide(hide: false);
                break;
            case GameStateMode.Continue:
                ShowRivals(false);
                // Without a topic just completed the finished text is left as it stands, whereas
                // the first-time state clears it.
                if (NameofTopicCompleted() is not null) SetFinished(T("You have finished. Thanks for playing."));
                ShowJustCompletedStars();
                SetContinueText("Play More");
                break;
            case GameStateMode.FirstTime:
                ShowRivals(false);
                SetContinueText("Play!");
                SetFinished("");
                replayButton?.SetActive(false);
                ServerDataSender.AddPlayerSession();
                break;
            case GameStateMode.WelcomeBack:
                ShowRivals(true);
                SetContinueText("Play More");
                if (Completed == 0) replayButton?.SetActive(false);
                // Unlike the core screen, the primer simply hides Continue here, with no "Exit to
                // hub" label.
                if (ComplianceGame.HasPlayerPassedAllTopics()) continueButton?.SetActive(false);
                break;
        }
        // The record belongs to the saved state and is changed in place before sending. The primer
        // puts -1 where the core screen puts a percentage, and reports only complete or in
        // progress, never failed.
        var record = savedData.hubFeedbackData;
        record.progress = -1;
        record.day = serverRegistrationData.completionDate.Date.Ticks;
        record.appType = APPTYPE.PRIMER;
        record.stars = GetGlobalStars();
        record.status = ComplianceGame.HasPlayerPassedAllTopics() ? HUB_Feedback.Status.complete : HUB_Feedback.Status.inProgress;
        hubFeedback.Send(record);
    }

    /// <summary>The carousel's own blocks fill its screen; here only the stars and the first session.</summary>
    private void FlowHandleGameMode()
    {
        CalculateXPValue();
        // Show's result is used here: when the rivals block reports false, the no-rivals line is
        // shown in its place.
        if (rivals is not null && !rivals.Show(-1)) rivalsNone?.SetActive(true);
        if (gameStateMode == GameStateMode.Continue) ShowJustCompletedStars();
        if (gameStateMode == GameStateMode.FirstTime) ServerDataSender.AddPlayerSession();
    }

    private static void PulseHandleGameMode()
    {
        if (gameStateMode == GameStateMode.FirstTime) ServerDataSender.AddPlayerSession();
    }

    /// <summary>The rivals block filled for the current score, or hidden with the no-rivals line shown.</summary>
    private void ShowRivals(bool show)
    {
        if (show) rivals?.Show(-1);
        else
        {
            rivals?.Object.SetActive(false);
            rivalsNone?.SetActive(true);
        }
    }

    /// <summary>The star row with as many stars lit as the topic just completed holds.</summary>
    private void ShowJustCompletedStars()
    {
        if (information.starRow is null) return;
        information.starRow.SetActive(true);
        // An index outside the score list, such as -1, counts as 0 stars, so the row appears with
        // none lit instead of throwing.
        int stars = IndexOfTopicCompleted >= 0 && IndexOfTopicCompleted < savedData.scoresList.Count ? savedData.scoresList[IndexOfTopicCompleted].numStars : 0;
        // The first stars are lit and the rest dimmed: 2 stars light positions 0 and 1. The whole
        // row is repainted, so an earlier result cannot show through.
        for (int i = 0; i < information.stars.Length; i++) information.stars[i].Color = i < stars ? StarOn : StarOff;
    }

    public static readonly Color StarOn = new(0.98f, 0.73f, 0.09f);
    public static readonly Color StarOff = new(0.82f, 0.85f, 0.89f);

    /// <summary>
    /// Takes a translation key, unlike SetFinished, which expects text already translated.
    /// </summary>
    private void SetContinueText(string key)
    {
        if (continueButtonText is not null) continueButtonText.Text = T(key);
    }

    private void SetFinished(string text)
    {
        if (finishedText is not null) finishedText.Text = text;
    }

    /// <summary>
    /// Also turns the text's object back on, undoing the Hide in CommonHead. Without a colour the
    /// text keeps the one it last had.
    /// </summary>
    private static void SetText(TextGraphic? text, string value, Color? color = null)
    {
        if (text is null) return;
        text.Object.SetActive(true);
        text.Text = value;
        if (color is { } c) text.Color = c;
    }

    private static void Hide(TextGraphic? text) => text?.Object.SetActive(false);
}

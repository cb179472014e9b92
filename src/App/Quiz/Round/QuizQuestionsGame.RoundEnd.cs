/*
 * Closes a round once its questions are used up. CheckAllMovedOut calls QuestionsDone, which hands
 * nudge days to NudgeQuestionsDone and otherwise stores the figures under the round just played.
 * OnDone follows at once, or when an open dialog closes, and moves GeneralData.Round on, so
 * whatever is stored by round number has to be written before it.
 */
using App.Core;
using App.Core.Apps;
using App.Quiz.Cursor;
using App.Quiz.Order;
using App.Ui.Panels;

namespace App.Quiz.Round;

public partial class QuizQuestionsGame
{
    /// <summary>
    /// Rounds count from 0 to 2, so 3 means that the topic is finished.
    /// </summary>
    private const int RoundsOver = 3;

    /// <summary>The round's figures go into the topic's latest score entry; the leave waits for an open dialog to close.</summary>
    private void QuestionsDone()
    {
        if (GeneralData.IsNudge)
        {
            NudgeQuestionsDone();
            return;
        }
        panelHeader?.ResetColorLocal();
        var round = GeneralData.Round;
        if (QuizQuestionsData.GetCurrentTopic() is { } current)
            GeneralData.ScoreEntry_SetStats(current, round, correctAnswers, wrongAnswers, dontKnowAnswer, outOfTimeAnswer, scoreThisRound, gameElapsedTime);
        foreach (var stats in roundStats) stats.SetStats(correctAnswers, wrongAnswers, dontKnowAnswer, scoreThisRound, outOfTimeAnswer);
        GeneralData.ScoreEntry_SetTopicAnswersInfo(answersArray, round);
        // Round index 2 gets an empty answer list here, which stands if that round is skipped.
        if (round == 1) GeneralData.ScoreEntry_SetTopicAnswersInfo([], 2);
        if (round == 2 || (round == 1 && QuizQuestionsData.GetNumberofRound3Questions() == 0))
        {
            GeneralData.UpdateLeaderboardsAndScore(0);
            if (GeneralData.IsFlow) GeneralData.FlowSendHighScores();
        }
        if (wrongOrDontKnowDialog is { Object.ActiveSelf: true } dialog) dialog.SetOnClose(OnDone);
        else OnDone();
    }

    /// <summary>Moves the round on and leaves for the next round's intro, or for the panel after the topic.</summary>
    private void OnDone()
    {
        var leaver = Object.GetComponentInParent<PlaceholderPanel>(includeInactive: true);
        GeneralData.Round++;
        // A topic without second-round questions jumps from 0 straight to 3, so the next check no
        // longer applies.
        if (GeneralData.Round == 1 && QuizQuestionsData.GetCurrentTopic().QuestionGroupCount(1) == 0) GeneralData.Round = RoundsOver;
        if (GeneralData.Round == 2 && QuizQuestionsData.GetNumberofRound3Questions() == 0) GeneralData.Round = RoundsOver;
        if (GeneralData.AppType != APPTYPE.PRIMER && GeneralData.app?.continueWelcome?.roundIntros is { } intros)
            leaver?.SetNextPanel(intros.ElementAtOrDefault(GeneralData.Round));
        // Round returns to 0 only after the panel was looked up with it: at 3 the lookup takes the
        // fourth entry, at 0 it would take the first round's intro.
        if (GeneralData.Round == RoundsOver)
        {
            GeneralData.SetGameStateModeTo_Continue(QuizQuestionsData.GetTopicIndex());
            GeneralData.Round = 0;
        }
        leaver?.PanelButtonPressed();
        // Stops OnUpdate until OnEnable clears the flag.
        done = true;
    }
}

using App.Core;
using App.Nudges;
using App.Quiz.Answering;
using App.Ui.Panels;

namespace App.Quiz.Round;

/// <summary>A nudge day's rounds: each answer goes into the five nudge tables, and the day's last round files its answers and leads to the day results.</summary>
public partial class QuizQuestionsGame
{
    /// <summary>The streak table: added to after a right answer, set back to 0 after a wrong one.</summary>
    private const uint StreakTable = 3;

    private static readonly uint[] PerformanceTables = [1, 2, 4];

    /// <summary>Twice the ladder points of the round's question before it is answered: the most its answer can earn with the countdown bonus.</summary>
    private static int NudgeMaximum() => NudgeData.GetQuestion(GeneralData.Round) is { } question ? 2 * NudgeData.AnswerScore(question) : 0;

    /// <summary>The answer's points and its maximum go into its answer result and the nudge tables.</summary>
    private void RecordNudgeAnswer(AnswerOutcome outcome, int maximum)
    {
        var points = outcome.Points + outcome.TimeBonus;
        if (answerResult is { } result) (result.nudgeScore, result.maxNudgeScore) = (points, maximum);
        GeneralData.ScoreEntrySetStatsNudge(0, points, 0, outcome.Right, true);
        foreach (var table in PerformanceTables) GeneralData.ScoreEntrySetStatsNudge(table, points, maximum, outcome.Right, true);
        var streak = outcome.Right ? 1 : 0;
        GeneralData.ScoreEntrySetStatsNudge(StreakTable, streak, 0, outcome.Right, outcome.Right);
    }

    /// <summary>The day's last round files the day's answers for the day results; the leave waits for an open dialog to close.</summary>
    private void NudgeQuestionsDone()
    {
        panelHeader?.ResetColorLocal();
        if (NudgeData.currentRounds.Count == GeneralData.Round + 1) GeneralData.ScoreEntry_SetTopicAnswersInfo(answersArray, 0, (int)NudgeData.VirtualDateTime.DayOfWeek - 1);
        if (wrongOrDontKnowDialog is { Object.ActiveSelf: true } dialog) dialog.SetOnClose(OnDoneNudge);
        else OnDoneNudge();
    }

    /// <summary>Leaves for the next round's intro, or after the day's last round for the day results.</summary>
    private void OnDoneNudge()
    {
        var next = GeneralData.app?.continueWelcome?.NudgeNextPanel() ?? endOfNudgeScore;
        if (Object.GetComponentInParent<PlaceholderPanel>(includeInactive: true) is not { } leaver) return;
        leaver.SetNextPanel(next);
        leaver.PanelButtonPressed();
    }
}

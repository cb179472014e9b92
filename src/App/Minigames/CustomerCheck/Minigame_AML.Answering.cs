/*
 * Turns a press of Accept, Reject or Refer, from a button or a swipe, into a scored and explained
 * answer. Decide blocks input, stops the clock and judges the press at once, then starts the
 * Scoring routine, which adds up the marked tabs over several frames and hands the result to
 * AnswerDesk. Scoring in turn schedules the explanation, whose OK button sends the customer out.
 * The steps share wrong, the correct and inCorrect lists and the running counters, so Decide has
 * to set its part before Scoring starts.
 */
using System.Collections;
using App.Core.Content.MinigameData;
using App.Core.Translation;
using App.Core.Utilities;
using App.Quiz.Answering;
using App.Quiz.Scoring;
using Engine.Scenes;
using static App.Minigames.CustomerCheck.CheckJudging;

namespace App.Minigames.CustomerCheck;

public partial class Minigame_AML
{
    public void OnClickAccept() => Decide(Decision.Accept);

    public void OnClickReject() => Decide(Decision.Reject);

    public void OnClickRefer() => Decide(Decision.Refer);

    private MinigameServerStats? questionStats;
    private ScoreData.Type scoreType;

    private void Decide(Decision pressed)
    {
        if (currentQuestion is not { } q) return;
        questionStats = MinigameServerStats.For(q);
        InputGobbler?.SetActive(true);
        countDown?.StopCountDown();
        // A correct result that names no known decision is logged and judged as Reject, so only a
        // press of Reject then counts as right.
        var right = DecisionOf(q.CorrectResult) ?? LoggedAsReject(q.CorrectResult);
        bool isRight = pressed == right;
        if (isRight) correctAnswers++;
        else wrongAnswers++;
        scoreType = isRight ? ScoreData.Type.correct : ScoreData.Type.incorrect;
        foreach (var badge in Badges)
            if (badge != BadgeOf(pressed)) badge.HideText();
        questionStats.answerButtonPressed = (int)pressed;
        // Whole seconds, the fraction cut off; 0 when the screen has no countdown.
        questionStats.timeToAnswer = (int)(countDown?.TimeFromStart() ?? 0);
        BadgeOf(pressed)?.ShowMark(isRight);
        wrong = !isRight;
        // Covers the decision and its speed only; the tab points are not known until Scoring has
        // run.
        if (isRight) BadgeOf(pressed)?.ShowPoints(ScoreSystem.Score(null, AnswerRules.MinigameRow, ScoreData.Type.correct) + (countDown?.GetCountDownScore() ?? 0));
        StartRoutine(Scoring(q));
    }

    private static Decision LoggedAsReject(string? text)
    {
        Debug.LogError("Error- string " + text + " is not Accept/Reject/Refer.  This is in the source question data");
        return Decision.Reject;
    }

    private RejectReferAccept? BadgeOf(Decision d) => d switch
    {
        Decision.Accept => Accept,
        Decision.Reject => Reject,
        _ => Refer,
    };

    /// <summary>Each marked tab shows its points in turn; then the decision is scored, recorded and explained.</summary>
    private IEnumerator Scoring(MinigameQuestion_AML q)
    {
        var stats = questionStats!;
        int tabs = q.Tabs.Length;
        (stats.nTabs, stats.accept, stats.reject, stats.tabPoints) = (tabs, new bool[tabs], new bool[tabs], new int[tabs]);
        int tabPoints = 0;
        totalScore = 0;
        scoreText?.Object.SetActive(true);
        correct.Clear();
        inCorrect.Clear();
        // Stops at the shorter of the two, since a file may have more or fewer checks than the
        // screen has tabs; positions not reached keep false and 0 in the statistics.
        for (int i = 0; i < tabs && i < mgTabHandler.Length; i++)
        {
            var tab = mgTabHandler[i];
            (stats.accept[i], stats.reject[i]) = (tab.accept, tab.reject);
            if (tab.accept && tab.reject) Debug.LogError("Problem - accept and reject are both TRUE");
            // An unmarked tab earns nothing, enters neither list and costs no waiting time.
            if (!tab.accept && !tab.reject) continue;
            int points = TabPoints(q.Tabs[i].Select, tab.accept, tab.reject);
            (points > 0 ? correct : inCorrect).Add(i);
            stats.tabPoints[i] = points;
            tab.DisplayScore(points);
            tabPoints += points;
            // Raised tab by tab so that ScoreCounter has a new target to count to while the tabs
            // show their points.
            totalScore += points;
            yield return Wait.Seconds(0.15);
        }
        yield return Wait.Seconds(0.25);
        supplimental += tabPoints;
        // Runs beside this routine: with three marked tabs it is scheduled after 3 × 0.15 + 0.25 =
        // 0.7 s and the dialog opens at about 2.2 s.
        StartRoutine(After(1.5f, () => ShowExplanation(q)));
        // The last argument counts from 0: Decide has already counted this answer, so after two
        // right and one wrong it is 2 + 1 - 1 = 2. Customers who timed out are not in it.
        var outcome = AnswerDesk.Take(new MinigameAnswer(GameKind.CustomerCheck, !wrong, correctAnswers + wrongAnswers - 1)
        {
            TimeUsed = countDown?.GetCountDownRatio() ?? 0,
            OwnPoints = tabPoints,
            Statistics = points => stats with { questionScore = points },
        });
        totalScore = outcome.ReportedPoints;
        playScore += totalScore;
        // The summary records the decision's points for the play's result and adds them to the running score.
        if (summary is not null) summary.DoScore(wrong ? MinigameScore.ScoreType.wrong : MinigameScore.ScoreType.correct, totalScore);
        else ScoreSystem.Score(totalScore, null, 0.5f, false);
    }

    private void ShowExplanation(MinigameQuestion_AML q)
    {
        if (WrongOrDontKnow_Popup is not { } dialog) return;
        dialog.Object.SetActive(true);
        dialog.SetDialogueAsWrongDialog(wrong, !wrong);
        dialog.SetButtonCallback(OnClicked_WongAnswer_Ok);
        var text = CheckExplanation.Text(wrong, q.CorrectResult ?? "", q.Explanation ?? "", correct, inCorrect,
            i => i < q.Tabs.Length && !q.Tabs[i].Select, i => i < tabText.Count ? translate.ConvertString(tabText[i]) : "", translate.ConvertString);
        dialog.SetText(q.CorrectResult ?? "", text);
        WrongAnswer_OpenClose?.Open(false);
    }

    /// <summary>The dialog's OK: the customer goes.</summary>
    public void OnClicked_WongAnswer_Ok()
    {
        WrongAnswer_OpenClose?.Close(false);
        // Must drop before the move out ends, because FinishedMoveOutMinigame reads it to choose
        // between the next customer and the end of play.
        questionCount--;
        MoveOutMinigame();
        foreach (var badge in Badges)
        {
            badge.HideText();
            badge.HideHandAnimation();
        }
    }
}

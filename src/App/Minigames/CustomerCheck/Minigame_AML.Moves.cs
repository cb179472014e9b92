using System.Collections;
using App.Core.Content.MinigameData;
using App.Ui.Motion;
using Engine.Scenes;

namespace App.Minigames.CustomerCheck;

public partial class Minigame_AML
{
    private enum Move { None, In, Out }

    /// <summary>The move under way: a motion's end that no move waits for (a replayed or repeated one, the screen's own leave) changes nothing.</summary>
    private Move moving;

    /// <summary>The customer's file, tabs and labels come in.</summary>
    public void MoveInMinigame()
    {
        moving = Move.In;
        foreach (var badge in Badges)
        {
            badge.ShowText();
            badge.ShowHandAnimation();
        }
        TimerScore?.SetActive(false);
        OpenCloseTabs(open: true, force: true, openclosetabsdelay);
        foreach (var motion in nameOccupationMotions.Concat(characterMotions).Concat(speechBubbleMotions)) motion.Open(true);
    }

    /// <summary>The file has come in: the decision buttons follow and the student may act.</summary>
    public void FinishedMoveInMinigame()
    {
        if (moving != Move.In) return;
        moving = Move.None;
        foreach (var motion in acceptMotions.Concat(rejectMotions).Concat(referMotions)) motion.Open(true);
        StartPlayingMinigame();
        AddGestures();
    }

    public void StartPlayingMinigame()
    {

        InputGobbler?.SetActive(false);
        bMinigamePlaying = true;
    }

    /// <summary>The customer goes; nothing can be decided until the next one has come in (after the demonstration too, whose own blocker goes with it).</summary>
    public void MoveOutMinigame()
    {
        moving = Move.Out;
        InputGobbler?.SetActive(true);
        scoreText?.Object.SetActive(false);
        OpenCloseTabs(open: false, force: false, openclosetabsdelay);
        foreach (var motion in nameOccupationMotions.Concat(characterMotions).Concat(speechBubbleMotions)
            .Concat(acceptMotions).Concat(rejectMotions).Concat(referMotions)) motion.Close(true);
    }

    /// <summary>The file has gone: the next customer comes in, or the play is over.</summary>
    public void FinishedMoveOutMinigame()
    {
        if (moving != Move.Out) return;
        moving = Move.None;
        if (questionCount <= 0)
        {
            StartRoutine(EndOfPlay());
            return;
        }
        MinigameQuestionsData.Instance?.AdvanceToNextQuestion();
        if (outOfTimePanel is { ActiveSelf: true } panel)
        {
            if (panel.GetComponent<EMOpenCloseMotion>() is { } motion) motion.Close(true);
            else panel.SetActive(false);
        }
        SetupQuestionData();
        MoveInMinigame();
    }

    /// <summary>The time ran out: the out-of-time notice shows for a second, then the customer goes, with no points and no statistics.</summary>
    public void OutOfTime()
    {
        InputGobbler?.SetActive(true);
        countDown?.StopCountDown();
        outOfTimePanel?.SetActive(true);
        timeOutAnswers++;
        summary?.DoScore(MinigameScore.ScoreType.neutral, 0);
        StartRoutine(After(1, () =>
        {
            questionCount--;
            MoveOutMinigame();
        }));
    }

    /// <summary>The summary takes the screen and records the play; a screen without one records it itself.</summary>
    private IEnumerator EndOfPlay()
    {
        yield return Wait.EndOfFrame;
        if (summary is not null) summary.Show(roundTime, supplimental);
        else SummaryDone();
    }

    private IEnumerable<RejectReferAccept> Badges => new[] { Reject, Accept, Refer }.OfType<RejectReferAccept>();

    /// <summary>With a delay, one tab after another (their points hidden); without, every motion of the screen at once.</summary>
    private void OpenCloseTabs(bool open, bool force, float delay)
    {
        if (delay > 0) StartRoutine(OpenCloseTabsInTurn(open, force, delay));
        else
            foreach (var motion in animationObjects) motion.OpenClose(open);
    }

    private IEnumerator OpenCloseTabsInTurn(bool open, bool force, float delay)
    {
        foreach (var tab in mgTabHandler)
        {
            tab.HideScore();
            foreach (var motion in tab.Object.GetComponentsInChildren<EMOpenCloseMotion>(includeInactive: true))
                if (open) motion.Open(force);
                else motion.Close(force);
            yield return Wait.Seconds(delay);
        }
    }
}

using System.Collections;
using App.Quiz.Answering;
using App.Quiz.Timers;
using ScoreType = App.Minigames.MinigameScore.ScoreType;

namespace App.Minigames.Play;

/// <summary>
/// One play of a minigame that asks its questions one at a time: each decision is taken by the answer
/// desk and its points go on the screen's summary, which shows the play's result when it ends.
/// </summary>
public sealed class MinigameTally(GameKind game)
{
    public int correctAnswers, neutralAnswers, wrongAnswers;

    /// <summary>Seconds played while a question's countdown ran.</summary>
    public float roundTime;

    public int Answered => correctAnswers + neutralAnswers + wrongAnswers;

    /// <summary>A new play: the counts at 0 and the summary's answers cleared.</summary>
    public void Start(Minigame screen)
    {
        (correctAnswers, neutralAnswers, wrongAnswers, roundTime) = (0, 0, 0, 0);
        screen.summary?.Hide(true);
    }

    /// <summary>
    /// Takes a decision at its place in the play: a right one earns the minigame row's points and the
    /// time bonus of the countdown's used share, a wrong one the row's wrong points.
    /// </summary>
    public AnswerOutcome Take(Minigame screen, bool right, int place, CountdownBar? countdown) =>
        Take(screen, right ? ScoreType.correct : ScoreType.wrong, place, countdown);

    /// <summary>As above, for a game whose decisions can also be neutral, which earn the row's neutral points.</summary>
    public AnswerOutcome Take(Minigame screen, ScoreType outcome, int place, CountdownBar? countdown)
    {
        bool right = outcome == ScoreType.correct;
        var answer = new MinigameAnswer(game, right, place) { Neutral = outcome == ScoreType.neutral, TimeUsed = countdown?.GetCountDownRatio() ?? 1 };
        var taken = AnswerDesk.Take(answer);
        if (right) correctAnswers++;
        else if (outcome == ScoreType.neutral) neutralAnswers++;
        else wrongAnswers++;
        screen.summary?.DoScore(outcome, taken.Points + taken.TimeBonus);
        return taken;
    }

    /// <summary>The end of a play: one frame on, the game's screen hands over to its summary, which shows and records the result.</summary>
    public IEnumerator End(Minigame screen)
    {
        yield return null;
        if (screen.summary is { } summary) summary.Show(roundTime, 0);
        else screen.PanelButtonPressed();
    }
}

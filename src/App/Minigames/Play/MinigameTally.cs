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

    /// <summary>The part-credit points of the answers only partly right, which the score entry keeps beside the score.</summary>
    public int supplimental;

    public int Answered => correctAnswers + neutralAnswers + wrongAnswers;

    /// <summary>A new play: the counts at 0 and the summary's answers cleared.</summary>
    public void Start(Minigame screen)
    {
        (correctAnswers, neutralAnswers, wrongAnswers, roundTime, supplimental) = (0, 0, 0, 0, 0);
        screen.summary?.Hide(true);
    }

    /// <summary>
    /// Takes a decision at its place in the play: a right one earns the minigame row's points and the
    /// time bonus of the countdown's used share, a wrong one the row's wrong points, or with
    /// <paramref name="part"/> its share of the right points, shown as neutral when some picks were right.
    /// </summary>
    public AnswerOutcome Take(Minigame screen, bool right, int place, CountdownBar? countdown, PartCredit? part = null) =>
        Take(screen, right ? ScoreType.correct : ScoreType.wrong, place, countdown, part);

    /// <summary>As above, for a game whose decisions can also be neutral, which earn the row's neutral points.</summary>
    public AnswerOutcome Take(Minigame screen, ScoreType outcome, int place, CountdownBar? countdown, PartCredit? part = null)
    {
        bool right = outcome == ScoreType.correct;
        var answer = new MinigameAnswer(game, right, place) { Neutral = outcome == ScoreType.neutral, TimeUsed = countdown?.GetCountDownRatio() ?? 1, Part = part };
        var taken = AnswerDesk.Take(answer);
        int points = taken.Points + taken.TimeBonus;
        if (right) correctAnswers++;
        else if (outcome == ScoreType.neutral) neutralAnswers++;
        else wrongAnswers++;
        if (!right && part is not null) supplimental += points;
        var shown = right ? ScoreType.correct : part is { Right: > 0 } ? ScoreType.neutral : outcome;
        screen.summary?.DoScore(shown, points);
        return taken;
    }

    /// <summary>The end of a play: one frame on, the game's screen hands over to its summary, which shows and records the result.</summary>
    public IEnumerator End(Minigame screen)
    {
        yield return null;
        if (screen.summary is { } summary) summary.Show(roundTime, supplimental);
        else screen.PanelButtonPressed();
    }
}

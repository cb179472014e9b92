using App.Quiz.Judging;
using Verdict = App.Quiz.Scoring.ScoreData.Type;

namespace App.Quiz.WordFill;

/// <summary>What wrong Done presses cost an acronym: each one spends a strike label while any is left, and the strikes lower the answer type.</summary>
public static class Strikes
{
    /// <summary>A wrong Done takes a strike only while one is left: the last label is never spent.</summary>
    public static bool TakesStrike(int strikesTaken, int labels) => strikesTaken < labels - 1;

    /// <summary>An acronym solved with no strike is right; after one it counts as don't-know, after two as timed out.</summary>
    public static Verdict AnswerType(int strikesTaken) => strikesTaken switch
    {
        0 => Verdict.correct,
        1 => Verdict.dont_know,
        _ => Verdict.timeout,
    };

    /// <summary>An acronym's statistics carry the number of its answer type.</summary>
    public static StatsResult ResultOf(Verdict solved) => solved switch
    {
        Verdict.correct => StatsResult.Right,
        Verdict.dont_know => StatsResult.DontKnow,
        _ => StatsResult.SolvedAfterTwoStrikes,
    };
}

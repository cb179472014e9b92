using App.Quiz.Judging;
using App.Quiz.Scoring;

namespace App.Quiz.Cards;

/// <summary>How one answer on a question card is judged: its outcome, its statistics result and whether it was right.</summary>
public readonly record struct CardJudgement(ScoreData.Type Type, StatsResult Result, bool Right)
{
    /// <summary>A wrong, timed-out or don't-know answer: the question may join the round-three list.</summary>
    public bool Missed => !Right;
}

/// <summary>The card deck's rules that need no scene: judging, points, the pass size and where a pass ends.</summary>
public static class CardRules
{
    public const int TimeoutAnswer = -1;
    public const int DontKnowAnswer = -2;

    /// <summary>
    /// The case of a click: don't know, out of time, a right slot (partly right once simplified or when
    /// answered from a face that is no longer the question), or a wrong slot.
    /// </summary>
    public static CardJudgement Judge(int answerNumber, bool rightSlot, bool simplifiedOrFaceInactive) => answerNumber switch
    {
        DontKnowAnswer => new(ScoreData.Type.dont_know, StatsResult.DontKnow, false),
        TimeoutAnswer => new(ScoreData.Type.timeout, StatsResult.OutOfTime, false),
        _ when rightSlot => new(simplifiedOrFaceInactive ? ScoreData.Type.partial : ScoreData.Type.correct, StatsResult.Right, true),
        _ => new(ScoreData.Type.incorrect, StatsResult.WrongOrPartial, false),
    };

    /// <summary>A miss joins the round-three list only in round two of a shuffled topic of a course that does not ask twice.</summary>
    public static bool JoinsRoundThree(CardJudgement judgement, int round, bool ordered, bool askTwice) =>
        judgement.Missed && round == 1 && !ordered && !askTwice;

    /// <summary>The time bonus: the share of the time left times the bonus step, rounded up.</summary>
    public static int TimeBonus(float elapsedRatio, int timeScore) => (int)MathF.Ceiling((1 - elapsedRatio) * timeScore);

    /// <summary>Points scaled to the deck: five points' worth spread over its question cards; a deck without any gives 0.</summary>
    public static int QuestionRatio(int points, int questionCards) =>
        questionCards == 0 ? 0 : (int)(points * 5f / questionCards);

    /// <summary>How many cards a pass deals.</summary>
    public static int PassSize(int round, int roundThreeCount, bool oneQuestionMode, bool flashPass, float percentageFlip, int deckSize)
    {
        if (round == 2) return roundThreeCount;
        if (oneQuestionMode) return 1;
        if (flashPass && percentageFlip < 100) return (int)(percentageFlip / 100f * deckSize);
        return deckSize;
    }

    /// <summary>
    /// A wrong slot to take away: slots are drawn from 0 to the number of answers (excluded) until one is
    /// not right; -1 when every slot is right.
    /// </summary>
    public static int SimplifySlot(int answers, Func<int, bool> isRight, Func<int, int, int> range)
    {
        if (Enumerable.Range(0, answers).All(isRight)) return -1;
        int slot;
        do slot = range(0, answers);
        while (isRight(slot));
        return slot;
    }

    /// <summary>Where the end of a pass leads.</summary>
    public enum PassEnd { Summary, LastChance, ContinueScreen, QuestionPass }

    public static PassEnd EndOfPass(int round, bool askTwice, int roundThreeCount, bool flashPass, bool infoOnlyTopic)
    {
        if (askTwice || round != 1) return PassEnd.Summary;
        if (roundThreeCount > 0) return PassEnd.LastChance;
        if (flashPass) return infoOnlyTopic ? PassEnd.ContinueScreen : PassEnd.QuestionPass;
        return PassEnd.Summary;
    }
}

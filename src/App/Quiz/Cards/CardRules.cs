namespace App.Quiz.Cards;

/// <summary>The card deck's rules that need no scene: the round-three list, points scaled to the deck, the pass size and where a pass ends.</summary>
public static class CardRules
{
    public const int TimeoutAnswer = -1;
    public const int DontKnowAnswer = -2;

    /// <summary>A wrong, timed-out or don't-know answer joins the round-three list only in round two of a shuffled topic of a course that does not ask twice.</summary>
    public static bool JoinsRoundThree(int round, bool ordered, bool askTwice) => round == 1 && !ordered && !askTwice;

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

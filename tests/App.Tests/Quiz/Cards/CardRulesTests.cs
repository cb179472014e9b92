/*
 * Checks the card deck's pure rules: which misses come back, how points are scaled, how many cards
 * a pass deals, where a pass leads and which answer simplifying removes.
 */
using static App.Quiz.Cards.CardRules;

namespace App.Tests.Quiz.Cards;

public class CardRulesTests
{
    /// <summary>
    /// A miss is kept for round three only in round 1, and not in an ordered or ask-twice deck.
    /// </summary>
    [Theory]
    [InlineData(1, false, false, true)]
    [InlineData(2, false, false, false)]
    [InlineData(0, false, false, false)]
    [InlineData(1, true, false, false)]
    [InlineData(1, false, true, false)]
    public void Only_a_miss_of_the_question_pass_goes_to_round_three(int round, bool ordered, bool askTwice, bool joins)
    {
        Assert.Equal(joins, JoinsRoundThree(round, ordered, askTwice));
    }

    /// <summary>
    /// Points times five over the question cards, cut toward zero: 175 * 5 / 10 = 87.5 gives 87,
    /// and -25 * 5 / 3 gives -41. No question cards give 0.
    /// </summary>
    [Theory]
    [InlineData(175, 10, 87)]
    [InlineData(-25, 3, -41)]
    [InlineData(100, 5, 100)]
    [InlineData(100, 0, 0)]
    [InlineData(0, 4, 0)]
    public void Points_are_scaled_to_five_over_the_deck(int points, int questionCards, int scaled)
    {
        Assert.Equal(scaled, QuestionRatio(points, questionCards));
    }

    /// <summary>
    /// Only the flash pass uses the percentage: half of 7 cards is 3.5, dealt as 3, and never more
    /// than the deck. Round 2 deals the missed cards, even when one question is asked for.
    /// </summary>
    [Theory]
    [InlineData(1, 0, false, true, 50f, 7, 3)]
    [InlineData(1, 0, false, true, 100f, 7, 7)]
    [InlineData(1, 0, false, true, 150f, 7, 7)]
    [InlineData(1, 0, false, true, 10f, 7, 0)]
    [InlineData(1, 0, false, false, 50f, 7, 7)]
    [InlineData(1, 0, true, true, 50f, 7, 1)]
    [InlineData(2, 2, true, false, 100f, 7, 2)]
    public void A_pass_deals_its_share_of_the_deck(int round, int roundThree, bool oneQuestion, bool flash, float percentage, int deck, int size)
    {
        Assert.Equal(size, PassSize(round, roundThree, oneQuestion, flash, percentage, deck));
    }

    /// <summary>
    /// Asking twice goes to the summary even after a flash pass with misses, and so does round 2.
    /// </summary>
    [Theory]
    [InlineData(1, false, 0, true, false, PassEnd.QuestionPass)]
    [InlineData(1, false, 0, true, true, PassEnd.ContinueScreen)]
    [InlineData(1, false, 2, false, false, PassEnd.LastChance)]
    [InlineData(1, false, 0, false, false, PassEnd.Summary)]
    [InlineData(1, true, 2, true, false, PassEnd.Summary)]
    [InlineData(2, false, 1, false, false, PassEnd.Summary)]
    public void A_pass_ends_where_its_results_lead(int round, bool askTwice, int roundThree, bool flash, bool infoOnly, PassEnd end)
    {
        Assert.Equal(end, EndOfPass(round, askTwice, roundThree, flash, infoOnly));
    }

    [Theory]
    [InlineData(4, 0)]
    [InlineData(4, 3)]
    [InlineData(3, 1)]
    public void Simplifying_takes_away_one_wrong_slot_never_the_right_one(int answers, int rightSlot)
    {
        // The fixed seed makes the 50 draws repeatable.
        var random = new Random(7);
        for (int i = 0; i < 50; i++)
        {
            var slot = SimplifySlot(answers, s => s == rightSlot, random.Next);
            Assert.InRange(slot, 0, answers - 1);
            Assert.NotEqual(rightSlot, slot);
        }
        // With no wrong slot to take the result is -1.
        Assert.Equal(-1, SimplifySlot(2, _ => true, random.Next));
    }
}

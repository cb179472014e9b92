/*
 * Passes rows of plain flags straight to FirstIntroChoice and compares the choice it returns, with
 * no game state set up.
 */
using static App.Quiz.Cards.CardsIntro;

namespace App.Tests.Quiz.Cards;

public class CardsIntroTests
{
    /// <summary>
    /// Row three, with noChoice cleared, would fit the skip too, so noChoice has to be tested
    /// earlier. The last two rows differ only in hasHelp.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, 100f, false, true, Choice.Offer)]
    [InlineData(true, false, false, 100f, false, true, Choice.LetsGoOnly)]
    [InlineData(false, true, true, 0f, true, true, Choice.LetsGoOnly)]
    [InlineData(false, false, true, 100f, true, true, Choice.SkipFlashCards)]
    [InlineData(false, false, false, 0f, true, true, Choice.SkipFlashCards)]
    [InlineData(false, false, false, 50f, true, true, Choice.HelpOnlyWithInfoCard)]
    [InlineData(false, false, false, 50f, true, false, Choice.Offer)]
    public void The_first_intro_applies_the_first_rule_that_fits(bool topicInfoOnly, bool noChoice, bool ordered, float percentage, bool courseInfoOnly, bool hasHelp, Choice choice)
    {
        Assert.Equal(choice, FirstIntroChoice(topicInfoOnly, noChoice, ordered, percentage, courseInfoOnly, hasHelp));
    }
}

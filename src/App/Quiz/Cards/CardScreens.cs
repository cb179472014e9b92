using Engine.Scenes;

namespace App.Quiz.Cards;

/// <summary>Builds a card topic's screens: its first intro, the intro of the question pass, the last-chance intro and the card game.</summary>
public static class CardScreens
{
    /// <summary>The screens lead into the game and from it to <paramref name="summary"/>; the intros are returned by the round they start.</summary>
    public static SceneObject?[] Build(SceneObject screens, SceneObject summary)
    {
        var game = CardGameScreen.Build(screens, "CardGame");
        var first = CardIntroScreen.Build(screens, "CardsIntro", round: 0, enterRound: 1, "[Study the cards]", "[Go to the questions]");
        var questions = CardIntroScreen.Build(screens, "CardsQuestions", round: 1, enterRound: 1, "[Study the cards again]", "[Answer the questions]");
        var lastChance = CardIntroScreen.Build(screens, "CardsLastChance", round: 1, enterRound: 2, null, "[Last chance]", "[The cards you missed come back once more.]");
        foreach (var intro in new[] { first, questions, lastChance }) intro.quizNextObject = intro.skip = game.Object;
        game.sameRound = game.secondRound = questions.Object;
        game.nextRound = lastChance.Object;
        game.panelSummary = summary;
        return [first.Object, first.Object, lastChance.Object];
    }
}

using App.Quiz.Cards;
using App.Quiz.Round;
using App.Quiz.WordFill;
using Engine.Scenes;
using static Engine.Ui.UiElements;

namespace App.Quiz.Screens;

/// <summary>
/// Builds the quiz screens of a course app under the canvas: the round panel, the intros of rounds two
/// and three, the panel after a topic, and the card, card chat, word-fill and acronym screens; the course home screen
/// that names them is built over them by the root scene.
/// </summary>
public static class QuizScreens
{
    /// <summary>The screens built, for the home screen that starts them; the round panel is to be given the header bar once that is built over the screens.</summary>
    public sealed record Built(SceneObject Screens, QuizQuestionsGame Round, SceneObject RoundTwoIntro, SceneObject RoundThreeIntro,
        Sequencer.TopicOrMinigameHandler TopicEnd, SceneObject?[] Cards, SceneObject WordFill, SceneObject Acronym);

    /// <summary>Builds the screens; <paramref name="buildChat"/> builds the card topic's chat (a minigame) under the screens and gives its panel.</summary>
    public static Built Build(SceneObject canvas, Func<SceneObject, SceneObject> buildChat)
    {
        var screens = Stretch(canvas, "Screens");
        var round = QuizScreen.Build(screens, "QuizPanel");
        var (roundTwoIntro, roundOneStats) = RoundIntroScreen.Build(screens, "RoundEnd", "[Round two]", "[More questions on the same topic]");
        var (roundThreeIntro, roundTwoStats) = RoundIntroScreen.Build(screens, "Round3Intro", "[Round three]", "[Last chance: the questions you missed in round two]");
        roundTwoIntro.nextObject = roundThreeIntro.nextObject = round.Object;
        round.roundStats = [roundOneStats, roundTwoStats];
        var topicEnd = RoundEndScreen.Build(screens, "TopicEnd", "[Topic complete]");
        topicEnd.AdvanceTopic = topicEnd.GameOverCheck = true;

        // A card topic whose rounds hold no questions is a chat scenario: the last of its panels.
        var chat = buildChat(screens);
        SceneObject?[] cards = [.. CardScreens.Build(screens, topicEnd.Object), chat];
        var wordFill = WordFillScreen.Build(screens, "WordFillPanel", topicEnd.Object);
        var acronym = AcronymScreen.Build(screens, "AcronymPanel", topicEnd.Object);
        return new(screens, round, roundTwoIntro.Object, roundThreeIntro.Object, topicEnd, cards, wordFill.Object, acronym.Object);
    }
}

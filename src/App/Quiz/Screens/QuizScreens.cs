using App.Core.Apps;
using App.Hub;
using App.Quiz.Cards;
using App.Quiz.Round;
using App.Quiz.WordFill;
using Engine.Scenes;
using static Engine.Ui.UiElements;

namespace App.Quiz.Screens;

/// <summary>
/// Builds the quiz screens of a course app under the canvas: the round panel, the intros of rounds two
/// and three, the panel after a topic, and the course home screen that names them for the app type roots.
/// </summary>
public static class QuizScreens
{
    /// <summary>Builds the screens; the round panel is returned, to be given the header bar once that is built over the screens.</summary>
    public static QuizQuestionsGame Build(SceneObject canvas, SceneObject appRoot)
    {
        var screens = Stretch(canvas, "Screens");
        var round = QuizScreen.Build(screens, "QuizPanel");
        var (roundTwoIntro, roundOneStats) = RoundIntroScreen.Build(screens, "RoundEnd", "[Round two]", "[More questions on the same topic]");
        var (roundThreeIntro, roundTwoStats) = RoundIntroScreen.Build(screens, "Round3Intro", "[Round three]", "[Last chance: the questions you missed in round two]");
        roundTwoIntro.nextObject = roundThreeIntro.nextObject = round.Object;
        round.roundStats = [roundOneStats, roundTwoStats];
        var topicEnd = RoundEndScreen.Build(screens, "TopicEnd", "[Topic complete]");
        topicEnd.AdvanceTopic = topicEnd.GameOverCheck = true;

        var cards = CardScreens.Build(screens, topicEnd.Object);
        var wordFill = WordFillScreen.Build(screens, "WordFillPanel", topicEnd.Object);
        var acronym = AcronymScreen.Build(screens, "AcronymPanel", topicEnd.Object);
        var continueWelcome = HomeScreen.Build(screens, "ContinueWelcome");
        continueWelcome.continuePanels = [round.Object, round.Object];
        continueWelcome.cardPanels = cards;
        continueWelcome.wordFillPanels = [wordFill.Object, wordFill.Object];
        continueWelcome.acronymPanels = [acronym.Object, acronym.Object];
        continueWelcome.roundIntros = [round.Object, roundTwoIntro.Object, roundThreeIntro.Object, topicEnd.Object];
        // After a topic the course comes home, where the new progress shows and Continue starts the next topic.
        topicEnd.nextObjectNewTopic = continueWelcome.Object;
        foreach (var root in appRoot.GetComponentsInChildren<AppType>(includeInactive: true)) root.continueWelcome = continueWelcome;
        return round;
    }
}

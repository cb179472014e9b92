using App.Core.Apps;
using App.Hub;
using App.Quiz.Cards;
using App.Quiz.Round;
using App.Quiz.Sequencer;
using App.Quiz.WordFill;
using Engine.Scenes;
using static Engine.Ui.UiElements;

namespace App.Quiz.Screens;

/// <summary>
/// Builds the quiz screens of a course app under the canvas: the round panel, the intros of rounds two
/// and three, the panel after a topic, and the continue screen that names them for the course app's root.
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
        var topicStart = new SceneObject("TopicStart", screens, active: false);
        topicStart.AddComponent<TopicStart>();
        topicEnd.AdvanceTopic = topicEnd.GameOverCheck = true;
        topicEnd.nextObjectNewTopic = topicStart;

        var cards = CardScreens.Build(screens, topicEnd.Object);
        var wordFill = WordFillScreen.Build(screens, "WordFillPanel", topicEnd.Object);
        var acronym = AcronymScreen.Build(screens, "AcronymPanel", topicEnd.Object);
        var continueWelcome = new SceneObject("ContinueWelcome", screens).AddComponent<Continue_Welcome>(c =>
        {
            c.continuePanels = [round.Object, round.Object];
            c.cardPanels = cards;
            c.wordFillPanels = [wordFill.Object, wordFill.Object];
            c.acronymPanels = [acronym.Object, acronym.Object];
            c.roundIntros = [round.Object, roundTwoIntro.Object, roundThreeIntro.Object, topicEnd.Object];
        });
        foreach (var root in appRoot.GetComponentsInChildren<AppType>(includeInactive: true))
            if (root.appType == APPTYPE.CORE) root.continueWelcome = continueWelcome;
        return round;
    }
}

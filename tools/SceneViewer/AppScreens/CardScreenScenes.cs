/*
 * Registers the catalog scenes that each show one card screen of a fixed topic. Every registration
 * goes through OnCardTopic, whose inner action hides the screens, selects the topic and its round,
 * and only then runs the scene's own show action. Scenes that need the card game get it from Game,
 * which picks the pass through the static QuizCardGame.lastRound. That static is written before
 * the object is activated, so code that runs on activation already finds it.
 */
using App.Quiz.Cards;
using App.Quiz.Cursor;
using App.Quiz.Sequencer;
using Engine.Scenes;

namespace SceneViewer.AppScreens;

/// <summary>The app's root scene on the demo course's card topic, with one of its card screens on show.</summary>
public static class CardScreenScenes
{
    private const uint CardTopic = 5;

    public static void Register(SceneCatalog catalog)
    {
        catalog.Register("CardsIntro", scene => OnCardTopic(scene, screens => screens.Find("CardsIntro")!.SetActive(true)));
        catalog.Register("CardsLastChance", scene => OnCardTopic(scene, screens => screens.Find("CardsLastChance")!.SetActive(true)));
        catalog.Register("FlashCardFront", scene => OnCardTopic(scene, screens => Game(screens, questionPass: false)));
        catalog.Register("FlashCardBack", scene => OnCardTopic(scene, screens => Game(screens, questionPass: false).OnClickCardQuestion()));
        catalog.Register("QuestionCard", scene => OnCardTopic(scene, screens => Game(screens, questionPass: true)));
        catalog.Register("CardAnsweredWrong", scene => OnCardTopic(scene, screens =>
        {
            var game = Game(screens, questionPass: true);
            var question = game.currentQuestion!;
            // Picks the lowest answer index that is not correct: with answer 0 correct and 1 wrong
            // it selects 1. First throws if the question has no wrong answer.
            game.OnClickSelect(Enumerable.Range(0, QuizQuestionsData.GetNumberOfAnswers(question)).First(s => !QuizQuestionsData.IsCorrectAnswer(s, question)));
        }));
        catalog.Register("CardsPassEnd", scene => OnCardTopic(scene, screens =>
        {
            var questions = screens.Find("CardsQuestions")!;
            QuizCardGame.lastRound = questions;
            questions.SetActive(true);
        }));
    }

    private static void OnCardTopic(Scene scene, Action<SceneObject> show) => SharedDialogScenes.WithRoot(scene, dialogs => () =>
    {
        var screens = dialogs.Parent!.Find("Screens")!;
        foreach (var screen in screens.Children) screen.SetActive(false);
        ComplianceGame.topicID = CardTopic;
        QuizQuestionsData.SetTopicByID(CardTopic);
        QuizQuestionsData.SetRound(1);
        show(screens);
    });

    private static QuizCardGame Game(SceneObject screens, bool questionPass)
    {
        var game = screens.Find("CardGame")!;
        // The card game itself as lastRound gives the question pass, null the flash cards. Both
        // cases assign it, so a value left by an earlier scene does not carry over.
        QuizCardGame.lastRound = questionPass ? game : null;
        game.SetActive(true);
        return game.GetComponent<QuizCardGame>()!;
    }
}

using App.Core;
using App.Core.Content;
using App.Net.Queue;
using App.Quiz.Cards;
using App.Quiz.Cursor;
using App.Quiz.Scoring;
using App.Tests.Quiz.Play;
using Engine.Ui.Controls;

namespace App.Tests.Quiz.Cards;

/// <summary>A student plays the demo course's card topic, from its intro through the flash cards, the questions and the last chance to the topic's end.</summary>
public class CardTopicPlayTests
{
    private const string Screens = "Canvas/Screens/";

    /// <summary>The course starts at its card topic.</summary>
    private static void CardTopicFirst() => Game.data.quiz!.topic!.RemoveRange(0, 4);

    private static QuizCardGame Game_(RoundRun play) => play.Run.Find(Screens + "CardGame").GetComponent<QuizCardGame>()!;

    private static void PressWhenReady(RoundRun play, Button button)
    {
        Assert.True(play.Run.Host.StepUntil(() => button.IsPressable && button.Object.ActiveInHierarchy, 300), "Never pressable: " + button.Name);
        play.Click(button);
    }

    private static Button ButtonAt(RoundRun play, string path) => play.Run.Find(path).GetComponentInChildren<Button>()!;

    [Fact]
    public void The_card_topic_plays_from_its_intro_to_its_end()
    {
        using var play = new RoundRun(CardTopicFirst);
        if (play.Run.Find("Canvas/Dialogs/InternalErrorDialog").ActiveSelf) play.DismissSetUpNotice();
        var intro = play.Run.Find(Screens + "CardsIntro");
        Assert.True(play.Run.Host.StepUntil(() => intro.ActiveInHierarchy, 300), "The card topic's intro never came.");
        var introPanel = intro.GetComponent<CardsIntro>()!;
        Assert.Equal("Speaking up", introPanel.deckName!.Text);
        Assert.StartsWith("Flip through the cards", introPanel.titleText!.Text);
        Assert.True(introPanel.help!.ActiveSelf && introPanel.know!.ActiveSelf && !introPanel.letsGo!.ActiveSelf);
        PressWhenReady(play, ButtonAt(play, Screens + "CardsIntro/Card/Help"));

        var game = Game_(play);
        Assert.True(play.Run.Host.StepUntil(() => game.Object.ActiveInHierarchy, 300), "The card game never opened.");
        Assert.Equal(1, GeneralData.Round);
        Assert.Null(QuizCardGame.lastRound);

        // The flash pass: every card of the deck, each turned over when it has an explanation.
        var deck = QuizQuestionsData.NumberOfQuestions();
        Assert.Equal(6, deck);
        for (int card = 0; card < deck; card++)
        {
            var panel = game.cardPanel!;
            var question = game.currentQuestion!;
            Assert.Equal(question.question, panel.cardQuestion!.question!.Text);
            Assert.Equal(question.GetCorrectAnswer().answer, panel.cardAnswer!.question!.Text);
            PressWhenReady(play, panel.cardQuestion.flip!.GetComponentInChildren<Button>()!);
            play.StepSeconds(2 * QuizCard.FlipTime + 0.1);
            Assert.False(panel.cardQuestion.Object.ActiveSelf, "The front stays up after the flip.");
            Assert.True(panel.cardAnswer.Opened(), "The back did not turn in.");
            Assert.Equal(card, game.questionsAsked);
            PressWhenReady(play, panel.nextCard!.Object.GetComponentInChildren<Button>()!);
        }

        // The flash pass leads to the question pass's intro; straight on to the questions.
        var questionsIntro = play.Run.Find(Screens + "CardsQuestions");
        Assert.True(play.Run.Host.StepUntil(() => questionsIntro.ActiveInHierarchy, 300), "The question pass's intro never came.");
        Assert.Same(questionsIntro, QuizCardGame.lastRound);
        PressWhenReady(play, ButtonAt(play, Screens + "CardsQuestions/Card/Know"));
        Assert.True(play.Run.Host.StepUntil(() => game.Object.ActiveInHierarchy, 300));

        // Three question cards (the others have one answer): the first is answered wrong, the rest right.
        var statsBefore = ServerDataSender.dataSendQueue.Count;
        var questionCards = Game.data.quiz!.topic![0].round![1].questionGroup!.Count(g => QuizQuestionsData.GetNumberOfAnswers(g.question![0]) > 1);
        Assert.Equal(3, questionCards);
        for (int card = 0; card < questionCards; card++)
        {
            var panel = game.questionPanel!;
            var question = game.currentQuestion!;
            Assert.True(panel.question!.Object.ActiveSelf);
            var answers = QuizQuestionsData.GetNumberOfAnswers(question);
            var right = Enumerable.Range(0, answers).First(s => QuizQuestionsData.IsCorrectAnswer(s, question));
            var slot = card == 0 ? Enumerable.Range(0, answers).First(s => !QuizQuestionsData.IsCorrectAnswer(s, question)) : right;
            PressWhenReady(play, game.selects[slot]);
            PressWhenReady(play, panel.nextCard!.Object.GetComponentInChildren<Button>()!);
        }
        Assert.Equal(statsBefore + questionCards, ServerDataSender.dataSendQueue.Count);
        Assert.Equal(1, QuizQuestionsData.GetNumberofRound3Questions());

        // The miss comes back in the last chance; answered right, the topic ends.
        var lastChance = play.Run.Find(Screens + "CardsLastChance");
        Assert.True(play.Run.Host.StepUntil(() => lastChance.ActiveInHierarchy, 300), "The last chance never came.");
        Assert.Null(QuizCardGame.lastRound);
        PressWhenReady(play, ButtonAt(play, Screens + "CardsLastChance/Card/Know"));
        Assert.True(play.Run.Host.StepUntil(() => game.Object.ActiveInHierarchy, 300));
        Assert.Equal(2, GeneralData.Round);
        var missed = game.currentQuestion!;
        var rightSlot = Enumerable.Range(0, QuizQuestionsData.GetNumberOfAnswers(missed)).First(s => QuizQuestionsData.IsCorrectAnswer(s, missed));
        PressWhenReady(play, game.selects[rightSlot]);
        Assert.True(ScoreSystem.ActualScore > 0);
        PressWhenReady(play, game.questionPanel!.nextCard!.Object.GetComponentInChildren<Button>()!);
        var topicEnd = play.Run.Find(Screens + "TopicEnd");
        Assert.True(play.Run.Host.StepUntil(() => topicEnd.ActiveInHierarchy, 300), "The topic's end never came.");
        Assert.False(game.Object.ActiveSelf);
    }
}

using App.Core;
using App.Core.Content;
using App.Quiz.Cursor;

namespace App.Quiz.Cards;

public partial class CardsIntro
{
    /// <summary>What a topic's first intro offers.</summary>
    public enum Choice
    {
        /// <summary>Study the cards first or go straight to the questions.</summary>
        Offer,

        /// <summary>One way on, no choice.</summary>
        LetsGoOnly,

        /// <summary>The intro skips the flash pass by itself.</summary>
        SkipFlashCards,

        /// <summary>Studying is offered only when the deck has an information card.</summary>
        HelpOnlyWithInfoCard,
    }

    /// <summary>The first rule of the first intro that applies to the topic and the course's settings.</summary>
    public static Choice FirstIntroChoice(bool topicInfoOnly, bool noChoice, bool ordered, float percentageFlip, bool courseInfoOnly, bool hasHelp)
    {
        if (topicInfoOnly || noChoice) return Choice.LetsGoOnly;
        if (ordered || percentageFlip == 0) return Choice.SkipFlashCards;
        if (courseInfoOnly && hasHelp) return Choice.HelpOnlyWithInfoCard;
        return Choice.Offer;
    }

    private void ApplyFirstIntroRule()
    {
        var quiz = Game.data.quiz;
        var topic = QuizQuestionsData.GetCurrentTopic();
        switch (FirstIntroChoice(topic?.cardInfoOnly == true, quiz?.cardNoChoice == true, QuizCardGame.Ordered, quiz?.cardPercentageFlip ?? 100, quiz?.cardInfoOnly == true, help is not null))
        {
            case Choice.LetsGoOnly:
                help?.SetActive(false);
                know?.SetActive(false);
                letsGo?.SetActive(true);
                break;
            case Choice.SkipFlashCards:
                QuizCardGame.lastRound = Object;
                // The skip panel leads into the card game, which plays the question pass of round two.
                QuizQuestionsData.SetRound(1);
                Object.SetActive(false);
                skip?.SetActive(true);
                break;
            case Choice.HelpOnlyWithInfoCard:
                help!.SetActive(false);
                SearchInformationCard();
                break;
        }
    }

    /// <summary>Shows the study choice only when the deck has a one-answer card; the cursor stays on the card found.</summary>
    private void SearchInformationCard()
    {
        for (int i = 0; i < QuizQuestionsData.NumberOfQuestions(); i++)
        {
            if (QuizQuestionsData.GetCurrentQuestion() is { } question && GeneralData.Round == 1 && QuizCardGame.lastRound is null
                && Game.data.quiz?.cardInfoOnly == true && QuizQuestionsData.GetNumberOfAnswers(question) < 2)
            {
                help?.SetActive(true);
                return;
            }
            QuizQuestionsData.AdvanceToNextQuestion();
        }
    }
}

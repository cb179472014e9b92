using System.Collections;
using App.Core;
using App.Core.Content;
using App.Net.Queue;
using App.Quiz.Cursor;
using App.Ui.Sounds;
using Engine.Scenes;

namespace App.Quiz.Cards;

public partial class QuizCardGame
{
    public void OnClickNextCard()
    {
        ButtonAudio.Of(Host)?.Neutral();
        cardPanel?.nextCard?.Close(false);
        var front = cardPanel?.cardQuestion;
        if (cardPanel?.cardAnswer?.Object.ActiveSelf != true)
        {
            if (front?.Object.ActiveSelf != true)
            {
                var faces = questionPanel is { } panel ? new[] { panel.questionCorrect, panel.explain, panel.timeout, panel.dontKnow, panel.question } : [];
                if (faces.Any(f => f?.Object.ActiveSelf == true)) OnQuestionNextCard();
                return;
            }
            if (cardPanel?.nextCard?.Object.ActiveSelf != true)
            {
                front!.Close(false, true, () => StartRoutine(OnAnswerCloseNextCardWait()));
                return;
            }
        }
        cardPanel!.Close();
        cardPanel = cardPanels[(cardPanels.IndexOf(cardPanel) + 1) % cardPanels.Count];
        cardPanel.Initialise();
        OnQuestionNextCard();
    }

    public void OnClickExplain() => OnClickNextCard();

    public void OnQuestionCorrect() => OnClickNextCard();

    public void OnAnswerCloseNextCard() => OnQuestionNextCard();

    private IEnumerator OnAnswerCloseNextCardWait()
    {
        yield return Wait.EndOfFrame;
        OnQuestionNextCard();
    }

    private bool MoreInPass => GeneralData.Round == 1 && questionsAsked < TotalQuestions()
        && GeneralData.debugInfo.debugQuestionMode != GeneralData.DebugQuestionMode.OneQuestion;

    private void OnQuestionNextCard()
    {
        if (GeneralData.Round == 1) QuizQuestionsData.IncrementAsked();
        QuizQuestionsData.AdvanceToNextQuestion();
        questionsAsked++;
        var size = TotalQuestions();
        // Cards dealt count only in the flash pass: a pass with answers shows them over its question
        // cards, and counting the one-answer cards it passes over as well would move the bar back.
        if (deckProgress is not null && GeneralData.Round == 1 && FlashPass) deckProgress.FillAmount = size == 0 ? 1 : (float)questionsAsked / size;
        if (MoreInPass) OnAnswerNext();
        else OnQuestionNext();
    }

    private void OnAnswerNext()
    {
        if (SetCard()) return;
        // Passing over the last groups reached the pass's end: the pass is over.
        if (questionsAsked >= TotalQuestions())
        {
            OnQuestionNext();
            return;
        }
        // The deal stopped short (an information-only deck reached its questions): the pass starts over with a question card.
        questionsAsked = 0;
        QuizQuestionsData.SetQuestionGroupIndex(questionIndex);
        if (SetupQuestion())
        {
            GotoQuestion();
            cardPanel?.nextCard?.Close(false);
        }
    }

    /// <summary>The pass is over when no card is left to deal: on to the question pass, the last chance, the summary or the continue screen.</summary>
    private void OnQuestionNext()
    {
        if (SetCard()) return;
        var askTwice = Game.data.quiz?.extraSettings?.askTwice == true;
        var end = CardRules.EndOfPass(GeneralData.Round, askTwice, QuizQuestionsData.GetNumberofRound3Questions(), FlashPass, topic?.cardInfoOnly == true);
        switch (end)
        {
            case CardRules.PassEnd.LastChance:
                lastRound = null;
                Leave(nextRound);
                break;
            case CardRules.PassEnd.ContinueScreen:
                correctAnswers = questionsAsked;
                Leave(GeneralData.app?.continueWelcome?.Object);
                GeneralData.UpdateLeaderboardsAndScore(0);
                GeneralData.WriteAndSavePlayerPrefs("Card_Info_Only_Results");
                GeneralData.SetGameStateModeTo_Continue(QuizQuestionsData.GetTopicIndex());
                ServerDataSender.AddPlayerSession();
                break;
            case CardRules.PassEnd.QuestionPass:
                lastRound = sameRound;
                if (placeholderPanel is not null) placeholderPanel.nextObject = Game.data.quiz?.cardNoChoice == true ? secondRound : sameRound;
                break;
            default:
                if (!askTwice) lastRound = null;
                Leave(panelSummary);
                // The deck's summary is the topic's end: its score becomes the best when better and goes to the server.
                GeneralData.UpdateLeaderboardsAndScore(0);
                break;
        }
        placeholderPanel?.PanelButtonPressed();
    }

    private void Leave(SceneObject? next)
    {
        if (placeholderPanel is not null) placeholderPanel.nextObject = next;
        SetScores();
    }

    public void SetScores()
    {
        if (QuizQuestionsData.GetCurrentTopic() is not { } current) return;
        GeneralData.ScoreEntry_SetStats(current, GeneralData.Round, correctAnswers, wrongAnswers, 0, 0, scoreThisRound, gameElapsedTime);
        GeneralData.ScoreEntry_SetTopicAnswersInfo(answersArray, GeneralData.Round);
    }

    /// <summary>The deck bar after an answer: answers of this pass over the question cards of the deck (or the round-three list).</summary>
    private void SetProgress()
    {
        if (deckProgress is null) return;
        var questionCards = GeneralData.Round == 2 ? QuizQuestionsData.GetNumberofRound3Questions() : QuestionCardsInOrder();
        deckProgress.FillAmount = questionCards == 0 ? 0 : Math.Min(1, (float)answersArray.Count / questionCards);
    }

    private static int QuestionCardsInOrder()
    {
        if (Game.data.quiz?.extraSettings?.askTwice == true) return 0;
        var count = 0;
        for (int i = 0; i < QuizQuestionsData.NumberOfQuestions(); i++)
            if (QuizQuestionsData.GetQuestion(i) is { } question && Answers(question) > 1) count++;
        return count;
    }
}

using App.Core;
using App.Core.Content;
using App.Quiz.Cursor;
using App.Ui.Sounds;
using Engine.Scenes;
using Engine.Ui.Controls;
using Engine.Ui.Events;

namespace App.Quiz.Cards;

public partial class QuizCardGame
{
    /// <summary>How many cards this pass deals.</summary>
    public int TotalQuestions() => CardRules.PassSize(GeneralData.Round, QuizQuestionsData.GetNumberofRound3Questions(),
        GeneralData.debugInfo.debugQuestionMode == GeneralData.DebugQuestionMode.OneQuestion, FlashPass,
        Game.data.quiz?.cardPercentageFlip ?? 100, QuizQuestionsData.NumberOfQuestions());

    private static int Answers(QD_Question question) => QuizQuestionsData.GetNumberOfAnswers(question);

    /// <summary>Deals the card at the cursor, passing over what this pass does not show; true when a card is shown.</summary>
    public bool SetCard()
    {
        var size = TotalQuestions();
        if (questionsAsked >= size) return false;
        while (true)
        {
            currentQuestion = QuizQuestionsData.GetCurrentQuestion();
            questionPanel?.Close();
            if (currentQuestion is { } question)
            {
                if (GeneralData.Round != 1) return DealQuestionCard();
                if (Ordered) return Answers(question) > 1 ? DealQuestionCard() : SetupQuestionCard();
                if (FlashPass)
                {
                    if (Game.data.quiz?.cardInfoOnly == true && Answers(question) > 1) return false;
                    return SetupQuestionCard();
                }
                if (Answers(question) > 1) return DealQuestionCard();
            }
            QuizQuestionsData.AdvanceToNextQuestion();
            questionsAsked++;
            if (questionsAsked >= size) return false;
        }
    }

    private bool DealQuestionCard()
    {
        SetupQuestion();
        GotoQuestion();
        return true;
    }

    /// <summary>A flash card: the question on its front, the correct answer and its explanation on its back.</summary>
    public bool SetupQuestionCard()
    {
        currentQuestion = QuizQuestionsData.GetCurrentQuestion();
        if (currentQuestion is not { } question || cardPanel is not { cardQuestion: { } front, cardAnswer: { } back } panel) return false;
        QuestionFixup(question);
        CountDown(false);
        var answer = question.GetCorrectAnswer();
        if (front.intsruction is not null) front.intsruction.Enabled = true;
        if (front.question is not null)
        {
            front.question.Text = question.question ?? "";
            // Hidden and shown again so that its layout is rebuilt for the new text.
            front.question.Object.SetActive(false);
            front.question.Object.SetActive(true);
        }
        if (front.explanation is not null) front.explanation.Text = topic?.cardInfoOnly == true ? answer.answer ?? "" : "";
        if (back.question is not null) back.question.Text = answer.answer ?? "";
        if (back.explanation is not null) back.explanation.Text = answer.explain ?? "";
        SetupVideo(question, front.displayUGUI);
        panel.Object.SetActive(true);
        panel.Open();
        var flippable = !string.IsNullOrEmpty(answer.explain);
        // The flip takes the keyboard once the face has turned in and its buttons take presses.
        front.Open(false, true, flippable ? () => OfferFocus(front.flip) : null);
        if (!flippable)
        {
            ShowNextCard(panel);
            if (front.intsruction is not null) front.intsruction.Enabled = false;
        }
        front.flip?.SetActive(flippable);
        return true;
    }

    private bool Flippable => currentQuestion is { } question && !string.IsNullOrEmpty(question.GetCorrectAnswer().explain);

    public void OnClickCardQuestion()
    {
        ButtonAudio.Of(Host)?.Neutral();
        if (!Flippable || cardPanel is not { cardQuestion: { } front, cardAnswer: { } back } panel) return;
        front.Close(false, true, () => back.Open(false, true, () => ShowNextCard(panel)));
    }

    public void OnClickCardAnswer()
    {
        ButtonAudio.Of(Host)?.Neutral();
        if (!Flippable || cardPanel is not { cardQuestion: { } front, cardAnswer: { } back }) return;
        back.Close(false, true, () => front.Open(false, true, null));
    }

    public void OnClickCardFlipBack()
    {
        ButtonAudio.Of(Host)?.Neutral();
        if (!Flippable || cardPanel is not { cardQuestion: { } front, cardAnswer: { } back }) return;
        back.Close(false, false, () => front.Open(false, false, null));
    }

    /// <summary>The panel's next-card button comes in and takes the keyboard.</summary>
    private void ShowNextCard(QuizCardPanel panel)
    {
        if (panel.nextCard is not { } next) return;
        next.Object.SetActive(true);
        next.Open(false);
        OfferFocus(next.Object);
    }

    /// <summary>The first control at or below the object becomes the keyboard's starting point.</summary>
    private void OfferFocus(SceneObject? o)
    {
        if (o?.GetComponentInChildren<Selectable>() is { } control) EventSystem.Find(Host)?.OfferFocus(control.Object);
    }
}

/*
 * Takes one answer to the question card from press to feedback. OnClickSelect freezes the clock
 * and the slots, has AnswerDesk judge the answer, then records it and starts the coroutine that
 * swaps the question face for the matching one. OnClickQuestion either turns a tap into a
 * don't-know answer through that same path or removes a wrong slot before any answer is given. The
 * methods share currentQuestion, questionPanel, selects and simplified, and answerResult holds the
 * answer in progress until it joins answersArray.
 */
using System.Collections;
using App.Core;
using App.Core.Content;
using App.Core.Translation;
using App.Quiz.Answering;
using App.Quiz.Cursor;
using App.Quiz.Judging;
using App.Quiz.Scoring;
using App.Ui.Sounds;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Controls;

namespace App.Quiz.Cards;

public partial class QuizCardGame
{
    /// <summary>
    /// Seconds: the blink toggles about five times, at 0, 0.2, 0.4, 0.6 and 0.8.
    /// </summary>
    public const float BlinkTime = 1.0f, BlinkStep = 0.2f;

    private float timeToAnswer;

    /// <summary>One answer to the question card: a slot from 0, or out of time, or don't know.</summary>
    public void OnClickSelect(int answerNumber)
    {
        // Without a question or its panel the press is ignored, and nothing is scored or recorded.
        if (currentQuestion is not { } question || questionPanel is not { } panel) return;
        // Each answer needs its own object, because the reference itself goes into answersArray
        // below; reusing one would overwrite earlier results.
        answerResult = new GeneralData.AnswerResult();
        StopCountDown();
        DisableAnswers();
        panel.question?.simplify?.SetActive(false);
        timeToAnswer = Now - dateTime;
        var slot = answerNumber >= 0;
        // Only a chosen slot can lead to the explain face, so its correct answer is filled in
        // here; QuestionWrong adds the explanation. Feedback fills the faces for timeout and don't
        // know.
        if (slot) SetText(panel.explain?.question, question.GetCorrectAnswer().answer);
        var taken = answerNumber switch
        {
            CardRules.DontKnowAnswer => AnswerTaken.DontKnow,
            CardRules.TimeoutAnswer => AnswerTaken.OutOfTime,
            _ => AnswerTaken.Slot(answerNumber),
        };
        // A right answer from a face that is no longer the question earns partial credit, as a simplified one does.
        var helped = simplified || panel.question?.Object.ActiveSelf != true;
        // Place is the number of answers already recorded, so the first gets 0; this holds because
        // answerResult is added only after judging.
        var judgement = AnswerDesk.Take(new Answer(GameKind.Cards, topic, question, taken)
        {
            Seconds = timeToAnswer,
            TimeLeft = 1 - CountDownRatio(),
            Place = answersArray.Count,
            Helped = helped,
        });
        answerIndex = [.. judgement.AnswerIndex ?? []];
        answerResult.type = judgement.Verdict;
        var points = judgement.Points + judgement.TimeBonus;
        if (judgement.Right)
        {
            correctAnswers++;
            answerResult.time = TimeFromStart();
            answerResult.timeBonus = judgement.TimeBonus;
        }
        else
        {
            wrongAnswers++;
            answerResult.time = slot ? TimeFromStart() : CountDownTimeLeft();
            // A miss is queued for another pass only when GeneralData.Round is 1, the topic is not
            // ordered and the course does not ask twice.
            if (CardRules.JoinsRoundThree(GeneralData.Round, Ordered, Game.data.quiz?.extraSettings?.askTwice == true)) QuizQuestionsData.AddCurrentQuestionToRound3();
        }
        // A right answer in an ordered topic gets no next-card button, since QuestionCorrect moves
        // on by itself after the blink.
        if (!(judgement.Right && Ordered)) ShowNextCard(panel);
        if (answerNumber == CardRules.DontKnowAnswer)
        {
            ButtonAudio.Of(Host)?.Neutral();
            StartRoutine(Feedback(panel.dontKnow));
        }
        else if (answerNumber == CardRules.TimeoutAnswer)
        {
            ButtonAudio.Of(Host)?.Wrong();
            StartRoutine(Feedback(panel.timeout));
        }
        else if (judgement.Right)
        {
            ButtonAudio.Of(Host)?.Correct();
            StartRoutine(QuestionCorrect(answerNumber, QuestionRatio(points)));
        }
        else
        {
            ButtonAudio.Of(Host)?.Wrong();
            StartRoutine(QuestionWrong(answerNumber, buttonWrong));
        }
        answersArray.Add(answerResult);
        GeneralData.progressUnsaved = true;
        // The points already contain the time bonus and are scaled to the deck before they count
        // towards the round.
        scoreThisRound += ScoreSystem.Score(QuestionRatio(points), null, 0, false);
        SetProgress();
    }

    /// <summary>A tap on the question: don't know where the course offers it, otherwise one wrong answer is taken away.</summary>
    public void OnClickQuestion()
    {
        if (currentQuestion is not { } question || questionPanel is not { } panel) return;
        if (Game.data.quiz?.cardDontKnow == true)
        {
            // The last-chance round has no don't know: the tap does nothing and the countdown runs
            // on.
            if (GeneralData.Round == 2) return;
            StopCountDown();
            OnClickSelect(CardRules.DontKnowAnswer);
            return;
        }
        var count = Answers(question);
        // With two answers, removing the wrong one would give the right one away; simplified
        // limits the help to one removal.
        if (count <= 2 || simplified) return;
        ButtonAudio.Of(Host)?.Neutral();
        panel.question?.simplify?.SetActive(false);
        simplified = true;
        var slot = CardRules.SimplifySlot(count, s => QuizQuestionsData.IsCorrectAnswer(s, question), AppHost.Random.Range);
        // SimplifySlot gives -1 when every slot is right, and a slot can also lie beyond the
        // buttons; then no button is removed, though simplified stays set.
        if (slot < 0 || slot >= selects.Count) return;
        // The removed answer is gone from the card, and the keys start on the first answer left.
        var removed = selects[slot];
        removed.Interactable = false;
        removed.Object.SetActive(false);
        if (selects.Take(selects.Count - 1).FirstOrDefault(b => b.Object.ActiveSelf && b.Interactable) is { } left) OfferFocus(left.Object);
    }

    /// <summary>The simplified question face comes in.</summary>
    public void QuestionSimplify() => questionPanel?.questionSimplify?.Open(false, true, null);

    private void DisableAnswers()
    {
        // The last entry of selects is left as it is, just as the focus search in OnClickQuestion
        // passes it over.
        for (int slot = 0; slot < selects.Count - 1; slot++) selects[slot].Interactable = false;
    }

    private IEnumerator QuestionCorrect(int slot, int points)
    {
        // In an ordered topic the correct face is not shown: the blink runs to its end, then the
        // next card is dealt.
        if (Ordered)
        {
            yield return MarkAndBlink(slot, buttonCorrect);
            OnClickNextCard();
            yield break;
        }
        var correctFace = questionPanel?.questionCorrect;
        // The correct face opens only once the question face has closed, while the blink below
        // starts without waiting for that.
        ShowingQuestionFace?.Close(false, true, () => correctFace?.Open(false, true, null));
        if (correctFace?.scoreText is { } score) score.Text = translate.ConvertString("Correct") + "\n" + points;
        yield return MarkAndBlink(slot, buttonCorrect);
    }

    private IEnumerator QuestionWrong(int slot, Color colour)
    {
        // The explanation belongs to the slot chosen, not to the correct answer.
        if (questionPanel?.explain is { } explain && currentQuestion is { } question)
            SetText(explain.explanation, QuizQuestionsData.GetAnswerExplanation(slot, question));
        var explainFace = questionPanel?.explain;
        ShowingQuestionFace?.Close(false, true, () => explainFace?.Open(false, true, null));
        yield return MarkAndBlink(slot, colour);
    }

    /// <summary>Out of time or don't know: the face that gives the correct answer comes in.</summary>
    private IEnumerator Feedback(QuizCard? face)
    {
        if (currentQuestion is { } question && face is not null)
        {
            var answer = question.GetCorrectAnswer();
            SetText(face.question, answer.answer);
            SetText(face.explanation, answer.explain);
        }
        // The question face closes even when there is no face to follow it.
        ShowingQuestionFace?.Close(false, true, () => face?.Open(false, true, null));
        yield return null;
    }

    /// <summary>The chosen button takes the colour and blinks for a second.</summary>
    private IEnumerator MarkAndBlink(int slot, Color colour)
    {
        // A slot outside the buttons, such as the negative codes for timeout and don't know, ends
        // the routine without a blink.
        if (slot < 0 || slot >= selects.Count || selects[slot].Object.GetComponentInChildren<Button>(includeInactive: true) is not { } button) yield break;
        button.Enabled = false;
        if (button.TargetGraphic is not { } image) yield break;
        image.Color = colour;
        var start = Now;
        while (Now - start < BlinkTime)
        {
            image.Enabled = !image.Enabled;
            yield return Wait.Seconds(BlinkStep);
        }
        // An odd number of toggles leaves the image hidden, so it is switched back on whatever the
        // count.
        image.Enabled = true;
    }
}

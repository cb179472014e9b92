/*
 * Turns a click on the answer layout, or the countdown reaching 0, into a judged answer and the
 * feedback that leads to the next question. OnClickAnswer picks the path by code and question
 * kind, and Take hands the answer to AnswerDesk and copies the result into the shared fields. A
 * right answer moves on through the layout's finish callback. Other outcomes bring in the dialog,
 * or an information panel in custom apps, and its button moves on. Dialog text is set before the
 * layout plays the failure effect, because that effect's callback shows the dialog.
 */
using App.Core;
using App.Core.Content;
using App.Core.Translation;
using App.Net;
using App.Quiz.Answering;
using App.Quiz.Answers;
using App.Quiz.Cursor;
using App.Quiz.Judging;
using App.Quiz.Scoring;

namespace App.Quiz.Round;

public partial class QuizQuestionsGame
{
    /// <summary>
    /// Null without button data; calls through it are then skipped while judging and scoring go on.
    /// </summary>
    private AnswerButtons? Layout => answerButtonData?.answerButtons;

    /// <summary>A click on the layout: a slot, 10 for "I don't know" or 20 for a multi-answer submit.</summary>
    public void OnClickAnswer(int code)
    {
        if (DEBUGOnClickAnswer() || currentQuestion is not { } question) return;
        // Stored before any path runs, because the custom information panel later uses it to pick
        // the arrow and the explanation.
        answerNumber = code;
        // dateTime is set when the layout has moved in and is pushed forward while a dialog covers
        // the question, so pauses don't count.
        timeToAnswer = Now - dateTime;
        answerIndex = [];
        // With numberCorrect 2, a click on slot 1 only reaches MultiSelect, and code 20 judges the
        // selection. With numberCorrect 0, slot 1 is judged at once and code 20 judges nothing.
        var multi = question.numberCorrect > 0;
        if (code == DontKnowCode) DontKnow(question);
        else if (code == SubmitCode && multi) Submit(question);
        else if (multi) Layout?.MultiSelect(code);
        else if (code != SubmitCode) SingleAnswer(code, question);
    }

    private void DontKnow(QD_Question question)
    {
        dontKnowAnswer++;
        Layout?.ShowCorrect(question);
        MarkPassFail(ScoreData.Type.dont_know, 0);
        TimeCountdown = false;
        GAWrapper.Marker("Questions" + GeneralData.Round, "Dont Know");
        // A multi-answer question has no single right answer to name, so its header is the general
        // phrase.
        var header = question.numberCorrect != 0 ? translate.ConvertString("I Don't Know") : QuizQuestionsData.GetCorrectAnswerText();
        wrongOrDontKnowDialog?.SetDialogueTypeAndCallbackAndText(WrongOrDontKnowDialog.DialogueType.DontKnow, OnClickedDontKnowOK, header, QuizQuestionsData.GetDontKnowText());
        DisplayWrongAnswerDialogue();
        ShowPointsWon(0);
        Take(question, AnswerTaken.DontKnow, timeToAnswer);
        SelectivelyAddQuesitonToRound3();
    }

    /// <summary>The steps every judgement starts with: one answer per frame, the timer and pulses stop, the buttons lock.</summary>
    private void BeginJudgement()
    {
        DEBUG.clickAnswer = true;
        // Stopping the countdown also freezes TimeLeft, so Take records the share that was left at
        // the click.
        TimeCountdown = false;
        TurnOnAllPulseButtonEffects(false);
        Layout?.Interactable(false);
        // Keeps MoveIn_AnswerButtons_Done from restarting the timer and the answer time for this
        // question.
        answerSelected = true;
    }

    /// <summary>Hands the answer to the answer desk, which judges, scores and reports it; the chosen answer numbers become <see cref="answerIndex"/>.</summary>
    private AnswerOutcome Take(QD_Question question, AnswerTaken taken, float seconds)
    {
        // Read before the desk scores the answer, so RecordNudgeAnswer gets the maximum as it
        // stood beforehand.
        var nudgeMaximum = GeneralData.IsNudge ? NudgeMaximum() : 0;
        var outcome = AnswerDesk.Take(new Answer(GeneralData.IsNudge ? GameKind.Nudge : GameKind.Round, topic, question, taken) { Seconds = seconds, TimeLeft = TimeLeft, Place = questionCounter });
        if (GeneralData.IsNudge) RecordNudgeAnswer(outcome, nudgeMaximum);
        correct = outcome.Right;
        // An outcome without answer numbers leaves an empty list, not null.
        answerIndex = [.. outcome.AnswerIndex ?? []];
        return outcome;
    }

    private void Submit(QD_Question question)
    {
        BeginJudgement();
        var layout = Layout;
        var count = QuizQuestionsData.GetNumberOfAnswers(question);
        // The selection is the slots from 0 to count - 1 that the layout reports as selected;
        // without a layout it is empty.
        var judgement = Take(question, AnswerTaken.Selection(Enumerable.Range(0, count).Where(s => layout?.MultiSelected(s) == true)), timeToAnswer);
        foreach (var mark in judgement.Marks) layout?.AnsweredSingle(mark.Slot, mark.Mark);
        if (judgement.Right)
        {
            Score(judgement);
            // The slot is -1 because the loop above has already marked the slots one by one.
            layout?.Answered(-1, ScoreData.Type.correct, AnswerButtonEffectFinished);
            return;
        }
        Score(judgement);
        wrongOrDontKnowDialog?.SetDialogueTypeAndCallbackAndText(WrongOrDontKnowDialog.DialogueType.Wrong, OnClickedWrongAnswerOK, translate.ConvertString("WRONG"), QuizQuestionsData.GetDontKnowText());
        // Any multi-answer result that isn't right plays the partial effect, whatever the verdict,
        // while the dialog is of the Wrong type.
        layout?.Answered(-1, ScoreData.Type.partial, AnswerButtonFailEffectFinished);
        layout?.ShowCorrect(question);
    }

    private void SingleAnswer(int slot, QD_Question question)
    {
        BeginJudgement();
        var judgement = Take(question, AnswerTaken.Slot(slot), timeToAnswer);
        if (judgement.Right)
        {
            Score(judgement);
            Layout?.Answered(slot, ScoreData.Type.correct, AnswerButtonEffectFinished);
            return;
        }
        // Only a partial verdict gets the partial dialog; other verdicts that aren't right get the
        // Wrong one. The layout receives the verdict itself.
        var partial = judgement.Verdict == ScoreData.Type.partial;
        wrongOrDontKnowDialog?.SetDialogueTypeAndCallbackAndText(partial ? WrongOrDontKnowDialog.DialogueType.partial : WrongOrDontKnowDialog.DialogueType.Wrong,
            OnClickedWrongAnswerOK, QuizQuestionsData.GetCorrectAnswerText(), QuizQuestionsData.GetAnswerExplanation(slot));
        wrongOrDontKnowDialog?.LabelAnswers(translate.ConvertString("The right answer"),
            string.Format(translate.ConvertString("Your answer: {0}"), QuizQuestionsData.GetAnswerText(slot, question)));
        Score(judgement);
        Layout?.Answered(slot, judgement.Verdict, AnswerButtonFailEffectFinished);
        Layout?.ShowCorrect(question);
    }

    /// <summary>The countdown reached 0: the right answer is shown with the "Out Of Time" dialog.</summary>
    private void OutOfTime()
    {
        GAWrapper.Marker("Questions " + GeneralData.Round, "Out Of Time");
        outOfTimeAnswer++;
        if (currentQuestion is { } question) Layout?.ShowCorrect(question);
        MarkPassFail(ScoreData.Type.timeout, 0);
        answerNumber = OutOfTimeCode;
        // UpdateCountdown calls this method only while the flag is true, so clearing it keeps the
        // next frame from timing out again.
        TimeCountdown = false;
        TurnOnAllPulseButtonEffects(false);
        var explanation = QuizQuestionsData.GetDontKnowText();
        // Only in round 0, and only if the content has no explanation, the right answer's text is
        // put in its place, as in "The correct answer was Paris."
        if (explanation.Length == 0 && GeneralData.Round == 0 && currentQuestion is { } asked)
            explanation = string.Format(translate.ConvertString("The correct answer was {0}."), QuizQuestionsData.GetAnswerText(QuizQuestionsData.GetIndexOfCorrectAnswer(), asked));
        wrongOrDontKnowDialog?.SetDialogueTypeAndCallbackAndText(WrongOrDontKnowDialog.DialogueType.OutOfTime, OnClickedOutOfTimeOK, translate.ConvertString("Out Of Time"), explanation);
        DisplayWrongAnswerDialogue();
        SelectivelyAddQuesitonToRound3();
        // Without a current question the dialog still appears, but nothing is judged or scored.
        if (currentQuestion is not { } timedOut) return;
        // The time is computed here because timeToAnswer is set by a click, and a time-out has
        // none.
        var points = Take(timedOut, AnswerTaken.OutOfTime, Now - dateTime).Points;
        scoreThisRound += ScoreSystem.Score(points, timerGraphic, scoreHoldTime, false);
        ShowPointsWon(points);
    }

    private void MarkPassFail(ScoreData.Type type, int timeBonus)
    {
        if (answerResult is null) return;
        answerResult.type = type;
        answerResult.timeBonus = timeBonus;
    }

    /// <summary>The right-answer feedback has ended: the layout moves out and the next question follows.</summary>
    public void AnswerButtonEffectFinished()
    {
        // The right-answer path shows no dialog, whose routines would otherwise close the layout,
        // so it is closed here.
        answerButtonData?.answerButtonsOpenClose?.Close(true);
        GotoNextQuestion();
    }

    /// <summary>The continue button of the information panel in custom apps.</summary>
    public void InformationButtonClick() => AnswerButtonEffectFinished();

    /// <summary>The wrong-answer feedback has ended: the dialog slides in.</summary>
    public void AnswerButtonFailEffectFinished()
    {
        // Starts the routine that closes the layout and raises the sheet; the next line opens the
        // sheet's own motion.
        DisplayWrongAnswerDialogue();
        wrongAnswerOpenClose?.Open(false);
    }

    /// <summary>
    /// SlideOut ignores a second press while the dialog is still leaving, so a double click doesn't
    /// skip a question.
    /// </summary>
    public void OnClickedWrongAnswerOK() => SlideOut(immediate: false);

    public void OnClickedDontKnowOK() => SlideOut(immediate: false);

    public void OnClickedOutOfTimeOK() => SlideOut(immediate: false);

    /// <summary>
    /// Hiding also fetches the next question. With immediate true the running-slide check is passed
    /// over and the sheet jumps to its end position instead of sliding.
    /// </summary>
    public void HideWrongAnswerDialogue(bool immediate) => SlideOut(immediate);

    /// <summary>The dialog has moved in: the pulses come back.</summary>
    public void WrongAnswer_MoveInFinished() => TurnOnAllPulseButtonEffects(true);

    /// <summary>
    /// Passed as the end action when the first information panel closes, so the panel stored in
    /// answerInformation opens only after that; with none stored, nothing happens.
    /// </summary>
    public void OpenAnswer() => GeneralData.Open(answerInformation?.Object);
}

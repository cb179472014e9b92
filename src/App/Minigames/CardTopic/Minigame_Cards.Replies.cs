/*
 * Runs the student's side of the chat: offering replies, judging the press and moving on. OnUpdate
 * calls ShowAnswers once the messages have stood long enough; it fills answerIndex, which maps a
 * button's slot to a reply number, and the later methods depend on that mapping. AnswerButton
 * freezes the buttons, hands the press to AnswerDesk with the replies as shown, then either starts
 * Explain or posts the right reply and continues with NextPart or End. Counted replies collect in
 * answersArray, which the score and the results read.
 */
using System.Collections;
using App.Core;
using App.Quiz.Answering;
using App.Quiz.CardTopic;
using App.Quiz.Cursor;
using App.Quiz.Judging;
using App.Ui.Pulses;
using App.Ui.Sounds;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Controls;
using Engine.Ui.Events;
using Engine.Ui.Text;
using Verdict = App.Quiz.Scoring.ScoreData.Type;

namespace App.Minigames.CardTopic;

public partial class Minigame_Cards
{
    /// <summary>The wait after a reply before the next part, the end or the explanation.</summary>
    public const float ReplyPause = 1;

    /// <summary>
    /// Capped at the number of buttons: five replies on four buttons count as four. With no current
    /// part the count is zero.
    /// </summary>
    private int ReplyCount => Math.Min(answers.Length, Branching ? branchingPart?.ReplyCount ?? 0 : part?.ReplyCount ?? 0);

    private string ReplyText(int reply) => Branching
        ? ChatRules.Markup(ResponseAt(reply)?.response)
        : AnswerAt(reply)?.answer ?? "";

    /// <summary>Offers the replies in a fresh order, with a fresh countdown when there is a choice; a closing part offers none and says its closing remark.</summary>
    public void ShowAnswers()
    {
        timer = 0;
        var n = ReplyCount;
        if (n <= 1)
        {
            // A single reply is no choice, so no time runs. With no replies the order is still
            // [0], which keeps answerIndex from being empty.
            CountDown(false);
            answerIndex = [0];
        }
        else
        {
            if (timerImage is null) ResetTimer();
            CountDown(true);
            countdownBar?.StartCountDown();
            // Shuffles a copy, so the table in answerIndexes keeps its order. With three replies,
            // [0, 1, 2] may become [2, 0, 1]: button 0 then shows reply 2 and button 1 the right
            // one.
            answerIndex = QuizQuestionsData.ShuffleArray2([.. answerIndexes[n - 1]]);
        }
        ResetButtons();
        for (int i = 0; i < n && i < answerIndex.Length; i++)
        {
            var reply = answerIndex[i];
            var text = ReplyText(reply);
            // An empty reply leaves its button hidden but keeps its slot, so the other buttons
            // still match answerIndex.
            if (text.Length == 0) continue;
            ShowButton(answers[i], Branching ? text : "\"" + text + "\"", pressable: true);
        }
        answerParent?.SetActive(true);
        ScrollToNewest();
        OfferFocus(answers.FirstOrDefault(b => b.Object.ActiveSelf && b.Interactable)?.Object);
        if (Branching || part is not { IsClosing: true } closing) return;
        answerParent?.SetActive(false);
        CountDown(false);
        ShowAnswer();
        // The band of the result so far picks the closing remark, capped at the last one present:
        // band 3 with three remarks gives index 2.
        var remark = Math.Min(ChatRules.Band(ChatRules.ResultPercent(correct, incorrect)), closing.ReplyCount - 1);
        if (PostExplanation(explainCards, ChatRules.Markup(AnswerAt(remark)?.explain, name: false)) is { } card) ScrollTo(card);
    }

    /// <summary>Every reply button shown in the neutral colour, pressable, then hidden.</summary>
    private void ResetButtons()
    {
        // Undoes what the last exchange left behind: the colour and cleared Enabled from NextPart,
        // and the Interactable that AnswerButton turned off.
        foreach (var button in answers)
        {
            button.Object.SetActive(true);
            if (Label(button) is { } label) label.Color = answertButtonTextColor;
            (button.Enabled, button.Interactable) = (true, true);
            ObjectSetColour(button, buttonNeutral);
            button.Object.SetActive(false);
        }
    }

    private static void ShowButton(Button button, string text, bool pressable)
    {
        button.Object.SetActive(true);
        if (Label(button) is { } label) label.Text = text;
        (button.Enabled, button.Interactable) = (true, pressable);
    }

    private static TextGraphic? Label(Button button) => button.Object.GetComponentInChildren<TextGraphic>(includeInactive: true);

    public static void ObjectSetColour(Button button, Color colour)
    {
        if (button.GetComponent<ColourPingPongImage>() is { } pulse) pulse.ForceColor(colour);
        else if (button.TargetGraphic is Graphic graphic) graphic.Color = colour;
    }

    /// <summary>True when the reply on the button is partly right.</summary>
    public bool IsPartialAnswer(int answerNumber)
    {
        var reply = answerNumber >= 0 && answerNumber < answerIndex.Length ? answerIndex[answerNumber] : -1;
        if (reply < 0) return false;
        return Branching ? ResponseAt(reply)?.outcome == "Nearly" : AnswerAt(reply)?.partial == true;
    }

    /// <summary>The replies as the buttons show them, for the answer desk: the first reply is the right one, or any the developer switch declares so.</summary>
    private JudgingContext Shown()
    {
        var slots = Enumerable.Range(0, answerIndex.Length)
            .Select(slot => new JudgingContext.ShownAnswer(answerIndex[slot], answerIndex[slot] == 0, IsPartialAnswer(slot)))
            .ToList();
        if (GeneralData.debugInfo.Correct()) slots = [.. slots.Select(s => s with { Right = true })];
        return new JudgingContext(slots, false);
    }

    /// <summary>A press on the reply button of that index.</summary>
    public void AnswerButton(int answer)
    {
        if (answer < 0 || answer >= answers.Length || answer >= answerIndex.Length) return;
        countdownBar?.StopCountDown();
        answerResult = new GeneralData.AnswerResult();
        // Counted before the next line switches the buttons off. Only two or more make a choice; a
        // right press on a lone reply is posted below but not scored.
        var choice = answers.Count(b => b.Object.ActiveSelf && b.IsPressable) >= 2;
        foreach (var button in answers) button.Interactable = false;
        // A step whose first outcome starts with End has nothing to judge, so its press skips the
        // desk and the counts.
        if (Branching && branchingPart!.FirstOutcome.StartsWith("End", StringComparison.Ordinal))
        {
            OnClickGotIt();
            return;
        }
        // The ratio is the share of time used, so 0.25 leaves 0.75. With no bar the full time
        // counts as left.
        var ratio = countdownBar?.GetCountDownRatio() ?? 0;
        var outcome = AnswerDesk.Take(new Answer(GameKind.Chat, QuizQuestionsData.GetCurrentTopic(), null, AnswerTaken.Slot(answer))
        {
            Shown = Shown(),
            TimeLeft = 1 - ratio,
            Seconds = countdownBar?.TimeFromStart() ?? 0,
            Place = answersArray.Count,
        });
        var reply = answerIndex[answer];
        if (!outcome.Right)
        {
            var partial = outcome.Verdict == Verdict.partial;
            // A partly right reply is not added to incorrect here; Explain is told of it instead.
            if (!partial) Count(Verdict.incorrect, ref incorrect, incorrectText);
            ButtonAudio.Of(Host)?.Wrong();
            StartRoutine(Explain(answers[answer], reply, partial));
            return;
        }
        answerResult.type = Verdict.correct;
        // RightReplyText is evaluated before PostReply runs, so branchingStep is set even when no
        // card can be posted, and before NextBranch below.
        if (PostReply(rightCards, RightReplyText()) is { } card) ScrollTo(card);
        ButtonAudio.Of(Host)?.Correct();
        if (choice)
        {
            answerResult.timeBonus = outcome.TimeBonus;
            answerResult.time = countdownBar?.TimeFromStart() ?? 0;
            Count(Verdict.correct, ref correct, correctText);
        }
        NextBranch();
        // Compared after NextBranch has run; once partIndex reaches PartCount there is nothing
        // left to post and the scenario ends.
        StartRoutine(partIndex < PartCount ? NextPart(answers[answer]) : End());
    }

    /// <summary>The right reply as the student's card says it; in a branching script it also chooses the next step.</summary>
    private string RightReplyText()
    {
        // Takes reply 0, not the one pressed; the two differ when the developer switch lets
        // another button count as right.
        if (!Branching) return AnswerAt(0)?.answer ?? "";
        branchingStep = ResponseAt(0)?.to ?? "";
        return ChatRules.Markup(ResponseAt(0)?.response);
    }

    /// <summary>Counts the reply and records it with the play's answers.</summary>
    private void Count(Verdict verdict, ref int count, TextGraphic? shown)
    {
        answerResult.type = verdict;
        count++;
        shown?.SetNumber(count);
        answersArray.Add(answerResult);
        GeneralData.progressUnsaved = true;
    }

    private IEnumerator NextPart(Button pressed)
    {
        ObjectSetColour(pressed, buttonCorrect);
        pressed.Enabled = false;
        yield return Engine.Scenes.Wait.Seconds(ReplyPause);
        countdownBar?.StopCountDown();
        DisableAnswers();
        // SetPart comes last and zeroes the timer, so the wait before the next replies starts with
        // the new messages.
        Enter(State.showAnswer);
        SetPart();
    }

    private IEnumerator End()
    {
        DisableAnswers();
        yield return Engine.Scenes.Wait.Seconds(ReplyPause);
        NextQuestion();
    }

    private void OfferFocus(SceneObject? o)
    {
        if (o is not null) EventSystem.Find(Host)?.OfferFocus(o);
    }
}

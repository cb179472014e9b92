using System.Collections;
using App.Core;
using App.Core.Translation;
using App.Core.Utilities;
using App.Quiz.CardTopic;
using Engine.Ui.Controls;

namespace App.Minigames.CardTopic;

public partial class Minigame_Cards
{
    /// <summary>
    /// After a wrong or partial reply: the pressed button keeps its colour, and a moment later the
    /// student's reply and, in a conversation, its explanation come in, cut at each "&lt;more&gt;"
    /// into cards the student asks for one at a time.
    /// </summary>
    private IEnumerator Explain(Button pressed, int reply, bool partial)
    {
        countdownBar?.StopCountDown();
        ObjectSetColour(pressed, partial ? buttonNeutral : buttonWrong);
        pressed.Enabled = false;
        yield return Engine.Scenes.Wait.Seconds(ReplyPause);
        var chosen = Branching ? ChatRules.Markup(ResponseAt(reply)?.response) : AnswerAt(reply)?.answer ?? "";
        if (Branching) branchingStep = ResponseAt(reply)?.to ?? "";
        var replyCard = PostReply(partial ? partialCards : wrongCards, chosen);
        explainMoreList.Clear();
        // A branching reply is answered by the step it leads to, so it needs no explanation of its own.
        if (!Branching) PostExplanation(partial, ChatRules.Markup(AnswerAt(reply)?.explain, name: false));
        else if (replyCard is not null) ScrollTo(replyCard);
        DisableAnswers();
        ShowAnswer();
    }

    private void PostExplanation(bool partial, string text)
    {
        var pieces = ChatRules.SplitMore(text);
        var more = ChatRules.MoreLink(translate.ConvertCourseString("{More}") ?? translate.ConvertString("More"));
        var card = PostExplanation(partial ? partialExplainCards : explainCards, pieces[0] + (pieces.Length > 1 ? more : ""));
        if (card is not null) ScrollTo(card);
        for (int i = 1; i < pieces.Length; i++)
            if (Post(moreCards, shown: false) is { } continuation)
            {
                continuation.text?.Text = pieces[i] + (i < pieces.Length - 1 ? more : "");
                explainMoreList.Add(continuation);
            }
    }

    /// <summary>After an explanation: the next button (with "tell me more" while continuations wait), or straight on in the custom app type.</summary>
    public void ShowAnswer()
    {
        countdownBar?.StopCountDown();
        DisableAnswers();
        if (GeneralData.IsCustom)
        {
            NextBranch();
            if (partIndex < PartCount)
            {
                Enter(State.showAnswer);
                SetPart();
            }
            else NextQuestion();
        }
        else
        {
            nextParent?.SetActive(true);
            ScrollToNewest();
        }
        // Continuations already shown, of an earlier explanation, leave nothing more to tell.
        var more = explainMoreList.Any(c => !c.Object.ActiveSelf);
        tellMeMore?.SetActive(more);
        OfferFocus(more ? tellMeMore : nextButton?.Object);
    }

    /// <summary>Shows the next continuation of the explanation.</summary>
    public void OnClickMore()
    {
        if (explainMoreList.FirstOrDefault(c => !c.Object.ActiveSelf) is not { } card) return;
        card.Object.SetActive(true);
        ScrollTo(card);
        var left = explainMoreList.Any(c => !c.Object.ActiveSelf);
        tellMeMore?.SetActive(left);
        if (!left) OfferFocus(nextButton?.Object);
    }

    /// <summary>
    /// The next button: the end after a final step or a closing part; in a branching script the step
    /// the reply led to; in a conversation the exchange again, where only the right reply can be pressed.
    /// </summary>
    public void OnClickGotIt()
    {
        nextParent?.SetActive(false);
        tellMeMore?.SetActive(false);
        if (Branching)
        {
            if (branchingPart?.FirstOutcome.StartsWith("End", StringComparison.Ordinal) != false) NextQuestion();
            else
            {
                NextBranch();
                Enter(State.showAnswer);
                SetPart();
            }
            return;
        }
        ResetButtons();
        for (int i = 0; i < ReplyCount && i < answerIndex.Length; i++) ShowButton(answers[i], Label(answers[i])?.Text ?? "", answerIndex[i] == 0);
        if (part is null or { IsClosing: true })
        {
            NextQuestion();
            return;
        }
        SetQuestionData();
        answerParent?.SetActive(true);
        ScrollToNewest();
        Enter(State.waitAnswer);
        OfferFocus(answers.FirstOrDefault(b => b.Object.ActiveSelf && b.Interactable)?.Object);
    }

    /// <summary>On to the next exchange, or to the step the last reply chose (a conclusion's by the result).</summary>
    public void NextBranch()
    {
        if (!Branching)
        {
            partIndex++;
            return;
        }
        if (ResponseAt(0) is { outcome: "Conc" } first && branchingStep == first.to)
            branchingStep = ChatRules.ConclusionStep(branchingStep, ChatRules.ResultPercent(correct, incorrect));
        var index = Steps.FindIndex(p => p.step == branchingStep);
        if (index < 0) Debug.LogError("Could not find To Step: " + branchingStep);
        else partIndex = index;
    }
}

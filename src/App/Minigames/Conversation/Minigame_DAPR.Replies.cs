using System.Collections;
using App.Core;
using App.Core.Content;
using App.Core.Content.MinigameData;
using App.Core.Translation;
using App.Minigames.Play;
using App.Quiz.Cursor;
using App.Ui.Sounds;
using ScoreType = App.Minigames.MinigameScore.ScoreType;

namespace App.Minigames.Conversation;

public partial class Minigame_DAPR
{
    public virtual MinigameQuestionDAPR? GetCurrentQuestion() => Game.data.minigame?.minigame_DAPR?.GetQuestion();

    /// <summary>The next conversation behind the overlay, or the summary once the play has asked its conversations.</summary>
    public void NextQuestion()
    {
        if (questionsAsked >= Minigame_data_base.QuestionsToAsk)
        {
            StartRoutine(tally.End(this));
            return;
        }
        MinigameQuestionsData.Instance?.AdvanceToNextQuestion();
        sceneOverlay?.OpenIfClosingOrClosed(false);
    }

    /// <summary>The wrong panel's button: it closes and play goes on.</summary>
    public void WrongPanelDone()
    {
        if (wrongPanel is not { Root.ActiveSelf: true } panel) return;
        panel.Close();
        NextQuestion();
    }

    /// <summary>The overlay has covered the scene: the next conversation is set up at the end of the frame.</summary>
    public void GotoNextQuestion() => StartRoutine(AtEndOfFrame(SetQuestionData));

    private static IEnumerator AtEndOfFrame(Action step)
    {
        yield return Engine.Scenes.Wait.EndOfFrame;
        step();
    }

    /// <summary>The conversation at the cursor, its first exchange in the customer's bubble, under a fresh countdown.</summary>
    public void SetQuestionData()
    {
        currentQuestion = GetCurrentQuestion();
        countDownBar?.SetActive(false);
        if (currentQuestion is null) return;
        countDown?.SetCountDownAmount(countdownTime);
        countDown?.StopCountDown();
        questionsAsked++;
        if (wrongPanel is { Root.ActiveSelf: true } panel) panel.Root.SetActive(false);
        partIndex = 0;
        part = currentQuestion.part is { Count: > 0 } parts ? parts[0] : null;
        if (part is null)
        {
            NextQuestion();
            return;
        }
        scene = Staging;
        if (scene is not null) Show(scene);
        if (scenes.Length > 0) sceneIndex = (sceneIndex + 1) % scenes.Length;
        DisableAnswers();
        ShowCorrect();
        state = State.showAnswer;
        sceneOverlay?.Close(false);
    }

    /// <summary>The bubble step: a fresh slot order, and the customer says the exchange.</summary>
    private void ShowCorrect()
    {
        timer = 0;
        QuizQuestionsData.ShuffleArray2(answerIndex);
        Customer?.Say(part?.question);
    }

    /// <summary>The exchange's replies in their slots; the countdown goes on from where it stopped.</summary>
    public void ShowAnswers()
    {
        timer = 0;
        countDown?.StartCountDown();
        countDownBar?.SetActive(true);
        if (part is null) return;
        ReplySlot.OfferAll(answers, answerIndex, part);
    }

    /// <summary>A reply slot was chosen.</summary>
    public void AnswerButton(int answer)
    {
        if (part is not { } exchange || state != State.waitAnswer || answer < 0 || answer >= answers.Length || !answers[answer].Offered) return;
        countDown?.StopCountDown();
        timer = 0;
        DisableAnswers();
        Customer?.Close();
        if (answer != answerIndex[0] && !GeneralData.debugInfo.Correct()) Wrong(exchange, answer);
        else if (currentQuestion?.part is { } parts && partIndex + 1 < parts.Count) NextExchange(parts);
        else Won();
    }

    /// <summary>A wrong reply ends the conversation: wrong at its first exchange, neutral later, with the reply's explanation.</summary>
    private void Wrong(MinigameQuestionDAPRConversation exchange, int answer)
    {
        int reply = Array.IndexOf(answerIndex, answer) - 1;
        var neutral = partIndex > 0;
        if (neutral) ButtonAudio.Of(Host)?.Neutral();
        else ButtonAudio.Of(Host)?.Wrong();
        tally.Take(this, neutral ? ScoreType.neutral : ScoreType.wrong, questionsAsked - 1, null);
        var explain = exchange.wrong is { } wrong && reply >= 0 && reply < wrong.Count ? wrong[reply].explain : null;
        wrongPanel?.Open(translate.ConvertString(neutral ? "Conversation neutral" : "Conversation wrong"), explain);
    }

    private void NextExchange(List<MinigameQuestionDAPRConversation?> parts)
    {
        partIndex++;
        part = parts[partIndex];
        if (part is null)
        {
            NextQuestion();
            return;
        }
        (state, timer) = (State.showCorrect, 0);
    }

    /// <summary>The last exchange answered right: the question scores with the time bonus of the whole conversation, and the badge shows.</summary>
    private void Won()
    {
        ButtonAudio.Of(Host)?.Correct();
        tally.Take(this, ScoreType.correct, questionsAsked - 1, countDown);
        correct = MinigameBadge.ShowCorrect(this, correctPrefab, correctParent, () =>
        {
            correct = null;
            NextQuestion();
        });
    }

    /// <summary>Every slot stops pulsing, locks and closes.</summary>
    public void DisableAnswers()
    {
        foreach (var slot in answers) slot.Withdraw();
    }
}

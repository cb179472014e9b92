using System.Collections;
using App.Core;
using App.Core.Content;
using App.Core.Content.MinigameData;
using App.Core.Translation;
using App.Minigames.Conversation;
using App.Minigames.Play;
using App.Quiz.Cursor;
using App.Ui.Sounds;
using Engine.Scenes;
using Engine.Ui;
using ScoreType = App.Minigames.MinigameScore.ScoreType;

namespace App.Minigames.Complaints;

public partial class Minigame_Complaints
{
    /// <summary>The pause behind the overlay between two complaints.</summary>
    public const float PauseSeconds = 0.5f;

    /// <summary>The next complaint after a pause behind the overlay, or the summary once the play has asked its complaints.</summary>
    public void NextQuestion()
    {
        speechBubble?.bubble?.Close(true);
        if (questionsAsked < Minigame_data_base.QuestionsToAsk) StartRoutine(Pause());
        else StartRoutine(tally.End(this));
    }

    private IEnumerator Pause()
    {
        sceneOverlay?.Object.SetActive(true);
        sceneOverlay?.OpenIfClosingOrClosed(false);
        MinigameQuestionsData.Instance?.AdvanceToNextQuestion();
        yield return Wait.Seconds(PauseSeconds);
        SetQuestionData();
    }

    /// <summary>The neutral and wrong panels' button: the panel closes and play goes on.</summary>
    public void PanelDone()
    {
        var open = new[] { neutralPanel, wrongPanel }.FirstOrDefault(p => p is { Root.ActiveSelf: true });
        if (open is null) return;
        open.Close();
        NextQuestion();
    }

    /// <summary>The complaint at the cursor in the customer's bubble, in the next staging, with a fresh countdown.</summary>
    public void SetQuestionData()
    {
        customerResponse?.Sprite = customerResponseStart;
        bubbleImage?.Color = Color.White;
        countDown?.SetCountDownAmount(CountdownSeconds);
        countDown?.StopCountDown();
        currentQuestion = Game.data.minigame?.minigame_COMPLAINTS?.GetQuestion();
        if (currentQuestion?.part is not { Count: > 0 } parts || parts[0] is not { } first) return;
        foreach (var panel in new[] { neutralPanel, wrongPanel })
            if (panel is { Root.ActiveSelf: true }) panel.Root.SetActive(false);
        part = first;
        ShowOnly(Staging);
        if (scenes.Length > 0) sceneIndex = (sceneIndex + 1) % scenes.Length;
        DisableAnswers();
        speechBubble?.Say(part.question);
        timer = 0;
        state = State.showAnswer;
        questionsAsked++;
    }

    /// <summary>The replies in a fresh order of as many slots as there are replies.</summary>
    public void ShowAnswers()
    {
        answerHolder?.SetActive(true);
        countDownBar?.SetActive(true);
        timer = 0;
        if (part is null) return;
        var wrong = part.wrong ?? [];
        var order = wrong.Count switch { 1 => answerIndex2, 2 => answerIndex3, 3 => answerIndex4, _ => answerIndex };
        answerIndex = QuizQuestionsData.ShuffleArray2([.. order]);
        foreach (var slot in answers)
        {
            slot.LetFit();
            slot.Object.SetActive(false);
        }
        fontMinimizePending = true;
        ReplySlot.OfferAll(answers, answerIndex, part);
    }

    /// <summary>A reply slot was chosen: the right one calms the customer, the slot of the first wrong reply leaves them unsure, any other angers them.</summary>
    public void AnswerButton(int answer)
    {
        if (part is not { } complaint || state != State.waitAnswer || answer < 0 || answer >= answers.Length || !answers[answer].Offered) return;
        countDown?.StopCountDown();
        customerResponse?.Enabled = true;
        DisableAnswers();
        var place = questionsAsked - 1;
        if (answer == answerIndex[0] || GeneralData.debugInfo.Correct())
        {
            tally.Take(this, ScoreType.correct, place, countDown);
            React(customerResponseHappy, colorHappy);
            ButtonAudio.Of(Host)?.Correct();
            Badge();
            return;
        }
        var neutral = answerIndex.Length > 1 && answer == answerIndex[1];
        tally.Take(this, neutral ? ScoreType.neutral : ScoreType.wrong, place, null);
        var explain = complaint.wrong is { } wrong && wrong.Count > (neutral ? 0 : 1) ? wrong[neutral ? 0 : 1].explain : null;
        if (neutral)
        {
            neutralPanel?.Open(translate.ConvertString("Complaints neutral"), explain);
            ButtonAudio.Of(Host)?.Neutral();
            React(customerResponseNeutral, colorNeutral);
        }
        else
        {
            wrongPanel?.Open(translate.ConvertString("Complaints wrong"), explain);
            ButtonAudio.Of(Host)?.Wrong();
            React(customerResponseAngry, colorAngry);
        }
    }

    private void React(Sprite? face, Color bubble)
    {
        customerResponse?.Sprite = face;
        bubbleImage?.Color = bubble;
    }

    private void Badge()
    {
        correct = MinigameBadge.ShowCorrect(this, correctPrefab, correctParent, () =>
        {
            correct = null;
            NextQuestion();
        });
    }

    public void DisableAnswers()
    {
        foreach (var slot in answers) slot.Withdraw();
    }
}

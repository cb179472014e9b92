using App.Core;
using App.Quiz.CardTopic;
using App.Quiz.Cursor;

namespace App.Minigames.CardTopic;

public partial class Minigame_Cards
{
    /// <summary>
    /// The end of the scenario (a card topic holds one): the result goes into the topic's score entry,
    /// becomes the best one when it is better and goes to the server; then the results follow.
    /// </summary>
    public void NextQuestion()
    {
        questionsAsked++;
        Enter(State.showSummary);
        DisableAnswers();
        CountDown(false);
        DoScore();
        GeneralData.UpdateLeaderboardsAndScore(0);
        PanelButtonPressed();
    }

    /// <summary>The share of right replies among those recorded, of the time bonus and of the round's points.</summary>
    public void DoScore()
    {
        var bonus = timerImage is not null
            ? (int)((1 - (countdownBar?.GetCountDownRatio() ?? 1)) * roundScore)
            : answersArray.Sum(a => a.timeBonus);
        var score = ChatRules.Score(correct, answersArray.Count, bonus);
        if (QuizQuestionsData.GetCurrentTopic() is not { } topic) return;
        GeneralData.ScoreEntry_SetStats(topic, GeneralData.Round, correct, incorrect, 0, 0, score, gameElapsedTime);
        GeneralData.ScoreEntry_SetTopicAnswersInfo(answersArray, GeneralData.Round);
    }

    /// <summary>Each frame: the play's time, the smooth scroll to the newest card, the bonus on offer and the reply cycle.</summary>
    protected override void OnUpdate()
    {
        var delta = (float)Time.DeltaTime;
        gameElapsedTime += delta;
        Scroll();
        if (countdown is { Enabled: true } && countdownBar is { } bar)
            countdown.SetNumber(Math.Max(0, (int)((1 - bar.GetCountDownRatio()) * roundScore)));
        if (state == State.showSummary) return;
        timer += delta;
        switch (state)
        {
            case State.showCorrect when timer > showCorrectTime:
                Enter(State.showNext);
                break;
            case State.showNext when timer > showNextTime:
                Enter(State.showAnswer);
                break;
            case State.showAnswer when timer > showQuestionTime:
                ShowAnswers();
                Enter(State.waitAnswer);
                break;
        }
    }

    /// <summary>
    /// Moves the chat toward the place where the card is wholly in view, the newest message at the
    /// bottom; it follows the card until the chat's layout has settled around it.
    /// </summary>
    private void Scroll()
    {
        if (scrollObj is null || scrollView?.Content is not { } content) return;
        var fraction = Math.Clamp((float)((Now - scrollStartTime) / scrollTime), 0, 1);
        var from = scrollView.ContentPosition;
        scrollView.BringIntoView(scrollObj.Object.Transform);
        var to = scrollView.ContentPosition;
        scrollView.ContentPosition = System.Numerics.Vector2.Lerp(from, to, fraction);
        var height = content.Rect.Height;
        var settled = height == scrolledHeight && scrollObj.Object.Transform.Rect.Height > 0;
        scrolledHeight = height;
        if (fraction >= 1 && from == to && settled) scrollObj = null;
    }
}

/*
 * Wraps the question's countdown bar for the rest of the card game and turns the time left into
 * points. Every access allows for a missing bar, which reads as time used up: ratio 1, nothing
 * left and so no share of time to reward.
 */
using App.Core;
using App.Quiz.Answering;
using App.Quiz.Cursor;
using App.Quiz.Scoring;

namespace App.Quiz.Cards;

public partial class QuizCardGame
{
    public void CountDown(bool enabled)
    {
        if (countdown is not null) countdown.Enabled = enabled;
        countdownBar?.Object.SetActive(enabled);
    }

    private bool CountdownRunning => countdownBar is { } bar && !bar.IsStopped();

    /// <summary>
    /// The amount is set before the bar starts, and the text is refreshed at once so that it does
    /// not show the previous question's time.
    /// </summary>
    private void StartCountDown()
    {
        countdownBar?.SetCountDownAmount(questionTime);
        countdownBar?.StartCountDown();
        ShowCountDown();
    }

    private void StopCountDown() => countdownBar?.StopCountDown();

    private float TimeFromStart() => countdownBar?.TimeFromStart() ?? 0;

    /// <summary>The share of the question's time used: 0 when dealt, 1 when out of time.</summary>
    private float CountDownRatio() => countdownBar?.GetCountDownRatio() ?? 1;

    private float CountDownTimeLeft() => countdownBar?.GetCountDownTime() ?? 0;

    private void ShowCountDown()
    {
        // Rounded up, so 4.2 seconds left shows 5 and 0 appears only when no time remains.
        if (countdown is not null) countdown.Text = ((int)MathF.Ceiling(CountDownTimeLeft())).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>The time bonus of the current answer.</summary>
    public int GetCountDownScore() => GetCountDownScore(ScoreSystem.TimeScore(topic, GeneralData.Round, 0));

    public int GetCountDownScore(int score) => AnswerRules.TimeBonus(1 - CountDownRatio(), score);

    /// <summary>
    /// With 20 points and 8 question cards this gives 20 * 5 / 8 = 12.5, cut to 12; without a
    /// current topic it gives 0.
    /// </summary>
    public int QuestionRatio(int score) =>
        CardRules.QuestionRatio(score, QuizQuestionsData.GetCurrentTopic() is { } current ? QuizQuestionsData.NumberOfQuestions(current) : 0);
}

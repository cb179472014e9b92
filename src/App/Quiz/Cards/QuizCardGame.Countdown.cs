namespace App.Quiz.Cards;

public partial class QuizCardGame
{
    private bool countdownRunning;
    private float countdownStart, countdownStop;

    public void CountDown(bool enabled)
    {
        if (countdown is not null) countdown.Enabled = enabled;
        countdownBar?.Object.SetActive(enabled);
    }

    private void StartCountDown()
    {
        countdownStart = Now;
        countdownRunning = true;
        ShowCountDown();
    }

    private void StopCountDown()
    {
        if (countdownRunning) countdownStop = Now;
        countdownRunning = false;
    }

    /// <summary>Seconds since the question card was dealt, held once the countdown stops.</summary>
    private float TimeFromStart() => Math.Min((countdownRunning ? Now : countdownStop) - countdownStart, questionTime);

    /// <summary>The share of the question's time used: 0 when dealt, 1 when out of time.</summary>
    private float CountDownRatio() => questionTime <= 0 ? 1 : Math.Clamp(TimeFromStart() / questionTime, 0, 1);

    private float CountDownTimeLeft() => questionTime - TimeFromStart();

    private void ShowCountDown()
    {
        if (countdownBar is not null) countdownBar.FillAmount = 1 - CountDownRatio();
        if (countdown is not null) countdown.Text = ((int)MathF.Ceiling(CountDownTimeLeft())).ToString();
    }

    /// <summary>The time bonus of the current answer.</summary>
    public int GetCountDownScore() => GetCountDownScore(Scoring.ScoreSystem.TimeScore(topic, Core.GeneralData.Round, 0));

    public int GetCountDownScore(int score) => CardRules.TimeBonus(CountDownRatio(), score);

    public int QuestionRatio(int score) =>
        CardRules.QuestionRatio(score, Cursor.QuizQuestionsData.GetCurrentTopic() is { } current ? Cursor.QuizQuestionsData.NumberOfQuestions(current) : 0);
}

using App.Core.Content;
using App.Quiz.Answering;
using App.Quiz.Scoring;
using App.Ui.Dialogs;
using App.Ui.Pulses;

namespace App.Quiz.Round;

public partial class QuizQuestionsGame
{
    /// <summary>Runs the answer timer over the content's question time-out; round one of score version 0 has none.</summary>
    private void UpdateCountdown()
    {
        // A dialog or the menu over the question stops the clock, and the answer time leaves the pause out.
        if (CoveringDialogs.Cover(Object))
        {
            dateTime += (float)Time.DeltaTime;
            return;
        }
        if (TimeCountdown) gameElapsedTime += (float)Time.DeltaTime;
        if (IsRoundOneOldScoreSystem() || !TimeCountdown || quizPlaying != 2 || timerImage is null) return;
        var timeout = Game.data.quiz_question_timeout;
        TimeLeft = timeout > 0 ? TimeLeft - (float)Time.DeltaTime / timeout : 0;
        if (TimeLeft <= 0)
        {
            SetTimeLeft(0);
            OutOfTime();
            return;
        }
        // The bar and the points follow the clock in the shared steps, so the frames between stay as drawn.
        if (!AmbientSteps.Due(ref countdownShownStep, Time.Time)) return;
        timerImage.FillAmount = TimeLeft;
        timerText?.SetNumber(GetCountDownScore() + RowPoints(ScoreData.Type.correct));
    }

    /// <summary>The ambient step the bar and the points on offer were last shown in.</summary>
    private long countdownShownStep = -1;

    /// <summary>
    /// The share of the answer time left, which the score and the answer record use; the bar shows it
    /// at the ambient steps.
    /// </summary>
    public float TimeLeft { get; set; } = 1;

    /// <summary>Sets the time left and shows it on the bar at once.</summary>
    private void SetTimeLeft(float share)
    {
        TimeLeft = share;
        if (timerImage is not null) timerImage.FillAmount = share;
    }

    /// <summary>The smallest whole number not below the time left times the points.</summary>
    public int GetCountDownScore(int points) => AnswerRules.TimeBonus(TimeLeft, points);

    /// <summary>The time bonus now.</summary>
    public int GetCountDownScore() => GetCountDownScore(TimeBonusStep());

    /// <summary>The full time bonus of the question's round; 0 without a score row.</summary>
    private int TimeBonusStep() => ScoreSystem.TimeStep(scoreRow, 0) ?? 0;

    /// <summary>The points of an outcome in the question's round.</summary>
    private int RowPoints(ScoreData.Type type) => ScoreSystem.Points(scoreRow, type);

    /// <summary>
    /// The layout has moved in: the question is answerable, so its answer time starts; the timer
    /// starts unless an answer was taken, the buttons take clicks and pulse.
    /// </summary>
    public void MoveIn_AnswerButtons_Done()
    {
        if (!answerSelected)
        {
            TimeCountdown = true;
            dateTime = Now;
        }
        answerButtonData?.answerButtons?.Interactable(true);
        answerButtonData?.answerButtons?.FocusFirstAnswer();
        TurnOnAllPulseButtonEffects(true);
    }
}

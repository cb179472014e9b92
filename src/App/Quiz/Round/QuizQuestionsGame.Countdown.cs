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
        timerImage.FillAmount = timeout > 0 ? timerImage.FillAmount - (float)Time.DeltaTime / timeout : 0;
        if (timerImage.FillAmount <= 0)
        {
            timerImage.FillAmount = 0;
            OutOfTime();
            return;
        }
        if (AmbientSteps.Due(ref pointsShownStep, Time.Time)) timerText?.SetNumber(GetCountDownScore() + RowPoints(ScoreData.Type.correct));
    }

    /// <summary>The ambient step the points on offer were last shown in.</summary>
    private long pointsShownStep = -1;

    /// <summary>The smallest whole number not below the timer fill times the points.</summary>
    public int GetCountDownScore(int points) => AnswerRules.TimeBonus(timerImage?.FillAmount ?? 1, points);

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

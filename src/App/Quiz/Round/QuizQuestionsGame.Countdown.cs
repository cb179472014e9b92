using App.Core;
using App.Core.Content;
using App.Quiz.Answering;
using App.Quiz.Scoring;
using App.Ui.Dialogs;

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
        timerText?.SetNumber(GetCountDownScore() + ScoreSystem.Score(topic, GeneralData.Round, ScoreData.Type.correct));
    }

    /// <summary>The smallest whole number not below the timer fill times the points.</summary>
    public int GetCountDownScore(int points) => AnswerRules.TimeBonus(timerImage?.FillAmount ?? 1, points);

    /// <summary>The time bonus now.</summary>
    public int GetCountDownScore() => GetCountDownScore(ScoreSystem.TimeScore(topic, GeneralData.Round, 0));

    /// <summary>The layout has moved in: the timer starts unless an answer was taken, the buttons take clicks and pulse.</summary>
    public void MoveIn_AnswerButtons_Done()
    {
        if (!answerSelected) TimeCountdown = true;
        answerButtonData?.answerButtons?.Interactable(true);
        answerButtonData?.answerButtons?.FocusFirstAnswer();
        TurnOnAllPulseButtonEffects(true);
    }
}

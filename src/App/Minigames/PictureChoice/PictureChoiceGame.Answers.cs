using App.Quiz.Answering;
using App.Quiz.Scoring;

namespace App.Minigames.PictureChoice;

public abstract partial class PictureChoiceGame
{
    /// <summary>The time-out is a wrong answer, explained; the untimed games let the countdown stand at zero.</summary>
    protected abstract bool ChecksTimeOut { get; }

    protected override void OnUpdate()
    {
        if (ChecksTimeOut && countDown is { } timer && !timer.IsStopped() && timer.GetCountDownTime() <= 0) TimedOut();
    }

    private void TimedOut()
    {
        questionsAsked++;
        Take(right: false, 0);
        ShowIncorrect("Out Of Time!", Question?.explanation);
    }

    /// <summary>The student picks the picture in the slot.</summary>
    public void PictureSelect(int answer)
    {
        if (Question is null || Judge(answer) is not { } right) return;
        countDown?.StopCountDown();
        questionsAsked++;
        if (right) ShowCorrect();
        else
        {
            Take(right: false, 0);
            ShowIncorrect("Wrong", Question.explanation);
        }
    }

    /// <summary>A right pick scores the points left on the countdown, and the pictures close.</summary>
    public void ShowCorrect()
    {
        correctAnswers++;
        PreventUserInput();
        totalScoreThisQuestion = Take(right: true, countDown?.GetCountDownScore() ?? 0);
        ScoreSystem.Score(totalScoreThisQuestion, null, 1.5f, false);
        gameScore += totalScoreThisQuestion;
        ShowScore();
        pictureHolder?.Close(false);
    }

    private int Take(bool right, int countdownPoints) =>
        AnswerDesk.Take(new MinigameAnswer(GameKind.PictureChoice, right, questionsAsked - 1) { OwnPoints = countdownPoints }).Points;

    /// <summary>A wrong pick or a time-out: the explanation box, with its title and the question's explanation as written.</summary>
    public void ShowIncorrect(string title, string? explanation)
    {
        PreventUserInput();
        explanationBox?.Open(title, Question is null ? "" : explanation);
        countDown?.StopCountDown();
    }

    /// <summary>The explanation box's button: it closes, and so do the pictures.</summary>
    public void GotIt()
    {
        explanationBox?.Close();
        pictureHolder?.Close(false);
    }

    /// <summary>The pictures have closed: one question done, then the next or the summary.</summary>
    public void NextQuestion()
    {
        AdvanceQuestions();
        FinishedMoveOutMinigame();
    }

    public void AdvanceQuestions() => questionCount--;

    /// <summary>The summary box once the game's questions are asked; otherwise the cursor moves on and the next question comes in.</summary>
    public void FinishedMoveOutMinigame()
    {
        if (questionCount <= 0)
        {
            PreventUserInput();
            summaryBox?.Open(null, Play.RoundSummary.Text(correctAnswers, questionsAsked));
            return;
        }
        Content?.AdvanceToNextQuestion();
        QuestionReady();
        BeginQuestion();
    }

    /// <summary>The question on show is done with.</summary>
    protected virtual void QuestionReady() { }
}

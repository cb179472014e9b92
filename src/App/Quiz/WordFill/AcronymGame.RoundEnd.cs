using App.Core;
using App.Quiz.Cursor;
using App.Quiz.Scoring;
using App.Ui.Header;
using App.Ui.Panels;
using Verdict = App.Quiz.Scoring.ScoreData.Type;

namespace App.Quiz.WordFill;

public partial class AcronymGame
{
    /// <summary>
    /// The round's end: questions not answered count as wrong, the round goes into the topic's
    /// latest score entry with the timer's share left as its time, and the panel leaves.
    /// </summary>
    private void QuestionsDone()
    {
        PanelHeader.ResetColor();
        var count = QuizQuestionsData.GetQuestionsPerRound();
        for (int q = Math.Max(0, questionCounter); q < count; q++)
        {
            MarkPassFail(Verdict.incorrect, 0);
            wrongAnswers++;
        }
        var round = GeneralData.Round;
        if (QuizQuestionsData.GetCurrentTopic() is { } current)
            GeneralData.ScoreEntry_SetStats(current, round, correctAnswers, wrongAnswers, dontKnowAnswer, outOfTimeAnswer, scoreThisRound, time);
        GeneralData.ScoreEntry_SetTopicAnswersInfo(answersArray, round);
        GeneralData.UpdateLeaderboardsAndScore(0);
        OnDone();
    }

    private void OnDone()
    {
        Object.GetComponentInParent<PlaceholderPanel>(includeInactive: true)?.PanelButtonPressed();
        done = true;
    }

    private void SetCountDownTime(int questionCount) => AnswerRecords.StoreAnswerTime(questionCount, timerImage?.FillAmount ?? time);

    private void MarkPassFail(Verdict type, int timeBonus)
    {
        answerResult = new GeneralData.AnswerResult { type = type, timeBonus = timeBonus };
        answersArray.Add(answerResult);
        GeneralData.progressUnsaved = true;
    }
}

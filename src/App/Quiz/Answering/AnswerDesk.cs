using App.Core;
using App.Net.Queue;
using App.Quiz.Cursor;
using App.Quiz.Judging;
using App.Quiz.Scoring;

namespace App.Quiz.Answering;

/// <summary>
/// The one way an answer is taken, whatever the game: judged over the question as shown, scored by
/// the game's rules from the topic's score table, a right answer's time stored in the topic's
/// latest score entry, and its statistics item queued for the server. The game then shows the
/// outcome, tallies it and adds its points its own way.
/// </summary>
public static class AnswerDesk
{
    public static AnswerOutcome Take(Answer answer)
    {
        var round = GeneralData.Round;
        var judged = AnswerJudge.Judge(JudgingContext.Of(answer.Question), answer.Taken);
        var table = new AnswerRules.ScoreTable((r, type) => ScoreSystem.Score(answer.Topic, r, type), () => ScoreSystem.TimeScore(answer.Topic, round, 0));
        var outcome = AnswerRules.Decide(answer, judged, round, table);
        if (outcome.StoresAnswerTime) AnswerRecords.StoreAnswerTime(answer.Place, answer.TimeLeft);
        QueueStatistics(answer, outcome, round);
        return outcome;
    }

    /// <summary>The statistics item, with the question's place in the stored order in rounds one and two.</summary>
    private static void QueueStatistics(Answer answer, AnswerOutcome outcome, int round)
    {
        var question = answer.Question;
        var sequence = round < 2 ? GeneralData.savedData.shuffledQuestionsData?.GetCurrentQuestionIndex(QuizQuestionsData.GetTopicIndex(), round) ?? -1 : -1;
        ServerDataSender.AddStatsData("", question.uniqueID, round, sequence, GeneralData.DateTimeNow, QuizQuestionsData.GetIndexOfCorrectAnswer(question),
            outcome.ChosenPosition, outcome.ReportedPoints, (int)(answer.Seconds * 1000), outcome.Result, outcome.AnswerIndex);
    }
}

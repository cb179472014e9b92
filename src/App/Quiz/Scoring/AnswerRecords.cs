using App.Core;
using App.Core.Content;
using App.Net.Queue;
using App.Quiz.Cursor;
using App.Quiz.Judging;

namespace App.Quiz.Scoring;

/// <summary>What every game that asks questions records of an answer: its statistics for the server and its answer time.</summary>
public static class AnswerRecords
{
    /// <summary>Queues the answer's statistics record, with the question's place in the stored order in rounds one and two.</summary>
    public static void SendStats(QD_Question? question, int answerNumber, int score, float timeToAnswer, StatsResult result, List<int>? answerIndex)
    {
        var round = GeneralData.Round;
        var sequence = round < 2 ? GeneralData.savedData.shuffledQuestionsData?.GetCurrentQuestionIndex(QuizQuestionsData.GetTopicIndex(), round) ?? -1 : -1;
        var correctPosition = question is not null ? QuizQuestionsData.GetIndexOfCorrectAnswer(question) : -1;
        ServerDataSender.AddStatsData("", question?.uniqueID ?? 0, round, sequence, GeneralData.DateTimeNow, correctPosition, answerNumber,
            score, (int)(timeToAnswer * 1000), (int)result, answerIndex);
    }

    /// <summary>Stores the timer's share left for the round's question in the topic's latest score entry; an index past its array stores nothing.</summary>
    public static void StoreAnswerTime(int questionCount, float fill)
    {
        if (QuizQuestionsData.GetCurrentTopic() is not { } current) return;
        var entry = GeneralData.GetLastScoreEntryFromTopicID(current.topicID);
        var max = QuizQuestionsData.MaxQuestionsPerRound;
        if (entry.answerTimes is null || entry.answerTimes.Length < 3 * max) GeneralData.ScoreEntry.CreateAnswerTimes(entry, 0);
        if (entry.answerTimes is not { Length: > 0 } times) return;
        var index = questionCount + GeneralData.Round * max;
        if (index >= 0 && index < times.Length) times[index] = fill;
    }
}

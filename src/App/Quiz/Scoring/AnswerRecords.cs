using App.Core;
using App.Core.Content;
using App.Quiz.Cursor;

namespace App.Quiz.Scoring;

/// <summary>The answer times of the topic's latest score entry, which every game that asks questions fills.</summary>
public static class AnswerRecords
{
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

    /// <summary>Stores a minigame answer's time at its place in the minigame's latest score entry, giving the entry its answer times when it has none; a place past them stores nothing.</summary>
    public static void StoreMinigameAnswerTime(int place, float time)
    {
        if (Game.data?.minigame?.minigame is not { } minigame) return;
        var entry = GeneralData.GetLastScoreEntryFromTopicID(minigame.topicID);
        if (entry.answerTimes is not { Length: > 0 }) GeneralData.ScoreEntry.CreateAnswerTimes(entry, 0);
        if (entry.answerTimes is { } times && place >= 0 && place < times.Length) times[place] = time;
    }
}

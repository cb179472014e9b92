using App.Core;
using App.Core.Content;
using App.Nudges;
using App.Quiz.Order;

namespace App.Quiz.Cursor;

public partial class QuizQuestionsData
{
    private const int DefaultQuestionsPerRound = 5;
    private const int NoRoundOneQuestionsPerRound = 10;
    private const int NudgeQuestionsPerRound = 99;

    /// <summary>The cap on the questions of a round: the content's own number, else 10 without round one, else 5.</summary>
    public static int MaxQuestionsPerRound
    {
        get
        {
            if (GeneralData.IsNudge) return NudgeQuestionsPerRound;
            if (Game.data?.quiz is not { } quiz) return DefaultQuestionsPerRound;
            if (quiz.maxQuestionsPerRound != 0) return quiz.maxQuestionsPerRound;
            return quiz.extraSettings is { noRoundOne: true } ? NoRoundOneQuestionsPerRound : DefaultQuestionsPerRound;
        }
    }

    /// <summary>The questions a round holds before any cap (round three: the round-three list).</summary>
    public static int GetCurrentTopicQuestionCountForRound(int roundNumber)
    {
        if (GeneralData.IsNudge) return NudgeData.currentRounds.ElementAtOrDefault(roundNumber)?.questions.Count ?? 0;
        if (roundNumber == LastChanceRound) return GetNumberofRound3Questions();
        if (GetCurrentTopic() is not { } topic) return 0;
        return QuestionMode switch
        {
            GeneralData.DebugQuestionMode.OneQuestion => 1,
            GeneralData.DebugQuestionMode.AllQuestionsPlusAlternatives => topic.CountQuestionsIncludingAlts(roundNumber),
            _ => topic.QuestionGroupCount(roundNumber),
        };
    }

    public static int GetCurrentTopicQuestionCount() => GetCurrentTopicQuestionCountForRound(GeneralData.Round);

    /// <summary>
    /// The questions a round asks: capped at <see cref="MaxQuestionsPerRound"/>, except in the debug
    /// question modes and in round two of an ordered topic.
    /// </summary>
    public static int GetQuestionsPerRound(int roundNumber)
    {
        var count = GetCurrentTopicQuestionCountForRound(roundNumber);
        if (QuestionMode != GeneralData.DebugQuestionMode.Normal) return count;
        if (roundNumber == 1 && GetCurrentTopic() is { ordered: true }) return count;
        return Math.Min(count, MaxQuestionsPerRound);
    }

    public static int GetQuestionsPerRound() => GetQuestionsPerRound(GeneralData.Round);

    public static int CountTopicQuestionsIncludingAlts() => GetCurrentTopic().CountQuestionsIncludingAlts(GeneralData.Round);
}

using App.Quiz.Scoring;

namespace App.Core;

public partial class GeneralData
{
    /// <summary>One judged answer of a round.</summary>
    public sealed class AnswerResult
    {
        public ScoreData.Type type;
        public int timeBonus;
        public int nudgeScore;
        public int maxNudgeScore;

        /// <summary>Seconds.</summary>
        public float time;

        public bool IsRight() => type == ScoreData.Type.correct;
    }

    /// <summary>The per-round answer lists of the topic being played; the results screens read them.</summary>
    public static List<List<AnswerResult>>? SingleTopicStats
    {
        get => AppHost.Session.SingleTopicStats;
        set => AppHost.Session.SingleTopicStats = value;
    }

    /// <summary>The student's best score of the topic before this play; the lowest value when there is none.</summary>
    public static int PreviousBest
    {
        get => AppHost.Session.PreviousBest;
        set => AppHost.Session.PreviousBest = value;
    }

    private const int StatsRounds = 3;

    /// <summary>Stores the round's answer list, first making room for three rounds.</summary>
    public static void ScoreEntry_SetTopicAnswersInfo(List<AnswerResult> answers, int round)
    {
        if (SingleTopicStats is null || SingleTopicStats.Count < StatsRounds)
            SingleTopicStats = Enumerable.Range(0, StatsRounds).Select(_ => new List<AnswerResult>()).ToList();
        if (round >= 0 && round < SingleTopicStats.Count) SingleTopicStats[round] = answers;
    }

    /// <summary>Appends a nudge day's answers to the list.</summary>
    public static void ScoreEntry_SetTopicAnswersInfo(List<AnswerResult> answers, int round, int day)
    {
        SingleTopicStats ??= [];
        SingleTopicStats.Add(answers);
    }

    /// <summary>The round's answers, or a new empty list when that round has none.</summary>
    public static List<AnswerResult> ScoreEntry_GetTopicAnswersInfo(int round) =>
        SingleTopicStats is { } stats && round >= 0 && round < stats.Count ? stats[round] : [];

    public static List<List<AnswerResult>>? ScoreEntry_GetTopicAnswers() => SingleTopicStats;
}

using App.Core.Content;
using App.Core.Utilities;

namespace App.Quiz.Scoring;

public partial class ScoreSystem
{
    public static void InitialiseScores() => scoreValues.InitialiseScores();

    /// <summary>The topic's own table when it has rows, otherwise the default table.</summary>
    public static ScoreData ScoreValues(QD_Topic? topic) => topic?.scoreValues is { round: { Count: > 0 } } own ? own : scoreValues;

    /// <summary>The points of an outcome in that round; 0 for no outcome and for don't know, and 0 with a log line when the table has no such row.</summary>
    public static int Score(QD_Topic? topic, int round, ScoreData.Type type) =>
        type is ScoreData.Type.none or ScoreData.Type.dont_know ? 0 : Points(RowOrLog(topic, round), type);

    /// <summary>The round's row of the score table; none, with a log line, when the table has no such row.</summary>
    public static ScoreData.RoundScoreData? RowOrLog(QD_Topic? topic, int round)
    {
        var row = Row(topic, round);
        if (row is null) Debug.LogWarning("No score row " + round + " in the score table");
        return row;
    }

    /// <summary>The points of an outcome in a row looked up before; 0 without a row, for no outcome and for don't know.</summary>
    public static int Points(ScoreData.RoundScoreData? row, ScoreData.Type type) =>
        row is null ? 0 : type switch
        {
            ScoreData.Type.correct => row.correct,
            ScoreData.Type.incorrect => row.incorrect,
            ScoreData.Type.timeout => row.timeout,
            ScoreData.Type.partial => row.partial,
            _ => 0,
        };

    public static int GetScoreValue(QD_Topic? topic, int round, ScoreData.Type type) => Score(topic, round, type);

    /// <summary>A time-bonus step of that round; "No scoredata!" and 0 outside the table.</summary>
    public static int TimeScore(QD_Topic? topic, int round, int index)
    {
        if (TimeStep(Row(topic, round), index) is { } step) return step;
        Debug.LogError("No scoredata!");
        return 0;
    }

    /// <summary>A time-bonus step of a row looked up before; none outside it.</summary>
    public static int? TimeStep(ScoreData.RoundScoreData? row, int index) =>
        row?.timeAddScore is { } steps && index >= 0 && index < steps.Count ? steps[index] : null;

    /// <summary>The score needed for that star; 0 when the table has no such star.</summary>
    public static int StarScore(QD_Topic? topic, int star) =>
        ScoreValues(topic).starValues is { } stars && star >= 0 && star < stars.Count ? stars[star] : 0;

    public static int StarScores(QD_Topic? topic) => ScoreValues(topic).starValues?.Count ?? 0;

    private static ScoreData.RoundScoreData? Row(QD_Topic? topic, int round) =>
        ScoreValues(topic).round is { } rows && round >= 0 && round < rows.Count ? rows[round] : null;
}

using App.Core.Content;
using App.Quiz.Scoring;
using Engine.Platform.Json;

namespace App.Quiz.Cursor;

public partial class QuizQuestionsData
{
    /// <summary>The quiz content as indented JSON with the content's field names, for export and upload of edited content.</summary>
    public static string Serialize(QD_Topics value) => JsonRecords.Write(value, indented: true);

    /// <summary>The most rounds one and two can score from the default table; the ninja flag changes nothing.</summary>
    public static int GetMaxScoreForAllRounds(bool bNinjaMode) =>
        MaxQuestionsPerRound * ScoreSystem.Score(null, 0, ScoreData.Type.correct)
        + MaxQuestionsPerRound * ScoreSystem.Score(null, 1, ScoreData.Type.correct);
}

using App.Quiz.Scoring;

namespace App.Core;

public partial class GeneralData
{
    /// <summary>A minigame answer's time bonus by the share of its time used, from the default score table's minigame row.</summary>
    public static int MinigameQuestionTimeToScore(float timerRatio) => timerRatio switch
    {
        < 0 => 0,
        < 0.25f => ScoreSystem.TimeScore(null, 3, 0),
        < 0.5f => ScoreSystem.TimeScore(null, 3, 1),
        < 1 => ScoreSystem.TimeScore(null, 3, 2),
        _ => 0,
    };
}

namespace App.Quiz.Scoring;

public partial class ScoreData
{
    /// <summary>The outcome of one judged answer.</summary>
    public enum Type
    {
        none = 0,
        correct = 1,
        incorrect = 2,
        dont_know = 3,
        timeout = 4,
        partial = 5,
    }
}

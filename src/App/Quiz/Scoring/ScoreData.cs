namespace App.Quiz.Scoring;

/// <summary>
/// A score table: one row per round kind (round one, two, three, minigame answers) and the scores
/// needed for the stars. The scoring adds its look-ups in its own partial declaration.
/// </summary>
public partial class ScoreData
{
    /// <summary>One row of points per answer outcome, with time-bonus steps.</summary>
    public class RoundScoreData
    {
        public int correct;
        public int incorrect;
        public int dontKnow;
        public int timeout;
        public int partial;
        public List<int>? timeAddScore;

        public RoundScoreData() { }

        public RoundScoreData(int correct, int incorrect, int dontKnow, int timeout, int partial, List<int>? timeAddScore)
        {
            this.correct = correct;
            this.incorrect = incorrect;
            this.dontKnow = dontKnow;
            this.timeout = timeout;
            this.partial = partial;
            this.timeAddScore = timeAddScore;
        }
    }

    public List<RoundScoreData>? round = [];
    public List<int>? starValues;
}

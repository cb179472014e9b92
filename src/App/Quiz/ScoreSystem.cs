namespace App.Quiz;

/// <summary>The running score that the header shows.</summary>
public partial class ScoreSystem
{
    public static int total;

    /// <summary>Sets the running score at once, without the counting animation.</summary>
    public static void ForceScoreAfterLoad(int nScore) => total = nScore;
}

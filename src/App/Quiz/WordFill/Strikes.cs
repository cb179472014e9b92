namespace App.Quiz.WordFill;

/// <summary>What wrong Done presses cost an acronym: each one spends a strike label while any is left (the answer rules lower its answer type by the strikes).</summary>
public static class Strikes
{
    /// <summary>A wrong Done takes a strike only while one is left: the last label is never spent.</summary>
    public static bool TakesStrike(int strikesTaken, int labels) => strikesTaken < labels - 1;

}

namespace App.Results;

public partial class LeaderboardScores
{
    public int ScoreIndex(ScoreEntry row) => scores.FindIndex(s => ReferenceEquals(s, row));

    public int FindMyScoreIndex(string? hashKey) => scores.FindIndex(s => s.hashKey == hashKey);

    public int FindMyScoreIndexByName(string? name) => scores.FindIndex(s => s.name == name);

    public bool FindMyScore(string? hashKey, out ScoreEntry? row) => Found(FindMyScoreIndex(hashKey), out row);

    public bool FindBestScore(out ScoreEntry? row) => Found(scores.Count > 0 ? 0 : -1, out row);

    private bool Found(int index, out ScoreEntry? row)
    {
        row = index >= 0 && index < scores.Count ? scores[index] : null;
        return row is not null;
    }

    /// <summary>Among the leading rows that score at least <paramref name="score"/>, the lowest placed that is not the student's.</summary>
    public bool FindScoreNearestAbove(int score, out ScoreEntry? row)
    {
        row = null;
        foreach (var s in scores.TakeWhile(s => s.score >= score))
            if (s.hashKey != MyKey) row = s;
        return row is not null;
    }

    /// <summary>Among the trailing rows that score below <paramref name="score"/>, the highest placed that is not the student's.</summary>
    public bool FindScoreNearestBelow(int score, out ScoreEntry? row)
    {
        row = null;
        for (var i = scores.Count - 1; i >= 0 && scores[i].score < score; i--)
            if (scores[i].hashKey != MyKey) row = scores[i];
        return row is not null;
    }

    /// <summary>Around the first row that does not score above <paramref name="score"/>: the rows before and after it.</summary>
    public void FindScoresAboveAndBelow(int score, out ScoreEntry? below, out ScoreEntry? above) =>
        Around(scores.FindIndex(s => s.score <= score), out below, out above);

    /// <summary>The first row of that name, with the rows before and after it.</summary>
    public ScoreEntry? FindScoresAboveAndBelow(string? name, out ScoreEntry? below, out ScoreEntry? above)
    {
        var index = FindMyScoreIndexByName(name);
        Around(index, out below, out above);
        return index >= 0 ? scores[index] : null;
    }

    private void Around(int index, out ScoreEntry? below, out ScoreEntry? above)
    {
        below = above = null;
        if (index < 0) return;
        if (index > 0) above = scores[index - 1];
        if (index + 1 < scores.Count) below = scores[index + 1];
    }

    /// <summary>The row above the student's, or the second row when the student leads; false without a row of the student's or a rival.</summary>
    public bool FindScoreNearestAbove(string? hashKey, out ScoreEntry? above)
    {
        above = null;
        var index = FindMyScoreIndex(hashKey);
        if (index < 0 || (index == 0 && scores.Count <= 1)) return false;
        above = scores[index == 0 ? 1 : index - 1];
        return true;
    }
}

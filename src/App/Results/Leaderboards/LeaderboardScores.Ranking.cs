using App.Core;

namespace App.Results;

public partial class LeaderboardScores
{
    /// <summary>
    /// The ranking: the higher score first; on equal scores the higher second value in a nudge app,
    /// elsewhere the shorter recorded time. Rows equal on both are equal, and the sorts keep their order.
    /// </summary>
    public static int Sort(ScoreEntry a, ScoreEntry b)
    {
        if (a.score != b.score) return b.score.CompareTo(a.score);
        return GeneralData.IsNudge ? b.stars.CompareTo(a.stars) : a.time.CompareTo(b.time);
    }

    private static readonly Comparer<ScoreEntry> Ranking = Comparer<ScoreEntry>.Create(Sort);

    /// <summary>Sorts the rows by the ranking, keeping the order of equal rows.</summary>
    public void SortScores()
    {
        var sorted = scores.Order(Ranking).ToList();
        scores.Clear();
        scores.AddRange(sorted);
    }

    /// <summary>Inserts the row before the first that scores lower, or equal with a time not shorter; gives its place.</summary>
    public int AddScoreToTheList(ScoreEntry row)
    {
        var index = scores.FindIndex(s => s.score < row.score || (s.score == row.score && s.time >= row.time));
        if (index < 0) index = scores.Count;
        scores.Insert(index, row);
        return index;
    }

    /// <summary>
    /// Places the student's row of this score (kept as the last own row of table <paramref name="index"/>
    /// when it has a slot); true when the table changed.
    /// </summary>
    public bool AddMyScore(uint index, int score, int stars, float time, bool force)
    {
        var row = new ScoreEntry
        {
            name = GeneralData.UserName,
            avatarName = GeneralData.AvatarSprite_global?.Name ?? "",
            score = score,
            stars = stars,
            timeInSeconds = time,
            ninja = GeneralData.IsNinjaMode,
            hashKey = MyKey ?? "",
        };
        if (index < myLastScore.Count) myLastScore[(int)index] = row;
        return AddMyScore(row, force);
    }

    /// <summary>
    /// Places the student's own row, cutting the table to its kept rows first. The student's old row,
    /// found by key so that a namesake's row is never taken for it, stays when it is better (unless
    /// <paramref name="force"/>); true when the table changed.
    /// </summary>
    public bool AddMyScore(ScoreEntry row, bool force)
    {
        if (scores.Count > maxNumberOfScores) scores.RemoveRange(maxNumberOfScores, scores.Count - maxNumberOfScores);
        var oldIndex = FindMyScoreIndex(row.hashKey);
        if (oldIndex >= 0)
        {
            var old = scores[oldIndex];
            if (!force && (old.score > row.score || (old.score == row.score && row.time > old.time))) return false;
            scores.RemoveAt(oldIndex);
        }
        AddScoreToTheList(row);
        return true;
    }

    /// <summary>Places the student's kept row of table <paramref name="index"/> again, a zero row when none is kept; true when the table changed.</summary>
    public bool AddMyLastScore(uint index, bool force)
    {
        if (index >= myLastScore.Count) return false;
        if (myLastScore[(int)index] is null) AddMyScore(index, 0, 0, 0, true);
        return AddMyScore(myLastScore[(int)index]!, force);
    }
}

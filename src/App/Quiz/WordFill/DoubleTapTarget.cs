namespace App.Quiz.WordFill;

/// <summary>Which gap of its row a double-tapped tile goes to.</summary>
public static class DoubleTapTarget
{
    /// <summary>What a gap holds, as the choice sees it.</summary>
    public enum Held { Empty, Neutral, JudgedWrong, JudgedRight }

    /// <summary>
    /// A tile sitting in a gap goes home through that gap; else the first empty gap; with every gap
    /// full, from gap <paramref name="rollingPlace"/> round, the first holding a wrong tile, then the
    /// first not judged right; -1 when all are right.
    /// </summary>
    public static int Choose(IReadOnlyList<Held> gaps, int tileInGap, int rollingPlace)
    {
        if (gaps.Count == 0) return -1;
        if (tileInGap >= 0) return tileInGap;
        for (int g = 0; g < gaps.Count; g++)
            if (gaps[g] == Held.Empty) return g;
        var start = rollingPlace % gaps.Count;
        int? notRight = null;
        for (int k = 0; k < gaps.Count; k++)
        {
            var g = (start + k) % gaps.Count;
            if (gaps[g] == Held.JudgedWrong) return g;
            if (gaps[g] != Held.JudgedRight) notRight ??= g;
        }
        return notRight ?? -1;
    }
}

namespace App.Minigames.CustomerCheck;

/// <summary>The explanation after a decision: which checks the student judged rightly or wrongly and what the right decision was, in the course's language.</summary>
public static class CheckExplanation
{
    /// <param name="wrong">The decision was wrong.</param>
    /// <param name="correctResult">The content's right decision, as written.</param>
    /// <param name="explanation">The content's explanation.</param>
    /// <param name="judgedRight">Positions of the tabs judged rightly, in order.</param>
    /// <param name="judgedWrong">Positions of the tabs judged wrongly, in order.</param>
    /// <param name="redFlag">Whether the tab at a position is a red flag (a check to reject).</param>
    /// <param name="tabName">The display name of a tab position.</param>
    /// <param name="t">The translation of a text.</param>
    public static string Text(bool wrong, string correctResult, string explanation, IReadOnlyList<int> judgedRight, IReadOnlyList<int> judgedWrong,
        Func<int, bool> redFlag, Func<int, string> tabName, Func<string, string> t)
    {
        var result = correctResult.ToUpperInvariant();
        if (wrong && judgedRight.Any(redFlag))
            return t("You spotted that ") + explanation + t(" So you should have answered ") + "<b><i>" + result + "</i></b>.";
        if (!wrong && correctResult != "Accept" && judgedWrong.Any(redFlag))
            return t("You correctly answered ") + "<b><i>" + result + "</i></b> " + t("but you failed to spot that ") + explanation;
        bool someRight = judgedRight.Count > 0;
        var checks = someRight ? Listed(judgedRight, " correct", "every check correct", tabName, t)
            : judgedWrong.Count > 0 ? Listed(judgedWrong, " wrong", "every check wrong", tabName, t)
            : t("You didn't answer any check");
        return wrong
            ? checks + t(someRight ? " but " : " and ") + explanation + t(" You should ") + "<b><i><nobr>" + result + "</i></b>.</nobr>"
            : checks + t(someRight ? " and " : " but ") + t("correctly answered ") + "<b><i><nobr>" + result + "</i></b>.</nobr>";
    }

    /// <summary>"You got " and the tabs' names ("a, b and c") with the ending, or the whole set's words from 5 tabs on.</summary>
    private static string Listed(IReadOnlyList<int> tabs, string ending, string all, Func<int, string> tabName, Func<string, string> t)
    {
        if (tabs.Count >= 5) return t("You got ") + t(all);
        var names = tabs.Select(tabName).ToList();
        var list = names.Count == 1 ? names[0] : string.Join(", ", names.Take(names.Count - 1)) + t(" and ") + names[^1];
        return t("You got ") + list + t(ending);
    }
}

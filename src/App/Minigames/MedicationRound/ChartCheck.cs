using System.Globalization;
using Engine.Ui;

namespace App.Minigames.MedicationRound;

/// <summary>
/// What the check of a medication chart found at its first wrong drug: the drug, the route icon to
/// point at (the right route, or the reject marker), the dose slot to point at and the explanation.
/// </summary>
public sealed record ChartFinding(int Drug, Sprite? RightRoute, int Slot, string Explanation);

/// <summary>The rules of the medication round, with no screen: the check of a chart and the texts it explains with.</summary>
public static class ChartCheck
{
    public const string AllCorrect = MinigameQuestionVantry.Correct + "\nYou administered all the medication correctly.";

    /// <summary>
    /// Checks the drugs from <paramref name="from"/> on, in chart order, and stops at the first one given
    /// wrongly; none when every one of them was right. <paramref name="routeIcon"/> turns a route's name
    /// into its icon; a slot holding <paramref name="rejectMarker"/> marks the drug as withheld.
    /// </summary>
    public static ChartFinding? Check(IReadOnlyList<Drug> drugs, int from, Func<string?, Sprite?> routeIcon, Sprite? rejectMarker)
    {
        for (int i = Math.Max(0, from); i < drugs.Count; i++)
            if (Judge(drugs[i], i, routeIcon, rejectMarker) is { } finding) return finding;
        return null;
    }

    private static ChartFinding? Judge(Drug drug, int index, Func<string?, Sprite?> routeIcon, Sprite? rejectMarker)
    {
        bool withheld = rejectMarker is not null && drug.sprites.Length > 0 && drug.sprites[0] == rejectMarker;
        if (withheld) return IsRight(drug.accept) ? new(index, rejectMarker, 0, drug.reject ?? "") : null;
        if (IsRight(drug.reject) || !IsRight(drug.accept)) return new(index, rejectMarker, 0, drug.accept ?? "");
        var route = routeIcon(drug.route);
        var doses = drug.sprites.TakeWhile(s => s is not null).ToList();
        int wrongRoute = doses.FindIndex(s => s != route);
        if (wrongRoute >= 0) return new(index, route, wrongRoute, "You gave some " + drug.name + " via the incorrect route.");
        if (doses.Count == drug.doseAmount) return null;
        if (doses.Count > 0)
            return new(index, route, doses.Count - 1,
                "You gave an incorrect dosage.\n" + doses.Count.ToString(CultureInfo.InvariantCulture) + " lots of " + drug.name + " does not give " + drug.dose);
        return new(index, route, 0, "You did not administer any " + drug.name);
    }

    /// <summary>A decision text that says it is the right one.</summary>
    public static bool IsRight(string? decision) => decision?.StartsWith(MinigameQuestionVantry.Correct, StringComparison.Ordinal) == true;

    /// <summary>The correct box's text: the explanation without the word that marks it right, then the points.</summary>
    public static string CorrectText(string explanation, int points) =>
        explanation.Replace(MinigameQuestionVantry.Correct, "", StringComparison.Ordinal).Trim() + "\nScore " + points.ToString(CultureInfo.InvariantCulture);

    public static string DrugNumber(int current, int count) =>
        "Medication " + (current + 1).ToString(CultureInfo.InvariantCulture) + " of " + count.ToString(CultureInfo.InvariantCulture);
}

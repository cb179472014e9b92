/*
 * Writes one row per figure, with values in the figure's own unit and its target, if it has one.
 */
namespace Bench;

/// <summary>Prints the figures as a Markdown table.</summary>
public static class Table
{
    public static void Print(IReadOnlyList<Figure> figures, TextWriter output)
    {
        output.WriteLine("| figure | app | bare baseline | ratio | target | met |");
        output.WriteLine("|---|---|---|---|---|---|");
        foreach (var f in figures)
        {
            // An absolute limit wins over a ratio: a MaxValue of 0.2 cores prints "≤ 0.2 cores", a
            // MaxRatio of 1.2 alone prints "≤ 1.2×".
            string target = f.MaxValue is { } most ? $"≤ {Value(most, f.Unit)}" : f.MaxRatio is { } max ? $"≤ {max:0.##}×" : "—";
            string met = f.MaxRatio is null && f.MaxValue is null ? "" : f.Met ? "yes" : "NO";
            output.WriteLine($"| {f.Name} | {Value(f.App, f.Unit)} | {Value(f.Baseline, f.Unit)} ({f.BaselineName}) | {f.Ratio:0.00}× | {target} | {met} |");
        }
    }

    /// <summary>
    /// Rounds to three decimals and drops trailing zeros, so 0.0004 ms shows as "0 ms".
    /// </summary>
    private static string Value(double value, string unit) => unit == "×" ? $"{value:0.00}×" : $"{value:0.###} {unit}";
}

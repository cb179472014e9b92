namespace Bench;

/// <summary>One line of the table: the app's figure beside its bare baseline, and the target for their ratio.</summary>
public sealed record Figure(string Name, double App, double Baseline, string Unit, double? MaxRatio, string BaselineName)
{
    public double Ratio => Baseline == 0 ? (App == 0 ? 1 : double.PositiveInfinity) : App / Baseline;

    public bool Met => MaxRatio is not { } max || Ratio <= max;
}

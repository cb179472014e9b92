namespace Bench;

/// <summary>
/// One line of the table: the app's figure beside its bare baseline, and the target for their ratio,
/// or for the figure itself where the goal is a plain amount (<see cref="MaxValue"/>).
/// </summary>
public sealed record Figure(string Name, double App, double Baseline, string Unit, double? MaxRatio, string BaselineName, double? MaxValue = null)
{
    public double Ratio => Baseline == 0 ? (App == 0 ? 1 : double.PositiveInfinity) : App / Baseline;

    public bool Met => (MaxRatio is not { } max || Ratio <= max) && (MaxValue is not { } most || App <= most);
}

using System.Globalization;

namespace App.Hub;

public partial class Continue_Welcome
{
    /// <summary>A place in a leaderboard as the hub's screens write it: the plain number, without a suffix that would need translating.</summary>
    public static string ToOrdinal(int number) => number.ToString(CultureInfo.InvariantCulture);
}

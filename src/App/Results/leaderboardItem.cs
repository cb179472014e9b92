using App.Core;
using Engine.Platform.Codecs;

namespace App.Results;

/// <summary>One row of a leaderboard: how its score is written.</summary>
public class leaderboardItem
{
    /// <summary>The score zero-padded to six digits in nudge apps, five otherwise; the time is not shown.</summary>
    public static string GetStringFromScore(int score, int nTime) => score.ToString(GeneralData.IsNudge ? "000000" : "00000", TextCultures.English);
}

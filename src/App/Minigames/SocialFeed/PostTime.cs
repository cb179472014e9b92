using System.Globalization;
using App.Core;
using App.Core.Translation;

namespace App.Minigames.SocialFeed;

/// <summary>When a made-up post was posted, by its kind: a short "ago" (kind 0) or a date and time in the last two days (kind 1); other kinds show none.</summary>
public static class PostTime
{
    public static string Text(int socialMediaType) => socialMediaType switch
    {
        0 => Ago(AppHost.Random.Range(20, 130)),
        1 => Stamp(GeneralData.DateTimeNow - new TimeSpan(AppHost.Random.Range(0, 3), AppHost.Random.Range(0, 23), AppHost.Random.Range(0, 59), AppHost.Random.Range(0, 59))),
        _ => "",
    };

    /// <summary>
    /// A draw of 20 to 129 as a span: up to 58 are seconds, 59 to 118 minutes and the rest hours, the
    /// minutes and hours counted from the start of their band and never fewer than 2.
    /// </summary>
    public static string Ago(int b) => b switch
    {
        <= 58 => b + " " + translate.ConvertString("seconds ago"),
        <= 118 => Math.Max(2, b - 59) + " " + translate.ConvertString("minutes ago"),
        _ => Math.Max(2, b - 118) + " " + translate.ConvertString("hours ago"),
    };

    private static string Stamp(DateTime at) =>
        at.ToString("D", CultureInfo.CurrentCulture) + " " + at.ToString("t", CultureInfo.CurrentCulture);
}

using System.Globalization;
using App.Core;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Text;

namespace App.Results.Widgets;

/// <summary>One row of the rivals block: a student's picture, name, score, place and stars.</summary>
public class EOT_Rival : Component
{
    public Image? rivalPicture;
    public TextGraphic? rivalName, rivalScore, rivalRank, rivalStars;

    /// <param name="rank">The 0-based place in the table.</param>
    public void SetDetails(Sprite? picture, string name, int score, int rank, int stars)
    {
        rivalPicture?.Sprite = picture;
        rivalName?.Text = name;
        rivalScore?.Text = FormatScore(score);
        rivalRank?.Text = ToOrdinal(rank + 1);
        rivalStars?.Text = stars.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>A score with thousands separators; a nudge app's in plain digits.</summary>
    public static string FormatScore(int score) => score.ToString(GeneralData.IsNudge ? "D" : "N0", CultureInfo.InvariantCulture);

    /// <summary>The English ordinal: 1st, 2nd, 3rd, 4th, 11th, 12th, 13th, 21st.</summary>
    public static string ToOrdinal(int value)
    {
        var suffix = (value % 100) is 11 or 12 or 13 ? "th" : (value % 10) switch { 1 => "st", 2 => "nd", 3 => "rd", _ => "th" };
        return value.ToString(CultureInfo.InvariantCulture) + suffix;
    }
}

using System.Globalization;
using Engine.Ui;

namespace App.Quiz.Scoring;

public partial class ScoreSystem
{
    public static readonly string[] VerbalRatings =
        ["Perfect!", "Excellent", "Great!", "Very Good", "Good", "Okay", "Not so good", "Could do better", "Really Bad Day?"];

    /// <summary>The lowest percentage of each rating, in the ratings' order.</summary>
    public static readonly int[] percentage = [100, 80, 60, 40, 30, 20, 10, 1, 0];

    /// <summary>The first rating whose threshold the percentage reaches; below every threshold the last one.</summary>
    public static string GetVerbalStringFromScore(int nPercentCorrect)
    {
        for (int i = 0; i < percentage.Length; i++)
            if (nPercentCorrect >= percentage[i]) return VerbalRatings[i];
        return VerbalRatings[^1];
    }

    public static string XOutOfy(int x, int y) => x + " / " + y;

    /// <summary>A plus sign before a gain, the minus sign of a loss, nothing for 0.</summary>
    public static string ScoreToString(int score) => score switch
    {
        > 0 => "+" + score,
        < 0 => score.ToString(CultureInfo.InvariantCulture),
        _ => "",
    };

    public static Color ScoreToColour(int score) => score >= 0 ? Color.Green : Color.Red;

    public static Color ScoreToOutlineColour(int score) => score >= 0 ? Color.Black.WithAlpha(0.75f) : Color.White;
}

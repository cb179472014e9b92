using System.Globalization;

namespace App.Minigames.Play;

/// <summary>The summary line of the minigames that keep their own summary box.</summary>
public static class RoundSummary
{
    /// <summary>"You got 2 right out of 3", then "Well done." when every one was right, or else the line given (none: nothing more).</summary>
    public static string Text(int correctAnswers, int questionsAsked, string? otherwise = null) =>
        "You got " + correctAnswers.ToString(CultureInfo.InvariantCulture) + " right out of " + questionsAsked.ToString(CultureInfo.InvariantCulture)
        + (correctAnswers == questionsAsked ? "\nWell done." : otherwise is null ? "" : "\n" + otherwise);
}

using App.Core;

namespace App.Quiz.CardTopic;

/// <summary>The card topic's chat rules with no screen: its markup, its result, where a conclusion leads and the play's score.</summary>
public static class ChatRules
{
    public const string LineBreak = "<cr>", StudentName = "%NAME%", Picture = "<image>", More = "<more>";

    /// <summary>The points of a perfect scenario, and the scale of each reply's time bonus.</summary>
    public const int RoundScore = 500;

    /// <summary>A branching line or reply, or an explanation: its line breaks made, and (where the text asks for it) the student's first name put in.</summary>
    public static string Markup(string? text, bool name = true)
    {
        var s = (text ?? "").Replace(LineBreak, "\n");
        return name ? s.Replace(StudentName, GeneralData.FirstName) : s;
    }

    /// <summary>The result in percent, in integers; 0 while nothing was counted.</summary>
    public static int ResultPercent(int correct, int incorrect) => correct + incorrect == 0 ? 0 : correct * 100 / (correct + incorrect);

    /// <summary>Which of three results a percentage is: 0 for 100 %, 1 for 50 % to 99 %, 2 below 50 %.</summary>
    public static int Band(int percent) => percent >= 100 ? 0 : percent >= 50 ? 1 : 2;

    /// <summary>
    /// The step a conclusion leads to: of its comma-separated names the one of the result's band; a
    /// conclusion naming fewer than three takes its last name for the bands it lacks.
    /// </summary>
    public static string ConclusionStep(string to, int percent)
    {
        var names = to.Split(',');
        return names[Math.Min(Band(percent), names.Length - 1)];
    }

    /// <summary>A message and the picture named after its "&lt;image&gt;" marker; no picture without the marker.</summary>
    public static (string Text, string? Picture) SplitPicture(string text) =>
        text.IndexOf(Picture, StringComparison.Ordinal) is var at and >= 0 ? (text[..at], text[(at + Picture.Length)..].Trim()) : (text, null);

    /// <summary>An explanation cut at its "&lt;more&gt;" markers into the cards it is shown on, one at a time.</summary>
    public static string[] SplitMore(string text) => text.Split(More);

    /// <summary>The link that ends every card of an explanation but its last.</summary>
    public static string MoreLink(string more) => "<color=yellow>\n\n<align=right>" + more + "</color>";

    /// <summary>
    /// The play's score: the share of right replies among those counted, times the time bonus and
    /// times <see cref="RoundScore"/>, each part truncated on its own; 0 with nothing counted.
    /// </summary>
    public static int Score(int correct, int counted, int bonus)
    {
        double q = counted == 0 ? 0 : (double)correct / counted;
        return (int)(q * bonus) + (int)(q * RoundScore);
    }

    /// <summary>
    /// A name drawn from the avatar names other than <paramref name="excluded"/>; with none left, the
    /// draw from them all, so that a set of fewer than three avatars cannot hold the play up.
    /// </summary>
    public static string? DrawAvatar(IReadOnlyList<string> names, Func<int, int> draw, params string?[] excluded)
    {
        var left = names.Where(n => !excluded.Any(e => string.Equals(e, n, StringComparison.OrdinalIgnoreCase))).ToList();
        var from = left.Count > 0 ? left : names;
        return from.Count == 0 ? null : from[draw(from.Count)];
    }
}

namespace App.Core.Content;

/// <summary>
/// Course-wide settings. There is no empty form: the reader passes the four constructor values
/// from the keys of the same names (zero values when absent) and sets the other fields afterwards.
/// </summary>
public class QD_ExtraSettings
{
    /// <summary>Nudge day type per weekday, Monday first, for content that names none.</summary>
    public static int[] DefaultDayTypes() => [0, 0, 0, 0, 0, 2, 2];

    public string? courseBlurb;

    /// <summary>The topics have no round one: play starts at round two.</summary>
    public bool noRoundOne;

    public int nudgeDelay;
    public int maxQuestionsPerDay;
    public int[]? dayTypes;
    public bool askTwice;
    public string? title;

    public QD_ExtraSettings(bool noRoundOne, int nudgeDelay, int maxQuestionsPerDay, int[]? dayTypes)
    {
        this.noRoundOne = noRoundOne;
        this.nudgeDelay = nudgeDelay;
        this.maxQuestionsPerDay = maxQuestionsPerDay;
        this.dayTypes = dayTypes;
    }

    /// <summary>The settings of a course the program builds itself.</summary>
    public static QD_ExtraSettings CreateDefault() => new(false, 28, 10, DefaultDayTypes());
}

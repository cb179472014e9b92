using System.Globalization;

namespace App.Ui.Widgets;

/// <summary>Time-span formats that show every part: days, hours, minutes, seconds and up to seven digits of fraction.</summary>
public static class ExtensionMethods
{
    private static readonly string PositivePattern = "d':'h':'mm':'ss'" + "." + "'FFFFFFF";
    private static readonly string NegativePattern = "'-'" + PositivePattern;

    /// <summary>For a span of zero or more, as <see cref="TimeSpan.ToString(string)"/> takes it. The format information is not used.</summary>
    public static string FullTimeSpanPositivePattern(DateTimeFormatInfo? dti) => PositivePattern;

    /// <summary>The positive pattern after a minus sign, for the length of a negative span.</summary>
    public static string FullTimeSpanNegativePattern(DateTimeFormatInfo? dti) => NegativePattern;
}

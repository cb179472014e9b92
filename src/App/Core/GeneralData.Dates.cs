using System.Globalization;
using Engine.Platform.Codecs;

namespace App.Core;

public partial class GeneralData
{
    /// <summary>Server dates that are missing or unreadable stand for this far ahead.</summary>
    public static readonly TimeSpan UnknownDateAhead = TimeSpan.FromDays(180);

    /// <summary>The weekday, the two-digit day, the month's name and the year, in the device's culture.</summary>
    public static string LongDate(DateTime date) => date.ToString("dddd, dd MMMMM yyyy", TextCultures.Device);

    /// <summary>"mm:ss.hh" below an hour, "hh:mm:ss.hh" from an hour; hundredths are truncated, never rounded up.</summary>
    public static string FormatSeconds(float seconds)
    {
        long h = (long)(seconds * 100.0);
        if (h < 360000) return string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}.{2:00}", h / 6000, h % 6000 / 100, h % 100);
        return string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}:{2:00}.{3:00}", h / 360000, h / 6000 % 60, h % 6000 / 100, h % 100);
    }

    /// <summary>The date part of a server time stamp ("yyyy-MM-dd" before any "T") at midnight; <paramref name="now"/> plus 180 days when missing or unreadable.</summary>
    public static DateTime ConvertStringToDateTime(string? text, DateTime now)
    {
        if (string.IsNullOrEmpty(text)) return now + UnknownDateAhead;
        var datePart = text.Split('T')[0];
        // Server dates are ISO dates: read them in the Gregorian calendar whatever the device's culture uses.
        return DateTime.TryParseExact(datePart, "yyyy-MM-dd", CultureInfo.InvariantCulture, DateTimeStyles.None, out var date)
            ? date
            : now + UnknownDateAhead;
    }
}

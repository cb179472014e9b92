using System.Globalization;

namespace Engine.Platform.Codecs;

/// <summary>The cultures texts are formatted in: a fixed English one for wire formats, the device's where the person reads it.</summary>
public static class TextCultures
{
    /// <summary>
    /// United States English, for texts whose form must not depend on the machine. Recent Unicode
    /// data puts a narrow no-break space before "AM"/"PM"; servers expect the plain space.
    /// </summary>
    public static CultureInfo English { get; } = MakeEnglish();

    public static CultureInfo Device => CultureInfo.CurrentCulture;

    private static CultureInfo MakeEnglish()
    {
        var culture = (CultureInfo)CultureInfo.GetCultureInfo("en-US").Clone();
        var dates = culture.DateTimeFormat;
        dates.LongTimePattern = PlainSpaces(dates.LongTimePattern);
        dates.ShortTimePattern = PlainSpaces(dates.ShortTimePattern);
        dates.FullDateTimePattern = PlainSpaces(dates.FullDateTimePattern);
        return CultureInfo.ReadOnly(culture);
    }

    private static string PlainSpaces(string pattern) => pattern.Replace('\u202F', ' ').Replace('\u00A0', ' ');
}

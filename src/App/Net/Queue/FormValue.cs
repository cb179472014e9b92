using System.Globalization;

namespace App.Net.Queue;

/// <summary>How values are written as form fields: "True" and "False", decimal integers, dates in the round-trip form.</summary>
public static class FormValue
{
    public static string Of(bool value) => value ? "True" : "False";

    public static string Of(int value) => value.ToString(CultureInfo.InvariantCulture);

    public static string Of(uint value) => value.ToString(CultureInfo.InvariantCulture);

    public static string Of(DateTime value) => value.ToString("O", CultureInfo.InvariantCulture);
}

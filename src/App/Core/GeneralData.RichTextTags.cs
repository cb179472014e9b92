using System.Globalization;

namespace App.Core;

public partial class GeneralData
{
    /// <summary>The text between the first "&lt;name&gt;" and the following "&lt;/name&gt;"; empty when either tag is missing.</summary>
    public static string RTFStyle(string source, string name)
    {
        var open = "<" + name + ">";
        int start = source.IndexOf(open, StringComparison.Ordinal);
        if (start < 0) return "";
        start += open.Length;
        int end = source.IndexOf("</" + name + ">", start, StringComparison.Ordinal);
        return end < 0 ? "" : source[start..end];
    }

    // Each sets its output only when the tag holds a text that reads as its kind.

    public static void RTFStyleBOOL(string source, string name, ref bool value)
    {
        if (bool.TryParse(RTFStyle(source, name), out var read)) value = read;
    }

    public static void RTFStyleINT(string source, string name, ref int value)
    {
        if (int.TryParse(RTFStyle(source, name), NumberStyles.Integer, CultureInfo.InvariantCulture, out var read)) value = read;
    }

    public static void RTFStyleFLOAT(string source, string name, ref float value)
    {
        if (float.TryParse(RTFStyle(source, name), NumberStyles.Float, CultureInfo.InvariantCulture, out var read)) value = read;
    }

    public static void RTFStyleSTRING(string source, string name, ref string value)
    {
        var read = RTFStyle(source, name);
        if (read.Length > 0) value = read;
    }
}

using System.Globalization;
using App.Core.Utilities;
using Engine.Ui;

namespace App.Core;

public partial class GeneralData
{
    public static Color darkText { get; set; } = Color.Black;
    public static Color lightText { get; set; } = Color.White;
    public static float lightThreshold { get; set; } = 0.75f;

    /// <summary>
    /// An opaque colour from "#RRGGBB" (the "#" optional, further characters ignored). Fewer than
    /// six digits or a pair that is not hexadecimal throws a <see cref="FormatException"/>.
    /// </summary>
    public static Color StringToColor(string text)
    {
        var hex = text.AsSpan(text.StartsWith('#') ? 1 : 0);
        if (hex.Length < 6) throw new FormatException("A colour needs six hexadecimal digits: '" + text + "'");
        return Color.FromBytes(HexByte(hex[..2], text), HexByte(hex[2..4], text), HexByte(hex[4..6], text));
    }

    /// <summary>A colour from content or the server: a malformed text keeps <paramref name="current"/> and logs a warning.</summary>
    public static Color StringToColor(string? text, Color current)
    {
        try
        {
            return StringToColor(text ?? "");
        }
        catch (FormatException e)
        {
            Debug.LogWarning("Not a colour, keeping the current one: '" + text + "'", e);
            return current;
        }
    }

    private static byte HexByte(ReadOnlySpan<char> pair, string text) =>
        byte.TryParse(pair, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw new FormatException("Not a hexadecimal colour: '" + text + "'");

    /// <summary>Dark text on a background with any channel above the threshold, light text otherwise.</summary>
    public static Color InverseColor(Color background) =>
        background.R > lightThreshold || background.G > lightThreshold || background.B > lightThreshold ? darkText : lightText;
}

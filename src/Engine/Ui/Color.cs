using System.Globalization;

namespace Engine.Ui;

/// <summary>A colour as four floats 0..1 (red, green, blue, alpha).</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);
    public static readonly Color Red = new(1, 0, 0);
    public static readonly Color Green = new(0, 1, 0);
    public static readonly Color Blue = new(0, 0, 1);
    public static readonly Color Yellow = new(1, 0.92f, 0.016f);

    public Color WithAlpha(float alpha) => this with { A = alpha };

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public static Color FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>Blends from <paramref name="a"/> to <paramref name="b"/>; t is clamped to 0..1.</summary>
    public static Color Lerp(Color a, Color b, float t)
    {
        t = Math.Clamp(t, 0, 1);
        return new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);
    }

    /// <summary>The colour's hue, saturation and value, each 0..1.</summary>
    public (float H, float S, float V) ToHsv()
    {
        float max = Math.Max(R, Math.Max(G, B)), min = Math.Min(R, Math.Min(G, B));
        float delta = max - min;
        float h = 0;
        if (delta > 0)
        {
            if (max == R) h = (G - B) / delta % 6;
            else if (max == G) h = (B - R) / delta + 2;
            else h = (R - G) / delta + 4;
            h /= 6;
            if (h < 0) h += 1;
        }
        return (h, max == 0 ? 0 : delta / max, max);
    }

    /// <summary>An opaque colour from hue, saturation and value, each 0..1 (hue wraps around).</summary>
    public static Color FromHsv(float h, float s, float v, float alpha = 1)
    {
        h = (h % 1 + 1) % 1 * 6;
        s = Math.Clamp(s, 0, 1);
        v = Math.Clamp(v, 0, 1);
        int sector = (int)h % 6;
        float f = h - (int)h;
        float p = v * (1 - s), q = v * (1 - s * f), t = v * (1 - s * (1 - f));
        return sector switch
        {
            0 => new(v, t, p, alpha),
            1 => new(q, v, p, alpha),
            2 => new(p, v, t, alpha),
            3 => new(p, q, v, alpha),
            4 => new(t, p, v, alpha),
            _ => new(v, p, q, alpha),
        };
    }

    /// <summary>
    /// Reads "#RGB", "#RGBA", "#RRGGBB" or "#RRGGBBAA", with or without the "#".
    /// False for anything else, with <paramref name="color"/> left white.
    /// </summary>
    public static bool TryParseHex(string? text, out Color color)
    {
        color = White;
        if (string.IsNullOrEmpty(text)) return false;
        var hex = text.AsSpan(text[0] == '#' ? 1 : 0);
        Span<byte> parts = stackalloc byte[4];
        parts[3] = 255;
        int count = hex.Length switch { 3 or 4 => hex.Length, 6 or 8 => hex.Length / 2, _ => 0 };
        if (count == 0) return false;
        int digits = hex.Length / count;
        for (int i = 0; i < count; i++)
        {
            if (!byte.TryParse(hex.Slice(i * digits, digits), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var value)) return false;
            parts[i] = digits == 1 ? (byte)(value * 17) : value;
        }
        color = FromBytes(parts[0], parts[1], parts[2], parts[3]);
        return true;
    }

    /// <summary>"#RRGGBBAA" in upper case.</summary>
    public string ToHex() => $"#{Byte(R):X2}{Byte(G):X2}{Byte(B):X2}{Byte(A):X2}";

    /// <summary>A channel as a byte, rounded and clamped.</summary>
    public static byte Byte(float channel) => (byte)Math.Round(Math.Clamp(channel, 0, 1) * 255);
}

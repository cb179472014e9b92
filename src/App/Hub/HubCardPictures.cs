using App.Core.Apps;
using App.Core.Pictures;
using Engine.Ui;

namespace App.Hub;

/// <summary>
/// The hub card's pictures, drawn in code: a patterned banner per kind of course (pale, so the course
/// colour tints it) and a badge per kind. Indexed by app type number.
/// </summary>
public static class HubCardPictures
{
    public const int BannerWidth = 448, BannerHeight = 168, BannerRadius = 20, BadgeSize = 96;

    private static readonly Color BadgeInk = new(0.11f, 0.24f, 0.47f);

    public static Sprite?[] Banners()
    {
        var sprites = new Sprite?[(int)APPTYPE.OTHER + 1];
        foreach (var type in Kinds) sprites[(int)type] = Draw("Banner " + type, BannerWidth, BannerHeight, (x, y) => BannerPixel(type, x, y));
        return sprites;
    }

    public static Sprite?[] Badges()
    {
        var sprites = new Sprite?[(int)APPTYPE.OTHER + 1];
        foreach (var type in Kinds) sprites[(int)type] = Draw("Badge " + type, BadgeSize, BadgeSize, (x, y) => BadgePixel(type, x - BadgeSize / 2f + 0.5f, y - BadgeSize / 2f + 0.5f));
        return sprites;
    }

    /// <summary>A five-pointed star, white (tinted by its image), <paramref name="size"/> units across.</summary>
    public static Sprite Star(int size) => Draw("Star", size, size, (x, y) => Color.White.WithAlpha(StarCover(x, y, size)));

    // The share of a pixel inside the star, from 4 × 4 samples.
    private static float StarCover(int x, int y, int size)
    {
        int inside = 0;
        for (int sy = 0; sy < 4; sy++)
            for (int sx = 0; sx < 4; sx++)
                if (InStar((x + (sx + 0.5f) / 4) / size * 2 - 1, (y + (sy + 0.5f) / 4) / size * 2 - 1)) inside++;
        return inside / 16f;
    }

    private static bool InStar(float x, float y)
    {
        // Five outer points and five inner ones, the first point straight up (y grows downwards).
        bool inside = false;
        for (int i = 0, j = 9; i < 10; j = i++)
        {
            var (xi, yi) = StarPoint(i);
            var (xj, yj) = StarPoint(j);
            if ((yi > y) != (yj > y) && x < (xj - xi) * (y - yi) / (yj - yi) + xi) inside = !inside;
        }
        return inside;
    }

    private static (float X, float Y) StarPoint(int i)
    {
        float radius = i % 2 == 0 ? 0.98f : 0.42f, angle = MathF.PI * i / 5;
        return (radius * MathF.Sin(angle), 0.08f - radius * MathF.Cos(angle));
    }

    private static readonly APPTYPE[] Kinds = [APPTYPE.CORE, APPTYPE.NUDGE, APPTYPE.PRIMER, APPTYPE.PULSE_SURVEY, APPTYPE.CARDS, APPTYPE.FLOW, APPTYPE.CUSTOM];

    private static Sprite Draw(string name, int width, int height, Func<int, int, Color> pixel) => DrawnPicture.Draw(name, width, height, pixel);

    // A light-to-lighter wash with the kind's pattern, inside rounded corners.
    private static Color BannerPixel(APPTYPE type, int x, int y)
    {
        float shade = 0.86f + 0.14f * y / BannerHeight;
        float pattern = type switch
        {
            APPTYPE.NUDGE => Wave(MathF.Sin(x / 18f) * 10 + y, 28),
            APPTYPE.PRIMER => Dots(x, y, 34, 7),
            APPTYPE.PULSE_SURVEY => Wave(MathF.Abs((x % 80) - 40) + y, 30),
            APPTYPE.CARDS => Wave(x - y, 48) * Wave(x + y, 48),
            APPTYPE.CUSTOM => Dots(x, y, 24, 4),
            _ => Wave(x + y, 40),
        };
        float v = shade - 0.08f * pattern;
        return new Color(v, v, v, RoundedCorner(x, y, BannerWidth, BannerHeight, BannerRadius));
    }

    private static float Wave(float t, float period) => (t % period + period) % period < period / 2 ? 1 : 0;

    private static float Dots(int x, int y, int spacing, float radius)
    {
        float dx = x % spacing - spacing / 2f, dy = y % spacing - spacing / 2f;
        return Math.Clamp(radius - MathF.Sqrt(dx * dx + dy * dy) + 0.5f, 0, 1);
    }

    private static float RoundedCorner(float x, float y, float width, float height, float radius)
    {
        float dx = Math.Max(Math.Max(radius - x - 0.5f, x + 0.5f - (width - radius)), 0);
        float dy = Math.Max(Math.Max(radius - y - 0.5f, y + 0.5f - (height - radius)), 0);
        return Math.Clamp(radius - MathF.Sqrt(dx * dx + dy * dy) + 0.5f, 0, 1);
    }

    // A white disc carrying the kind's mark in the header's navy; (x, y) from the centre, y down.
    private static Color BadgePixel(APPTYPE type, float x, float y)
    {
        float disc = Math.Clamp(46 - MathF.Sqrt(x * x + y * y) + 0.5f, 0, 1);
        float mark = Math.Clamp(type switch
        {
            APPTYPE.NUDGE => 5 - MathF.Abs(MathF.Sqrt(x * x + y * y) - 18),
            APPTYPE.PRIMER => 20 - Math.Max(MathF.Abs(x), MathF.Abs(y)),
            APPTYPE.PULSE_SURVEY => 22 - (MathF.Abs(x) + MathF.Abs(y)),
            APPTYPE.CARDS => Math.Max(Card(x - 5, y + 5), Card(x + 5, y - 5) * 0.6f),
            APPTYPE.CUSTOM => Math.Min(y + 16, Math.Min(20 - y * 0.5f - MathF.Abs(x), 18 - y)),
            _ => 20 - MathF.Sqrt(x * x + y * y),
        } + 0.5f, 0, 1);
        var c = Color.Lerp(Color.White, BadgeInk, mark);
        return c.WithAlpha(disc);
    }

    private static float Card(float x, float y) => Math.Min(14 - MathF.Abs(x), 19 - MathF.Abs(y));
}

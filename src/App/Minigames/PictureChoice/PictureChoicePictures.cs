using App.Core.Pictures;
using App.Ui;
using Engine.Ui;
using static App.Core.Pictures.DrawnPicture;

namespace App.Minigames.PictureChoice;

/// <summary>
/// Pictures of safe and unsafe practice on a ward, drawn in code, for the picture-choice games: sharps
/// bins filled to a level, hand-wash timers at some seconds and vaccine-fridge thermometers at a temperature.
/// </summary>
public static class PictureChoicePictures
{
    private const int Size = 240;

    private static readonly Color Yellow = new(0.98f, 0.80f, 0.12f), Lid = new(0.85f, 0.30f, 0.12f), Waste = new(0.55f, 0.58f, 0.62f),
        Water = new(0.20f, 0.55f, 0.90f), Mercury = new(0.85f, 0.15f, 0.15f), Band = new(0.20f, 0.70f, 0.35f);

    private static readonly int[] BinLevels = [30, 55, 80, 100], WashSeconds = [5, 10, 15, 20], FridgeDegrees = [1, 5, 12, 20];

    /// <summary>Every picture by name: "bin_" and its fill in percent ("bin_over" spills out), "wash_" and its seconds, "fridge_" and its degrees.</summary>
    public static List<StringImagePair> All() =>
    [
        .. BinLevels.Select(level => Pair("bin_" + level, Bin(level / 100f, spilling: false))),
        Pair("bin_over", Bin(1, spilling: true)),
        .. WashSeconds.Select(seconds => Pair("wash_" + seconds, Wash(seconds))),
        .. FridgeDegrees.Select(degrees => Pair("fridge_" + degrees, Fridge(degrees))),
    ];

    private static StringImagePair Pair(string name, Func<float, float, Color> picture) =>
        new() { key = name, image = Draw(name, Size, Size, (px, py) => picture(px - Size / 2f + 0.5f, py - Size / 2f + 0.5f)) };

    /// <summary>A yellow sharps bin with its lid and its dashed fill line at three quarters, filled to the level; a spilling one has needles over the lid.</summary>
    private static Func<float, float, Color> Bin(float level, bool spilling) => (x, y) =>
    {
        var colour = Color.Clear;
        if (spilling && (Box(x + 30, y + 104, 2.5f, 22) > 0 || Box(x - 4, y + 108, 2.5f, 26) > 0 || Box(x - 36, y + 100, 2.5f, 18) > 0)) colour = Theme.Colors.Ink;
        colour = Over(colour, Lid, Box(x, y + 80, 80, 12));
        colour = Over(colour, Yellow, Box(x, y - 20, 70, 90));
        colour = Over(colour, Color.White, Box(x, y - 20, 56, 78));
        if (y > 98 - level * 156) colour = Over(colour, Waste, Box(x, y - 20, 56, 78));
        bool dash = MathF.Abs(y + 19) < 3 && ((x + 120) % 20) < 12;
        return dash && Box(x, y - 20, 56, 78) > 0 ? Theme.Colors.Wrong : colour;
    };

    /// <summary>A timer face whose blue wedge has run round for the seconds, of a 30-second dial.</summary>
    private static Func<float, float, Color> Wash(int seconds) => (x, y) =>
    {
        float angle = MathF.Atan2(x, -y);
        if (angle < 0) angle += 2 * MathF.PI;
        var colour = Over(Color.Clear, Theme.Colors.Header, Circle(x, y, 100));
        colour = Over(colour, Color.White, Circle(x, y, 90));
        if (angle <= seconds / 30f * 2 * MathF.PI) colour = Over(colour, Water, Circle(x, y, 80));
        return Over(colour, Theme.Colors.Header, Math.Max(Circle(x, y, 9), Box(x, y + 84, 4, 12)));
    };

    /// <summary>A thermometer from −5 to 25 degrees with the safe band of 2 to 8 degrees in green beside it, its column at the degrees.</summary>
    private static Func<float, float, Color> Fridge(int degrees) => (x, py) =>
    {
        static float At(float d) => 60 - (d + 5) / 30 * 170;
        float y = py + 12;
        var colour = Over(Color.Clear, Band, Box(x - 40, y - (At(2) + At(8)) / 2, 14, (At(2) - At(8)) / 2));
        colour = Over(colour, Theme.Colors.Header, Math.Max(Box(x, y + 10, 20, 100), Circle(x, y - 82, 32)));
        colour = Over(colour, Color.White, Math.Max(Box(x, y + 10, 12, 92), Circle(x, y - 82, 24)));
        float column = y > At(degrees) && y < 82 ? 7 - MathF.Abs(x) : -1;
        return Over(colour, Mercury, Math.Max(column, Circle(x, y - 82, 18)));
    };

    private static Color Over(Color under, Color paint, float distance) => Color.Lerp(under, paint, Cover(distance)) with { A = Math.Max(under.A, Cover(distance)) };
}

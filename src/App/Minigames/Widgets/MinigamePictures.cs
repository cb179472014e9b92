using App.Core.Pictures;
using App.Ui;
using Engine.Ui;
using static App.Core.Pictures.DrawnPicture;

namespace App.Minigames.Widgets;

/// <summary>
/// The minigames' own pictures, drawn in code in the look of the app's badges: icons as the header's
/// navy mark on a white disc, and smiley faces in white (their image tints them) with the features cut out.
/// </summary>
public static class MinigamePictures
{
    public const int Size = 96;

    /// <summary>The fallback icon first, then the icons a minigame's content names.</summary>
    public static readonly IReadOnlyList<(string Name, Func<float, float, float> Mark)> IconMarks =
    [
        ("unknown", (x, y) => Math.Max(y < -6 || x > 0 ? Ring(x, y + 6, 12, 4) : -1, Circle(x, y - 18, 4))),
        ("person", (x, y) => Math.Max(Circle(x, y + 12, 11), Math.Min(Circle(x, y - 24, 22), 18 - y))),
        ("document", (x, y) => Math.Min(Box(x, y, 16, 21), -Lines(x, y))),
        ("money", (x, y) => Math.Max(Ring(x, y, 17, 3.5f), Box(x, y, 3, 10))),
        ("home", (x, y) => Math.Max(Box(x, y - 9, 14, 10), Math.Min(y + 22 - MathF.Abs(x) * 1.05f, -y))),
        ("business", (x, y) => Math.Max(Box(x, y - 5, 21, 13), y < -8 ? Ring(x, y + 12, 8, 3) : -1)),
        ("warning", (x, y) => Math.Min(Math.Min(y + 20 - MathF.Abs(x) * 1.7f, 16 - y), -Math.Max(Box(x, y - 1, 2.5f, 8), Circle(x, y - 11, 2.5f)))),
    ];

    /// <summary>A face for each outcome of an answer: right, partly right, wrong.</summary>
    public enum Face { Happy, Neutral, Sad }

    public static List<StringImagePair> Icons() =>
        [.. IconMarks.Select(icon => new StringImagePair { key = icon.Name, image = Icon(icon.Name, icon.Mark) })];

    public static Sprite Smiley(Face face) => Draw("Smiley " + face, Size, Size, (px, py) =>
    {
        var (x, y) = Centred(px, py);
        float features = Math.Max(Math.Max(Circle(x - 14, y + 12, 6), Circle(x + 14, y + 12, 6)), Mouth(face, x, y));
        return Color.White.WithAlpha(Cover(Math.Min(Circle(x, y, 46), -features)));
    });

    /// <summary>An icon: the mark (a signed distance over the picture's centred coordinates) in navy on a white disc.</summary>
    public static Sprite Icon(string name, Func<float, float, float> mark) => Draw("Icon " + name, Size, Size, (px, py) =>
    {
        var (x, y) = Centred(px, py);
        return Color.Lerp(Color.White, Theme.Colors.Header, Cover(mark(x, y))).WithAlpha(Cover(Circle(x, y, 46)));
    });

    private static float Mouth(Face face, float x, float y) => face switch
    {
        Face.Happy => y > 8 ? 3.5f - MathF.Abs(Distance(x, y - 4) - 18) : -1,
        Face.Sad => y < 26 ? 3.5f - MathF.Abs(Distance(x, y - 32) - 18) : -1,
        _ => Box(x, y - 18, 15, 3.5f),
    };

    private static (float X, float Y) Centred(int x, int y) => (x - Size / 2f + 0.5f, y - Size / 2f + 0.5f);

    private static float Distance(float x, float y) => MathF.Sqrt(x * x + y * y);

    // The text lines of a page, as thin bars across it.
    private static float Lines(float x, float y) => MathF.Abs(x) < 9 && y > -14 && y < 14 ? 1.5f - MathF.Abs((y + 14) % 8 - 4) : -1;
}

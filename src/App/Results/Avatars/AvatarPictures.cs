using App.Ui;
using Engine.Ui;
using static App.Core.Pictures.DrawnPicture;

namespace App.Results.Avatars;

/// <summary>
/// The app's avatar set, drawn in code in the look of its badges: a head and shoulders in white on a disc of
/// its own colour, told apart by colour and by a mark in the header's navy (hair, cap, glasses, …).
/// </summary>
public static class AvatarPictures
{
    public const int Size = 128;

    private static readonly (string Name, Color Disc, Func<float, float, float> Mark)[] Avatars =
    [
        ("Avatar Blue", Theme.Colors.Primary, Short),
        ("Avatar Green", Theme.Colors.Correct, Long),
        ("Avatar Orange", Theme.Colors.Partial, Cap),
        ("Avatar Purple", Theme.Colors.DontKnow, Glasses),
        ("Avatar Red", Theme.Colors.Wrong, Bun),
        ("Avatar Sky", new Color(0.30f, 0.62f, 0.90f), Short),
        ("Avatar Teal", new Color(0.05f, 0.55f, 0.58f), Cap),
        ("Avatar Rust", Theme.Colors.OutOfTime, Long),
        ("Avatar Slate", Theme.Colors.Muted, Glasses),
        ("Avatar Plum", new Color(0.56f, 0.20f, 0.45f), Bun),
    ];

    /// <summary>The set in picker order; the first is the default avatar.</summary>
    public static List<Sprite?> Set() => [.. Avatars.Select(a => (Sprite?)Avatar(a.Name, a.Disc, a.Mark))];

    private static Sprite Avatar(string name, Color disc, Func<float, float, float> mark) => Draw(name, Size, Size, (px, py) =>
    {
        float x = px - Size / 2f + 0.5f, y = py - Size / 2f + 0.5f;
        float inDisc = Circle(x, y, 62);
        float person = Math.Max(Circle(x, y + 10, 22), Math.Min(Circle(x, y - 62, 40), 44 - y));
        var colour = Color.Lerp(disc, Color.White, Cover(Math.Min(person, inDisc)));
        colour = Color.Lerp(colour, Theme.Colors.Header, Cover(Math.Min(mark(x, y), inDisc)));
        return colour.WithAlpha(Cover(inDisc));
    });

    // The marks, in the disc's coordinates: the head is a circle of radius 22 about (0, −10).
    private static float Short(float x, float y) => Math.Min(Circle(x, y + 14, 23), -8 - y - MathF.Abs(x) * 0.15f);

    private static float Long(float x, float y) => Math.Max(Short(x, y), Math.Min(Box(x, y + 6, 25, 14), MathF.Abs(x) - 16));

    private static float Cap(float x, float y) => Math.Max(Math.Min(Circle(x, y + 14, 24), -14 - y), Box(x - 12, y + 14, 20, 3));

    private static float Glasses(float x, float y) =>
        Math.Max(Math.Max(Ring(x - 9, y + 10, 6, 1.8f), Ring(x + 9, y + 10, 6, 1.8f)), Box(x, y + 12, 3, 1.2f));

    private static float Bun(float x, float y) => Math.Max(Short(x, y), Circle(x, y + 38, 9));
}

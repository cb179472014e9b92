using Engine.Ui;
using static App.Core.Pictures.DrawnPicture;

namespace App.Results.Widgets;

/// <summary>
/// The results screens' pictures, drawn in code in white so that their images tint them: the answer
/// circle and the empty slot's ring, the four marks laid on a circle, and the star.
/// </summary>
public static class ResultPictures
{
    public const int Size = 96;

    public static Sprite Disc() => Shape("Result disc", (x, y) => Circle(x, y, 46));

    public static Sprite EmptyRing() => Shape("Result ring", (x, y) => Ring(x, y, 42, 4));

    public static Sprite Tick() => Shape("Result tick", (x, y) => Math.Max(Bar(x, y, -20, 2, -6, 16), Bar(x, y, -6, 16, 22, -14)));

    public static Sprite Cross() => Shape("Result cross", (x, y) => Math.Max(Bar(x, y, -16, -16, 16, 16), Bar(x, y, -16, 16, 16, -16)));

    public static Sprite Exclamation() => Shape("Result exclamation", (x, y) => Math.Max(Box(x, y + 6, 5, 16), Circle(x, y - 20, 5.5f)));

    /// <summary>A clock face with its hands: the answer ran out of time.</summary>
    public static Sprite Clock() => Shape("Result clock", (x, y) => Math.Max(Ring(x, y, 22, 4), Math.Max(Bar(x, y, 0, 0, 0, -14), Bar(x, y, 0, 0, 10, 0))));

    public static Sprite Star() => Shape("Result star", StarShape);

    private static Sprite Shape(string name, Func<float, float, float> shape) => Draw(name, Size, Size, (px, py) =>
    {
        float x = px - Size / 2f + 0.5f, y = py - Size / 2f + 0.5f;
        return Color.White.WithAlpha(Cover(shape(x, y)));
    });

    /// <summary>A thick stroke with round ends from (x0, y0) to (x1, y1).</summary>
    private static float Bar(float x, float y, float x0, float y0, float x1, float y1) => 6 - SegmentDistance(x, y, (x0, y0), (x1, y1));

    // Inside a five-pointed star of outer radius 46: the pixel's distance from the star's edge, by the even-odd rule over its corners.
    private static float StarShape(float x, float y)
    {
        const int points = 5;
        Span<(float X, float Y)> corners = stackalloc (float, float)[points * 2];
        for (int i = 0; i < corners.Length; i++)
        {
            float angle = MathF.PI * i / points - MathF.PI / 2, radius = i % 2 == 0 ? 46 : 19;
            corners[i] = (radius * MathF.Cos(angle), radius * MathF.Sin(angle));
        }
        bool inside = false;
        float nearest = float.MaxValue;
        for (int i = 0, j = corners.Length - 1; i < corners.Length; j = i++)
        {
            var (a, b) = (corners[i], corners[j]);
            if ((a.Y > y) != (b.Y > y) && x < (b.X - a.X) * (y - a.Y) / (b.Y - a.Y) + a.X) inside = !inside;
            nearest = Math.Min(nearest, SegmentDistance(x, y, a, b));
        }
        return inside ? nearest : -nearest;
    }

    private static float SegmentDistance(float x, float y, (float X, float Y) a, (float X, float Y) b)
    {
        float dx = b.X - a.X, dy = b.Y - a.Y, length = dx * dx + dy * dy;
        float t = length == 0 ? 0 : Math.Clamp(((x - a.X) * dx + (y - a.Y) * dy) / length, 0, 1);
        float ex = x - a.X - t * dx, ey = y - a.Y - t * dy;
        return MathF.Sqrt(ex * ex + ey * ey);
    }
}

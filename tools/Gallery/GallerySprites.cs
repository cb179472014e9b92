/*
 * Draws small pictures pixel by pixel at run time and wraps them as sprites. Each public method
 * hands Paint a function from pixel to colour, and Paint fills a whole image with it before the
 * texture is made. Most shapes come from a distance to an outline or a stroke, with y growing
 * downwards. Nothing is cached, so each call builds new sprites.
 */
using System.Numerics;
using Engine.Backend;
using Engine.Ui;

namespace Gallery;

/// <summary>The gallery's pictures, drawn in code so the viewer needs no files.</summary>
public static class GallerySprites
{
    public const string SheetName = "MG";
    public const int CrossIndex = 6;
    public const int TickIndex = 7;

    /// <summary>A framed panel for nine-slice drawing: round corners, a dark edge and a light inside; borders of 24.</summary>
    public static Sprite Frame()
    {
        // Borders of 24 leave a middle of 24 to stretch. They must stay wider than the corner
        // radius of 20, or the curve would be stretched too.
        const int size = 72;
        var image = Paint(size, size, (x, y) =>
        {
            float d = RoundedDistance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(size / 2f), new Vector2(size / 2f), 20);
            if (d > 0.5f) return Color.Clear;
            var c = d > -5 ? new Color(0.16f, 0.29f, 0.55f) : new Color(0.87f, 0.92f, 1f);
            // Alpha falls from 1 to 0 across the outline: d of -0.5 gives 1, 0 gives 0.5 and 0.5
            // gives 0.
            return c with { A = Math.Clamp(0.5f - d, 0, 1) };
        });
        return new Sprite(new Texture(image, "frame"), "frame", border: new Vector4(24, 24, 24, 24));
    }

    /// <summary>A landscape-shaped gradient with a sun, for showing preserved proportions.</summary>
    public static Sprite Picture()
    {
        var image = Paint(160, 90, (x, y) =>
        {
            if (Vector2.Distance(new Vector2(x, y), new Vector2(118, 30)) < 16) return new Color(1, 0.85f, 0.3f);
            if (y > 60 + 8 * MathF.Sin(x / 18f)) return new Color(0.2f, 0.55f, 0.3f);
            return Color.Lerp(new Color(0.35f, 0.6f, 0.95f), new Color(0.8f, 0.9f, 1f), y / 70f);
        });
        return new Sprite(new Texture(image, "picture"), "picture");
    }

    /// <summary>Eight round badges; index 6 is a cross and 7 a tick, as the quiz screens use them.</summary>
    public static IReadOnlyList<Sprite> Badges()
    {
        var sprites = new List<Sprite>();
        for (int i = 0; i < 8; i++)
        {
            var fill = i switch { CrossIndex => new Color(0.84f, 0.16f, 0.16f), TickIndex => new Color(0.13f, 0.6f, 0.27f), _ => Color.FromHsv(i / 8f, 0.6f, 0.9f) };
            int mark = i;
            var image = Paint(64, 64, (x, y) =>
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                float disc = Vector2.Distance(p, new Vector2(32, 32)) - 30;
                if (disc > 0.5f) return Color.Clear;
                // The distance to the nearer of two strokes; below 4 is white, so a stroke is 8
                // pixels wide with round ends. MaxValue keeps the other badges plain.
                float line = mark switch
                {
                    CrossIndex => Math.Min(Segment(p, new(20, 20), new(44, 44)), Segment(p, new(44, 20), new(20, 44))),
                    TickIndex => Math.Min(Segment(p, new(17, 33), new(28, 44)), Segment(p, new(28, 44), new(47, 21))),
                    _ => float.MaxValue,
                };
                var c = line < 4 ? Color.White : fill;
                return c with { A = Math.Clamp(0.5f - disc, 0, 1) };
            });
            sprites.Add(new Sprite(new Texture(image, $"badge{i}"), $"badge{i}"));
        }
        return sprites;
    }

    /// <summary>A soft round dot for particles.</summary>
    public static Sprite Dot()
    {
        var image = Paint(32, 32, (x, y) =>
        {
            float d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(16, 16)) / 16;
            return Color.White with { A = Math.Clamp(1 - d * d, 0, 1) };
        });
        return new Sprite(new Texture(image, "dot"), "dot");
    }

    private static ImageData Paint(int width, int height, Func<int, int, Color> pixel)
    {
        var image = new ImageData(width, height);
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                var c = pixel(x, y);
                image.SetPixel(x, y, Color.Byte(c.R), Color.Byte(c.G), Color.Byte(c.B), Color.Byte(c.A));
            }
        return image;
    }

    /// <summary>
    /// Projects p onto the line and clamps t to the stretch from a to b. For p (32, 20) and the
    /// stroke (20, 20) to (44, 44), t is 288 / 1152 = 0.25 and the result about 8.5. The ends must
    /// differ, or this divides zero by zero.
    /// </summary>
    private static float Segment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        float t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0, 1);
        return Vector2.Distance(p, a + ab * t);
    }

    /// <summary>
    /// Negative inside the rounded rectangle, 0 on its outline, positive outside. For Frame's pixel
    /// (0, 0), q is (19.5, 19.5) with length 27.6, which gives 7.6, so the corner is clear.
    /// </summary>
    private static float RoundedDistance(Vector2 p, Vector2 center, Vector2 half, float radius)
    {
        var q = Vector2.Abs(p - center) - half + new Vector2(radius);
        return Vector2.Max(q, Vector2.Zero).Length() + Math.Min(Math.Max(q.X, q.Y), 0) - radius;
    }
}

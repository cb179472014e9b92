using System.Numerics;
using Engine.Backend;
using Engine.Ui;

namespace App.Ui;

/// <summary>
/// Pictures painted in code for the viewer's scenes, which have no downloads to show: shapes laid
/// over one another, each edge smoothed by sampling every pixel 4 × 4 times.
/// </summary>
public sealed class PaintedPictures
{
    private const int Samples = 4;
    private readonly ImageData image;

    private PaintedPictures(int size) => image = new ImageData(size, size);

    /// <summary>A square picture of <paramref name="size"/> pixels; shapes are given in 0..1 across it, y downwards.</summary>
    public static Sprite Paint(string name, int size, Action<PaintedPictures> paint)
    {
        var painter = new PaintedPictures(size);
        paint(painter);
        return new Sprite(new Texture(painter.image, name), name);
    }

    public void Circle(Vector2 centre, float radius, Color color) => Fill(color, p => Vector2.Distance(p, centre) <= radius);

    public void Ring(Vector2 centre, float radius, float width, Color color) =>
        Fill(color, p => Math.Abs(Vector2.Distance(p, centre) - radius) <= width / 2);

    /// <summary>A thick line with round ends.</summary>
    public void Stroke(Vector2 from, Vector2 to, float width, Color color) => Fill(color, p => DistanceToSegment(p, from, to) <= width / 2);

    /// <summary>A thick arc of a circle from one angle to another (degrees, 0 to the right, clockwise on the picture).</summary>
    public void Arc(Vector2 centre, float radius, float fromDegrees, float toDegrees, float width, Color color)
    {
        const int steps = 24;
        for (int i = 0; i < steps; i++)
        {
            float a = float.DegreesToRadians(fromDegrees + (toDegrees - fromDegrees) * i / steps);
            float b = float.DegreesToRadians(fromDegrees + (toDegrees - fromDegrees) * (i + 1) / steps);
            Stroke(centre + radius * new Vector2(MathF.Cos(a), MathF.Sin(a)), centre + radius * new Vector2(MathF.Cos(b), MathF.Sin(b)), width, color);
        }
    }

    public void RoundedSquare(Vector2 min, Vector2 max, float radius, Color color) => Fill(color, p =>
    {
        var inner = Vector2.Clamp(p, min + new Vector2(radius), max - new Vector2(radius));
        return Vector2.Distance(p, inner) <= radius;
    });

    /// <summary>A filled polygon, by the even-odd rule.</summary>
    public void Polygon(Vector2[] corners, Color color) => Fill(color, p =>
    {
        bool inside = false;
        for (int i = 0, j = corners.Length - 1; i < corners.Length; j = i++)
        {
            var (a, b) = (corners[i], corners[j]);
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < (b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y) + a.X) inside = !inside;
        }
        return inside;
    });

    /// <summary>A star of <paramref name="points"/> points, the first pointing up.</summary>
    public void Star(Vector2 centre, float outer, float inner, int points, Color color)
    {
        var corners = new Vector2[points * 2];
        for (int i = 0; i < corners.Length; i++)
        {
            float angle = MathF.PI * i / points - MathF.PI / 2;
            corners[i] = centre + (i % 2 == 0 ? outer : inner) * new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        }
        Polygon(corners, color);
    }

    private static float DistanceToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        float t = ab == Vector2.Zero ? 0 : Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0, 1);
        return Vector2.Distance(p, a + t * ab);
    }

    /// <summary>Lays the colour over every pixel by the share of its samples inside the shape.</summary>
    private void Fill(Color color, Func<Vector2, bool> inside)
    {
        int size = image.Width;
        var pixels = image.Pixels;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                int hits = 0;
                for (int sy = 0; sy < Samples; sy++)
                    for (int sx = 0; sx < Samples; sx++)
                        if (inside(new Vector2((x + (sx + 0.5f) / Samples) / size, (y + (sy + 0.5f) / Samples) / size))) hits++;
                if (hits == 0) continue;
                Over(pixels, (y * size + x) * 4, color, color.A * hits / (Samples * Samples));
            }
    }

    private static void Over(byte[] pixels, int at, Color color, float alpha)
    {
        float below = pixels[at + 3] / 255f;
        float outAlpha = alpha + below * (1 - alpha);
        if (outAlpha <= 0) return;
        Span<float> channels = [color.R, color.G, color.B];
        for (int c = 0; c < 3; c++)
        {
            float mixed = (channels[c] * alpha + pixels[at + c] / 255f * below * (1 - alpha)) / outAlpha;
            pixels[at + c] = (byte)Math.Round(Math.Clamp(mixed, 0, 1) * 255);
        }
        pixels[at + 3] = (byte)Math.Round(outAlpha * 255);
    }
}

using App.Core.Pictures;
using Engine.Ui;
using static App.Core.Pictures.DrawnPicture;

namespace App.Minigames.CustomerCheck;

/// <summary>
/// The pictures of the case file on the desk, drawn in code: the desk's wood, the customers' passport
/// photos, the paper clip, and the tick and cross of a judged check.
/// </summary>
public static class CustomerCheckPictures
{
    private const int Photo = 160;

    /// <summary>The customers' portraits by icon name: skin, hair and jacket, and whether the hair is long.</summary>
    private static readonly (string Name, Color Skin, Color Hair, Color Jacket, bool Long)[] Portraits =
    [
        ("customer_a", new(0.96f, 0.80f, 0.66f), new(0.36f, 0.22f, 0.12f), new(0.20f, 0.30f, 0.52f), false),
        ("customer_b", new(0.78f, 0.56f, 0.40f), new(0.10f, 0.08f, 0.07f), new(0.62f, 0.20f, 0.24f), true),
        ("customer_c", new(0.55f, 0.38f, 0.26f), new(0.18f, 0.14f, 0.12f), new(0.24f, 0.46f, 0.36f), false),
        ("customer_d", new(0.98f, 0.85f, 0.74f), new(0.86f, 0.70f, 0.36f), new(0.42f, 0.36f, 0.60f), true),
        ("customer_e", new(0.90f, 0.72f, 0.58f), new(0.62f, 0.62f, 0.64f), new(0.30f, 0.30f, 0.32f), false),
    ];

    public static List<StringImagePair> Customers() =>
        [.. Portraits.Select(p => new StringImagePair { key = p.Name, image = Portrait(p.Name, p.Skin, p.Hair, p.Jacket, p.Long) })];

    /// <summary>A passport photo: a head and shoulders on a pale blue ground.</summary>
    private static Sprite Portrait(string name, Color skin, Color hair, Color jacket, bool longHair) => Draw("Portrait " + name, Photo, Photo, (px, py) =>
    {
        float x = px - Photo / 2f, y = py - Photo / 2f;
        var c = new Color(0.80f, 0.88f, 0.94f);
        if (longHair && Box(x, y + 2, 40, 40) > 0 && y > -40) c = hair;
        float shoulders = Math.Min(Circle(x / 1.5f, y - 92, 50), 80 - y);
        if (shoulders > 0) c = Color.Lerp(c, jacket, Cover(shoulders));
        if (Box(x, y - 40, 13, 16) > 0) c = skin;
        float head = Circle(x / 0.86f, y + 8, 38);
        c = Color.Lerp(c, skin, Cover(head));
        float top = Math.Min(Circle(x / 0.9f, y + 16, 38), -8 - y - x * 0.15f);
        c = Color.Lerp(c, hair, Cover(top));
        if (Circle(x - 13, y + 4, 3.5f) > 0 || Circle(x + 13, y + 4, 3.5f) > 0) c = new Color(0.15f, 0.12f, 0.10f);
        if (MathF.Abs(Circle(x, y + 4, 18)) < 1.6f && y > 14) c = new Color(0.55f, 0.30f, 0.28f);
        return c;
    });

    /// <summary>The desk: warm wood with grain lines running across.</summary>
    public static Sprite Desk() => Draw("Desk", 64, 256, (px, py) =>
    {
        float grain = 0.5f + 0.5f * MathF.Sin(py * 0.21f + MathF.Sin(py * 0.05f) * 3);
        var light = new Color(0.62f, 0.43f, 0.27f);
        var dark = new Color(0.50f, 0.33f, 0.20f);
        return Color.Lerp(dark, light, grain * 0.8f + ((px * 7 + py * 3) % 5) * 0.02f);
    });

    /// <summary>A steel paper clip, upright.</summary>
    public static Sprite PaperClip() => Draw("Paper clip", 40, 110, (px, py) =>
    {
        float x = px - 20f, y = py - 55f;
        float outer = Loop(x, y, 13, 44);
        float inner = Loop(x, y + 8, 7, 30);
        float d = Math.Max(outer, inner);
        return new Color(0.55f, 0.58f, 0.62f).WithAlpha(Cover(d));
    });

    /// <summary>A round mark: a tick on green or a cross on red.</summary>
    public static Sprite Mark(bool tick) => Draw(tick ? "Tick" : "Cross", 64, 64, (px, py) =>
    {
        float x = px - 32f, y = py - 32f;
        var ground = tick ? new Color(0.09f, 0.60f, 0.30f) : new Color(0.82f, 0.17f, 0.17f);
        float stroke = tick ? Math.Max(Segment(x, y, -14, 0, -4, 11), Segment(x, y, -4, 11, 15, -11)) : Math.Max(Segment(x, y, -11, -11, 11, 11), Segment(x, y, -11, 11, 11, -11));
        return Color.Lerp(ground, Color.White, Cover(stroke + 4.5f)).WithAlpha(Cover(Circle(x, y, 30)));
    });

    // The ring of a rounded loop of wire: half width, half height.
    private static float Loop(float x, float y, float w, float h)
    {
        float dy = Math.Max(0, MathF.Abs(y) - (h - w));
        return 2.2f - MathF.Abs(MathF.Sqrt(x * x + dy * dy) - w);
    }

    // Minus the distance from a segment (zero on it).
    private static float Segment(float x, float y, float ax, float ay, float bx, float by)
    {
        float dx = bx - ax, dy = by - ay;
        float t = Math.Clamp(((x - ax) * dx + (y - ay) * dy) / (dx * dx + dy * dy), 0, 1);
        float ex = x - ax - t * dx, ey = y - ay - t * dy;
        return -MathF.Sqrt(ex * ex + ey * ey);
    }
}

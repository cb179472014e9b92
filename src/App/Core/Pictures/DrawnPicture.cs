using Engine.Backend;
using Engine.Ui;

namespace App.Core.Pictures;

/// <summary>Pictures drawn in code, pixel by pixel, rather than shipped as files.</summary>
public static class DrawnPicture
{
    /// <summary>A sprite of the given size whose pixel at (x, y), y growing downwards, is <paramref name="pixel"/>'s colour.</summary>
    public static Sprite Draw(string name, int width, int height, Func<int, int, Color> pixel)
    {
        var image = new ImageData(width, height);
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                var c = pixel(x, y);
                int i = (y * width + x) * 4;
                (image.Pixels[i], image.Pixels[i + 1], image.Pixels[i + 2], image.Pixels[i + 3]) = (Color.Byte(c.R), Color.Byte(c.G), Color.Byte(c.B), Color.Byte(c.A));
            }
        return new Sprite(new Texture(image, name), name);
    }

    /// <summary>How much of a pixel a shape covers, from its signed distance (positive inside), smoothed over one pixel.</summary>
    public static float Cover(float distance) => Math.Clamp(distance + 0.5f, 0, 1);

    // Signed distances of the shapes the pictures are made of, positive inside.
    public static float Circle(float x, float y, float radius) => radius - MathF.Sqrt(x * x + y * y);

    public static float Ring(float x, float y, float radius, float halfWidth) => halfWidth - MathF.Abs(MathF.Sqrt(x * x + y * y) - radius);

    public static float Box(float x, float y, float halfWidth, float halfHeight) => Math.Min(halfWidth - MathF.Abs(x), halfHeight - MathF.Abs(y));
}
